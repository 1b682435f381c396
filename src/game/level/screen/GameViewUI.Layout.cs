/*
 * Builds the level screen's nodes and places the pieces whose position depends on the screen's
 * width or on a label's text. Awake finds the game manager and then calls BuildLayout, whose
 * builders fill the properties that the rest of the view shows, hides and fades. Sizes given here
 * can be provisional: onChangeResolution passes the canvas's width to ArrangeTopBar, and SetLevel
 * ends in ArrangeBadge. The pointing hand runs by itself, its loop starting and stopping as its
 * component is enabled and disabled.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameViewUI
{
    const float TopButton = 96;
    const float TopButtonInset = 62;
    const float BadgeWidth = 200;
    const float BadgeHeight = 84;
    const float CounterWidth = 150;
    const float HelpWidth = 640;
    const float HelpHeight = 90;
    // Over the booster bar, clear of it.
    const float HelpY = 312;

    /// <summary>The screen's template: the board's backdrops in the world, and the furniture on a canvas over the board.</summary>
    void BuildLayout()
    {
        spriteRendererBG = new Node("BG", Node).Add(new SpriteRenderer
        {
            Picture = Pictures.Get(sprites["MainBG"]),
            // A phone's shape at its widest is covered whole.
            DrawSize = new Vector2(10, 20),
            SortingLayer = BoardLayers.Background,
        });
        // The width of 7 is an upper limit: onChangeResolution narrows the strip to the view's
        // world width less 0.5 and keeps this height.
        spriteRendererBGCenter = new Node("BGCenter", Node) { Position = new Vector2(0, -1.2f) }.Add(new SpriteRenderer
        {
            Picture = Pictures.Get("level/center_strip"),
            DrawSize = new Vector2(7, 9.5f),
            Sliced = true,
            SortingLayer = BoardLayers.Background,
            Order = 1,
        });

        // The canvas comes first because the builders parent their nodes to it. BuildOffers also
        // finds the tray through gameManager.targetHoles[0], so the manager and that hole must
        // exist by now.
        canvas = new Node("LevelScreen", Node) { new Canvas { SortingLayer = BoardLayers.Screen } };
        BuildTopBar();
        BuildGuides();
        BuildOffers();
        BuildBoosters();
        BuildTestControls();
        popupStartupWarningLevel = PopupStartupWarningLevel.Build(canvas);
        popupStartupTimer = PopupStartupTimer.Build(canvas);
        endGame = EndGame.Build(canvas);
        effectBoxComplete = EffectBoxComplete.For(this);
    }

    void BuildTopBar()
    {
        // Placed on topBar itself, so AnimationEndGame fades the whole bar through one alpha,
        // which ShowUI sets back to 1.
        topBarGroup = new CanvasGroup();
        imageBannerTop = Theme.Picture(sprites["topBanner0001"], 0, 82, 880, 260, sliced: true);
        btnSetting = Theme.RoundButton(Tone.Blue, "icon/gear");
        btnHome = Theme.RoundButton(Tone.Blue, "icon/home");
        btnReplay = Theme.RoundButton(Tone.Blue, "icon/restart");
        btnHome.Node.SetActive(false);

        imageBgLevel = Theme.Picture(sprites["bgLevel_0001"], 0, 0, BadgeWidth, BadgeHeight, sliced: true);
        txtLvl = Theme.Text("level", 0, 3, 120, 56, 40, Color.Hex("#00FFFF"), outlined: true, align: Align.Left);
        txtLevel = Theme.Text(null, 0, 3, 90, 56, 44, Color.Hex("#00FFFF"), outlined: true, align: Align.Left);
        // With the pivot at the left middle, X is a label's left edge, as ArrangeBadge needs to
        // set the two side by side.
        txtLvl.Node.Pivot = txtLevel.Node.Pivot = new Vector2(0, 0.5f);
        var badge = new Node("LevelBadge") { imageBgLevel.Node, txtLvl.Node, txtLevel.Node }.Sized(BadgeWidth, BadgeHeight);

        var gold = Theme.Pill("icon/gold", "0", width: CounterWidth);
        txtGold = gold.Value;
        counterGold = gold.Node;
        animatorGold = counterGold.Add(CounterAnimator());
        var clover = Theme.Pill("icon/clover", "0", width: CounterWidth);
        txtClover = clover.Value;
        counterClover = clover.Node;
        animatorClover = counterClover.Add(CounterAnimator());

        imageTime = Theme.Icon("icon/time", -50, 4, 62);
        txtTimer = Theme.Text(null, 26, 9, 84, 44, 30, Palette.Ink, outlined: false);
        var track = Theme.Picture("ui/bar_track", 18, -30, 100, 20, sliced: true);
        // Same size and place as the track, so the filled share lines up with it; showProgressTime
        // sets that share through FillAmount.
        imgProgressTime = new Node("Fill") { Size = new Vector2(100, 20), Position = new Vector2(18, -30) }.Add(new Image
        {
            Picture = Pictures.Get("ui/bar_fill_gold"),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            RaycastTarget = false,
        });
        transformTimer = new Node("Timer")
        {
            Theme.Picture("level/timer_pill", 10, 8, CounterWidth - 10, 56, sliced: true).Node,
            track.Node, imgProgressTime.Node, imageTime.Node, txtTimer.Node,
        }.Sized(CounterWidth, 90).Inactive();

        // Hung from the canvas's top centre. The width of 800 holds only until Awake reaches
        // onChangeResolution, which sets the real one.
        topBar = new Node("TopBar", canvas)
        {
            topBarGroup, imageBannerTop.Node, btnSetting.Node, btnHome.Node, btnReplay.Node, badge, counterGold, counterClover, transformTimer,
        }.Anchored(0.5f, 1).Sized(800, TopButton);
        counterGold.SetActive(false);
        counterClover.SetActive(false);
    }

    /// <summary>The counters pop in when they first show and bounce when something lands in them.</summary>
    static Animator CounterAnimator() => new(
        new AnimationClip("CloverAppear")
        {
            Tracks = [AnimationTrack.Scale("", Key.At(0, Vector2.Zero), Key.At(0.18f, new Vector2(1.12f), Ease.OutQuad), Key.At(0.3f, Vector2.One, Ease.InOutQuad))],
        },
        new AnimationClip("CloverCollect")
        {
            Tracks = [AnimationTrack.Scale("", Key.At(0, Vector2.One), Key.At(0.08f, new Vector2(1.2f), Ease.OutQuad), Key.At(0.25f, Vector2.One, Ease.OutBack))],
        });

    void BuildGuides()
    {
        // Shifted 30 to the right to clear the icon: the text's 490 units span -215 to 275, and
        // the icon, 64 wide at -252, ends at -220.
        textContentHelp = Theme.Body(null, 30, 0, HelpWidth - 150, HelpHeight - 28, 32);
        // ShowHelpGuide looks this row up by the name "Clover" and needs to find it, so the two
        // must change together.
        var cloverRow = new Node("Clover") { Theme.Icon("icon/clover", 0, 0, 70).Node }.At(-HelpWidth / 2 + 68, 0).Sized(80, 80).Inactive();
        transHelpGuide = new Node("HelpGuide", canvas)
        {
            new CanvasGroup(),
            Theme.Picture("level/help_box", 0, 0, HelpWidth, HelpHeight, sliced: true).Node,
            (helpIcon = Theme.Icon(HelpPictureOf(""), -HelpWidth / 2 + 68, 4, 64)).Node,
            cloverRow,
            textContentHelp.Node,
        }.Anchored(0.5f, 0).At(0, HelpY).Sized(HelpWidth, HelpHeight).Inactive();

        var hand = Theme.Icon("icon/hand", 38, -58, 140);
        // The motion moves the inner hand and leaves the outer node alone, so ShowHandGuide can
        // place the outer one while the press loops.
        transformHandGuide = new Node("HandGuide", canvas) { hand.Node, new HandGuideMotion { Hand = hand.Node } }.Sized(140, 140).Inactive();
    }

    /// <summary>Outside production builds: win the level now, or skip ahead past the early levels.</summary>
    void BuildTestControls()
    {
        btnWin = Theme.Button(Tone.Gold, key: "test_win", width: 150, height: 80);
        btnWin13 = Theme.Button(Tone.Violet, key: "test_skip", width: 150, height: 80);
        _ = new Node("TestControls", canvas) { btnWin.Node.At(0, 45), btnWin13.Node.At(0, -45) }.Anchored(1, 0.5f).At(-86, -60).Sized(150, 170);
    }

    /// <summary>Places the bar's pieces across the screen's width: buttons at the edges, counters in the gaps beside the badge.</summary>
    void ArrangeTopBar(float width)
    {
        topBar.Width = width;
        imageBannerTop.Node.Width = width + 80;
        // At a width of 800, edge is 338, gapOuter 282 and gapInner 108: the gap of 174 fits a
        // full counter of 150, centred at 195. At 640 the gap is 94, so the counters scale to
        // about 0.63 and centre at 155.
        var edge = width / 2 - TopButtonInset;
        btnSetting.Node.Position = new Vector2(-edge, 0);
        btnHome.Node.Position = new Vector2(-edge + TopButton + 14, 0);
        btnReplay.Node.Position = new Vector2(edge, 0);
        var gapOuter = edge - TopButton / 2 - 8;
        var gapInner = BadgeWidth / 2 + 8;
        // Below a width of 452 the outer bound falls inside the inner one; without the floor at
        // zero the scale would turn negative.
        var gap = MathF.Max(0, gapOuter - gapInner);
        var counter = MathF.Min(CounterWidth, gap);
        var middle = (gapOuter + gapInner) / 2;
        foreach (var node in new[] { counterGold, counterClover, transformTimer })
            node.UniformScale = counter / CounterWidth;
        counterGold.Position = new Vector2(-middle, 0);
        counterClover.Position = new Vector2(middle, 0);
        transformTimer.Position = new Vector2(middle, 0);
    }

    /// <summary>
    /// The word and the number side by side, centred together on the badge. Each is measured as drawn,
    /// after shrinking to its box: a long word (Russian's) would otherwise leave a gap before the number.
    /// </summary>
    void ArrangeBadge()
    {
        const float Gap = 10;
        var word = txtLvl.Text.Length > 0 ? txtLvl.Label.Layout.Size.X : 0;
        var number = txtLevel.Text.Length > 0 ? txtLevel.Label.Layout.Size.X : 0;
        // A word 100 wide and a number 40 wide total 150, so the word starts at -75 and the number
        // at 35, ending at 75. With no number the gap is dropped too, which centres the word
        // alone.
        var total = word + (number > 0 ? Gap + number : 0);
        txtLvl.Node.X = -total / 2;
        txtLevel.Node.X = -total / 2 + word + Gap;
    }

    /// <summary>The hand that shows where to tap: a slow press over its target, again and again.</summary>
    sealed class HandGuideMotion : Component
    {
        public Node Hand { get; init; } = null!;

        Vector2 rest;

        protected override void Awake() => rest = Hand.Position;

        protected override void OnEnable()
        {
            // A loop may have been cut off mid-press, so old tweens are stopped and the pose reset
            // before the new loop starts from rest.
            Tweens.Kill(Hand);
            Hand.Position = rest;
            Hand.UniformScale = 1;
            var press = new Sequence();
            press.Append(Hand.MoveTo(rest + new Vector2(-10, 16), 0.45f, Ease.InOutQuad));
            // Join runs the scaling alongside the move just appended, so a press takes 0.45
            // seconds in and 0.45 out.
            press.Join(Hand.ScaleTo(0.9f, 0.45f, Ease.InOutQuad));
            press.Append(Hand.MoveTo(rest, 0.45f, Ease.InOutQuad));
            press.Join(Hand.ScaleTo(1, 0.45f, Ease.InOutQuad));
            press.SetTarget(Hand).SetLoops(-1);
        }

        protected override void OnDisable() => Tweens.Kill(Hand);
    }
}
