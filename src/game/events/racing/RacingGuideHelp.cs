/*
 * Builds the race guide as an inactive, stretched node and refreshes its prize row on every
 * opening. Build gives the title, the three steps, the prize row and the tap prompt to the
 * transform fields that GuideHelpAnimation holds. OnEnable fills the prize cells before the base
 * class runs, and OnDisable raises OnClose after it.
 */
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// How a race goes, over the road: win levels to drive a round, first to five rounds wins, and the
/// winner's prize. A tap closes it once its prompt shows; its closing can start the search.
/// </summary>
public sealed class RacingGuideHelp : GuideHelpAnimation
{
    const int PrizeCells = 4;
    const float CellWidth = 128;

    public Action? OnClose;
    public ShopCell[] prizeCells = [];

    public static RacingGuideHelp Build(Node parent, Action onTap)
    {
        var guide = new RacingGuideHelp();
        var root = new Node(nameof(RacingGuideHelp), parent).Stretched();
        root.Add(new Image { Picture = Pictures.Get("ui/white"), Color = Palette.Backdrop, RaycastTarget = true });
        // The button sits on the root, so the whole backdrop takes the tap; what a tap does is
        // left to the caller's onTap.
        root.Add(new Button()).OnClick.AddListener(onTap);
        var title = Theme.Ribbon("racing_guide_title", 0, 520, 640).Node;
        title.SetParent(root);
        var steps = new[]
        {
            Step(root, 290, "racing/step_win", "racing_guide_1"),
            Step(root, 90, "racing/step_rounds", "racing_guide_2"),
            Step(root, -110, "racing/step_first", "racing_guide_3"),
        };
        var prize = new Node("Prize", root).At(0, -330).Sized(640, 200);
        Theme.Caption("racing_guide_prize", 0, 76, 560, onColour: true, size: 30).Node.SetParent(prize);
        // The cells all start at x 0; ShowPrize spreads them once the number of items is known.
        guide.prizeCells = [.. Enumerable.Range(0, PrizeCells).Select(i => ShopCell.Build(prize, 0, -20, CellWidth - 8, 130))];
        var tap = Theme.Caption("tap_to_continue", 0, -520, 560, onColour: true, size: 32).Node;
        tap.SetParent(root);
        guide.transforms_1 = [title];
        guide.transforms_2 = [steps[0]];
        guide.transforms_3 = [steps[1]];
        guide.transforms_4 = [steps[2]];
        guide.transforms_5 = [prize];
        guide.transformTapToContinue = tap;
        root.Add(guide);
        root.Inactive();
        return guide;
    }

    static Node Step(Node parent, float y, string picture, string key)
    {
        var step = new Node("Step_" + key, parent).At(0, y).Sized(660, 180);
        Theme.Picture("ui/row_cream", 0, 0, 660, 180, sliced: true, parent: step);
        Theme.Picture(picture, -230, 4, 150, 150, parent: step);
        Theme.Body(key, 70, 4, 420, 150, 32).Node.SetParent(step);
        return step;
    }

    protected override void OnEnable()
    {
        // Read again at each opening, because the prize comes from the stored race or, without
        // one, from the player's current level.
        ShowPrize(RacingHelper.FirstPrize());
        base.OnEnable();
    }

    /// <summary>The winner's prize, one cell an item, centred.</summary>
    void ShowPrize(List<object?>? gift)
    {
        // A null gift becomes an empty list, which hides every cell; entries that are not
        // dictionaries are dropped, and items beyond the fourth are cut.
        var items = gift?.OfType<Dictionary<string, object?>>().Take(prizeCells.Length).ToList() ?? [];
        for (var i = 0; i < prizeCells.Length; i++)
        {
            var cell = prizeCells[i];
            if (i >= items.Count)
            {
                cell.Node.SetActive(false);
                continue;
            }
            cell.Show(items[i]);
            // Centres the row on x 0: three items stand at -128, 0 and 128, two at -64 and 64.
            // Dividing by 2f keeps the half step that even counts need.
            cell.Node.X = (i - (items.Count - 1) / 2f) * CellWidth;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OneShot.Raise(ref OnClose);
    }
}
