/*
 * Builds the node tree of the loading canvas and fills the fields that the rest of the class
 * shows, hides and moves. Awake calls BuildLayout, which makes the start-up splash active and the
 * game splash, the caption loader and the waiting overlay inactive. Small factories make the
 * images and labels, and two nested components fit the backgrounds and turn the spinner.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class LoadingController
{
    // Above every popup and the tutorial's raised buttons.
    const int SortingOrder = 32000;
    /// <summary>
    /// The fill takes this width, which Awake reads back as wLoader to place the marker. At 50
    /// percent the marker goes to 0.5 * 520 - 2.7 = 257.3; at 0 the result is negative and is
    /// clamped to 25.
    /// </summary>
    const float BarWidth = 520;
    const float BarHeight = 56;

    static readonly Color Dim = Palette.Ink.WithAlpha(0.45f);

    /// <summary>
    /// Must run before Awake measures the bar, since imageProgress is made here.
    /// </summary>
    void BuildLayout()
    {
        Pictures.Preload("splash/background", "splash/logo_badge", "splash/bar_track", "splash/bar_fill", "splash/screw_marker",
            "ui/spinner", "ui/white");
        var canvas = new Node("LoadingCanvas", Node) { new Canvas { SortingLayer = ScreenLayers.Overlay, SortingOrder = SortingOrder } };

        // The splashes cover the screen while home and a level load beneath them: presses stop at them.
        var background = Cover();
        var badge = Art("splash/logo_badge");
        var track = Art("splash/bar_track", ImageType.Sliced);
        imageProgress = new Image { Picture = Pictures.Get("splash/bar_fill"), Type = ImageType.Filled, FillMethod = FillMethod.Horizontal };
        var marker = Art("splash/screw_marker");
        // Left aligned in a box pivoted at its left edge, so the text keeps its start as the
        // percent gains digits. CentreText sets that start: a width of 300 gives x = -160.
        txtLoading = Text(36, Align.Left);
        // HideMainSlash fades these images when asked; the labels are not among them.
        spriteRenderers.AddRange([background, badge, track, imageProgress, marker]);

        // The inner node spins and the outer one slides, so the turn does not disturb the
        // position. Anchoring at the bar's left edge lets x count from there.
        transformScrewLoadingRotate = new Node("Rotate") { marker }.Sized(72, 72);
        transformScrewLoading = new Node("ScrewLoading") { transformScrewLoadingRotate }.Anchored(0, 0.5f);
        posLoading = Vector2.Zero;
        // MainLoaderVer2's close clip finds these children by name, "Title/Name" included, and
        // starts the bar at y = -660. Rename or move one here and its track must change too.
        transformMainLoader = new Node("MainLoader", canvas)
        {
            new Node("Background") { background, new CoverParent() },
            new Node("Title") { badge, new Node("Name") { Title("Quorvandel", 118) }.Sized(600, 160).At(0, 8) }.Sized(660, 300).At(0, 470),
            new Node("Bar")
            {
                track,
                new Node("Fill") { imageProgress }.Sized(BarWidth, BarHeight),
                transformScrewLoading,
            }.Sized(BarWidth, BarHeight).At(0, -660),
            new Node("Progress") { txtLoading }.Sized(620, 60).Pivoted(0, 0.5f).At(0, -730),
        };
        transformMainLoader.Stretched();
        mainLoaderVer2 = transformMainLoader.Add<MainLoaderVer2>();

        transformGameLoader = new Node("GameSplash", canvas)
        {
            new Node("Background") { Cover(), new CoverParent() },
            new Node("Title") { Art("splash/logo_badge"), new Node("Name") { Title("Quorvandel", 118) }.Sized(600, 160).At(0, 8) }.Sized(660, 300).At(0, 470),
            new Node("Loading") { Text(44, Align.Left), new TextLoading() }.Sized(400, 70).Pivoted(0, 0.5f).At(0, -700),
        }.Inactive();
        transformGameLoader.Stretched();

        gameLoader = BuildCaptionLoader(canvas);

        transformWatingAnimation = new Node("Spinner") { Art("ui/spinner"), new Spin() }.Sized(160, 160);
        // The dim image takes presses by itself, so input is blocked even when ShowWaiting leaves
        // the spinner off.
        transformWatingCanvas = new Node("Waiting", canvas)
        {
            new Image { Picture = Pictures.Get("ui/white"), Type = ImageType.Sliced, Color = Dim, RaycastTarget = true },
            transformWatingAnimation,
        }.Inactive();
        transformWatingCanvas.Stretched();
    }

    static GameLoader BuildCaptionLoader(Node canvas)
    {
        SpriteSheetHelper Burst(string family, SpriteSheetHelper.TypeAnim anim) => new()
        {
            sprites = Pictures.Under(family),
            typeAnim = anim,
            speed = 2,
            IsAutoHide = anim == SpriteSheetHelper.TypeAnim.Once,
        };
        var appear = Burst("fx/caption_appear", SpriteSheetHelper.TypeAnim.Once);
        // GameLoader.hide switches this burst's node off once the closing burst has started.
        appear.keepWhenFinish = true;
        var disappear = Burst("fx/caption_disappear", SpriteSheetHelper.TypeAnim.Once);
        var caption = Title("", 96);
        var group = new CanvasGroup();
        var loader = new GameLoader { txtLevel = caption, cvgText = group, spriteSheetHelperAppear = appear, spriteSheetHelperDisappear = disappear };
        // The group sits on the caption's parent node, so GameLoader scales and fades the text
        // through that one node.
        var root = new Node("CaptionLoader", canvas)
        {
            loader,
            new Node("Appear") { new Image { RaycastTarget = false }, appear }.Sized(520, 520),
            new Node("Disappear") { new Image { RaycastTarget = false }, disappear }.Sized(520, 520).Inactive(),
            new Node("Caption") { group, new Node("Text") { caption }.Sized(640, 140) },
        }.Inactive();
        // Set after the tree is built, because each burst draws on the image that shares its node.
        appear.image = appear.Node.Get<Image>();
        disappear.image = disappear.Node.Get<Image>();
        root.Stretched();
        return loader;
    }

    static Image Cover() => new() { Picture = Pictures.Get("splash/background"), RaycastTarget = true };

    static Image Art(string name, ImageType type = ImageType.Simple) =>
        new() { Picture = Pictures.Get(name), Type = type, RaycastTarget = false };

    static Label Title(string text, float size) => new()
    {
        Text = text,
        FontSize = size,
        Color = Palette.Cream,
        OutlineColor = Palette.Ink,
        OutlineWidth = size / 11,
        AutoShrink = true,
    };

    static Label Text(float size, Align align) => new()
    {
        FontSize = size,
        Color = Palette.Cream,
        OutlineColor = Palette.Ink,
        OutlineWidth = size / 9,
        Alignment = align,
    };

    /// <summary>Sizes a picture to cover its parent, keeping the art's shape; what overflows is cut by the view.</summary>
    sealed class CoverParent : Component
    {
        /// <summary>
        /// Fits again each frame, so the picture follows a parent that changes size.
        /// </summary>
        protected override void LateUpdate() => Fit();

        protected override void OnEnable() => Fit();

        void Fit()
        {
            // Without a parent or a picture the size stays as it was.
            if (Node.Parent is not { } parent || Node.Get<Image>()?.Picture is not { } art) return;
            // The larger ratio leaves no gap: art of 1000 x 2000 in a parent of 1080 x 2400 scales
            // by 1.2, not 1.08, to 1200 x 2400.
            var scale = Math.Max(parent.Width / art.Size.X, parent.Height / art.Size.Y);
            Node.Size = art.Size * scale;
        }
    }

    /// <summary>Turns the waiting spinner in real time, so it turns even while the game is paused.</summary>
    sealed class Spin : Component
    {
        protected override void Update() => Node.Rotation -= 360f * Time.UnscaledDeltaTime;
    }
}
