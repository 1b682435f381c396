/*
 * Fills a caller's TestScreen with one still composition that sets plain, sliced and filled
 * images, a mask, greying, outlined and rich text, wrapping and rotation side by side. Build only
 * adds nodes and components, so the caller has to render the screen afterwards. Nodes hang from
 * the canvas unless a parent is passed as the last argument.
 */
namespace Quorvandel.Platform.Tests;

/// <summary>A screen with a bit of everything, to look at and to compare across runs.</summary>
static class Showcase
{
    public static void Build(TestScreen screen)
    {
        var ink = Color.Hex("#2B2160");
        var backdrop = screen.Add("backdrop", 0, 0, 800, 1600);
        backdrop.Add(new Image { Picture = TestScreen.Art("plain"), Color = Color.Hex("#7B5CF0") });
        var title = screen.Add("title", 0, 600, 700, 160);
        title.Add(new Label
        {
            Text = "WELL DONE!",
            FontSize = 96,
            Color = Color.Hex("#FFF6E3"),
            OutlineColor = ink,
            OutlineWidth = 10,
        });
        var go = screen.Add("go", -180, 380, 300, 130);
        go.Add(new Image { Picture = TestScreen.Art("button"), Type = ImageType.Sliced });
        screen.Add("caption", 0, 6, 280, 100, go).Add(new Label
        {
            Text = "Claim",
            FontSize = 56,
            OutlineColor = ink,
            OutlineWidth = 5,
        });
        var wide = screen.Add("wide", 180, 380, 260, 130);
        // Grey is set here and again on the caption, whose colour tag shows how greying treats a
        // run with its own colour.
        wide.Add(new Image { Picture = TestScreen.Art("button"), Type = ImageType.Sliced, Grey = 1 });
        screen.Add("caption", 0, 6, 240, 100, wide).Add(new Label
        {
            Text = "Lvl <color=#FFB81F>40</color>",
            FontSize = 56,
            OutlineColor = ink,
            OutlineWidth = 5,
            Grey = 1,
        });
        var track = screen.Add("track", 0, 200, 600, 50);
        track.Add(new Image { Picture = TestScreen.Art("slice"), Type = ImageType.Sliced, Color = ink, BorderScale = 0.5f });
        // Ten units smaller than the track each way, which leaves a dark border of 5 all round.
        // The fill of 0.7 matches the 7/10 in the count.
        screen.Add("fill", 0, 0, 590, 40, track).Add(new Image
        {
            Picture = TestScreen.Art("bar"),
            Type = ImageType.Filled,
            FillAmount = 0.7f,
        });
        screen.Add("count", 0, 0, 600, 50, track).Add(new Label { Text = "7/10", FontSize = 36, OutlineColor = ink, OutlineWidth = 4 });
        var timer = screen.Add("timer", -250, -40, 160, 160);
        timer.Add(new Image
        {
            Picture = TestScreen.Art("coin"),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillAmount = 0.62f,
        });
        var window = screen.Add("window", 100, -40, 360, 160);
        window.Add<Mask>();
        // Centres run from x = -200 to 290 in steps of 70. The window reaches 180 either side of
        // its centre, so the first coin straddles the left edge, those at 150 and 220 the right
        // one, and the last lies wholly outside: the mask must cut or hide them.
        for (var i = 0; i < 8; i++)
        {
            screen.Add("coin", -200 + i * 70, (i % 2) * 40 - 20, 90, 90, window)
                .Add(new Image { Picture = TestScreen.Art("coin") });
        }
        var body = screen.Add("body", 0, -400, 640, 360);
        body.Add(new Image { Picture = TestScreen.Art("slice"), Type = ImageType.Sliced, Color = Color.Hex("#FFF6E3") });
        // The last words need fallback fonts if the typeface lacks them, so this text can look
        // different between machines.
        screen.Add("text", 0, 0, 580, 320, body).Add(new Label
        {
            Text = "Tap the screws out of the plates and sort them into boxes of their colour. 日本語 한국어 繁體漢字",
            FontSize = 40,
            Color = ink,
            Wrap = true,
            AutoShrink = true,
            MinFontSize = 20,
            Alignment = Align.TopLeft,
        });
        var badge = screen.Add("badge", 300, 520, 90, 90);
        badge.Rotation = 20;
        badge.Add(new Image { Picture = TestScreen.Art("coin") });
    }
}
