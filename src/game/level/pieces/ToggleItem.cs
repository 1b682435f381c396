using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A shutter over a screw that opens or closes with every move of the level; the screw can be taken
/// only while it is open. Its frames run from fully closed to fully open.
/// </summary>
public sealed class ToggleItem : BaseItem
{
    public int State { get; private set; }
    public SpriteRenderer spriteRenderer { get; private set; } = null!;
    public IReadOnlyList<Picture> sprites { get; private set; } = [];
    public bool isRunning { get; private set; }
    public int speed { get; set; } = 2;
    public int frame { get; private set; }

    /// <summary>The frame shown, from 1 (closed) to the number of frames (open).</summary>
    public int currentFrame { get; private set; }
    public bool isNext { get; private set; }

    public bool IsOpen => State != 0;

    public override bool AllowClick() => State == 1;

    public override void ShowItem(ScrewItem screwItem, int id, Dictionary<string, object?>? data, List<ShapeItem> listShapeOverlap)
    {
        base.ShowItem(screwItem, id, data, listShapeOverlap);
        sprites = Pictures.Under(PieceArt.ToggleFrames);
        spriteRenderer = Sprite("Shutter", PieceArt.ToggleFrames + "/frame_1");
        State = IntOf("Toggle");
        // The animation starts from the frame shown, so a toggle laid open closes through every frame.
        currentFrame = State == 1 ? sprites.Count : 1;
        Show();
    }

    void Show()
    {
        if (sprites.Count > 0) spriteRenderer.Picture = sprites[Math.Clamp(currentFrame, 1, sprites.Count) - 1];
    }

    public override void ReduceTurn(bool isEndGameThisTurn)
    {
        State = State == 0 ? 1 : 0;
        isRunning = true;
        isNext = State == 1;
        frame = 0;
    }

    protected override void Update()
    {
        if (!isRunning) return;
        if (++frame < speed) return;
        frame = 0;
        if (isNext)
        {
            if (++currentFrame >= sprites.Count)
            {
                currentFrame = sprites.Count;
                isRunning = false;
            }
        }
        else if (--currentFrame <= 1)
        {
            currentFrame = 1;
            isRunning = false;
        }
        Show();
    }

    /// <summary>The continue after a board stuck on shutters: this one opens for good and goes.</summary>
    public void DestroyKeepPlaying()
    {
        State = 1;
        isRunning = false;
        screwItem.ResetSpecial();
        spriteRenderer.Node.ScaleTo(1.2f, 0.2f);
        spriteRenderer.FadeTo(0, 0.2f).OnComplete(() => Node.Destroy());
    }

    protected override IEnumerable<Graphic> Graphics()
    {
        yield return spriteRenderer;
    }
}
