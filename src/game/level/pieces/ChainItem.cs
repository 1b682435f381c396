using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A chain's end on a screw. The free end (Start) can be taken at any time; the held end (Attach)
/// refuses taps while any chain still holds it, and shows how many do.
/// </summary>
public sealed class ChainItem : BaseItem
{
    public GameEnums.ChainState ChainState { get; private set; }
    public ChainController? ChainController { get; set; }
    public SpriteRenderer? spriteRenderer { get; private set; }
    public Node? sprCount { get; private set; }

    bool IsHeld => screwItem.listChainScrew is { Count: > 0 };

    public override bool AllowClick() => !IsHeld || ChainState == GameEnums.ChainState.Start;

    public override void ShowItem(ScrewItem screwItem, int id, Dictionary<string, object?>? data, List<ShapeItem> listShapeOverlap)
    {
        base.ShowItem(screwItem, id, data, listShapeOverlap);
        ChainState = TextOf("Chain") == "Start" ? GameEnums.ChainState.Start : GameEnums.ChainState.Attach;
        if (ChainState == GameEnums.ChainState.Attach)
        {
            spriteRenderer = Sprite("Shackle", PieceArt.ChainBadge);
            sprCount = new Node("Count", spriteRenderer.Node) { Position = new Vector2(0, -0.3f) };
        }
        Draw();
    }

    /// <summary>The held end shows the number of chains still on it; the free end shows nothing of its own.</summary>
    void Draw()
    {
        if (spriteRenderer == null || sprCount == null) return;
        var count = screwItem.listChainScrew?.Count ?? 0;
        spriteRenderer.Node.SetActive(count > 0);
        PieceArt.SetNumber(sprCount, count, 0.22f, spriteRenderer.SortingLayer, spriteRenderer.Order + 1, spriteRenderer.Alpha);
    }

    /// <summary>A free end has been taken: it no longer holds this screw.</summary>
    public void RemoveChain(ScrewItem screw)
    {
        screwItem.listChainScrew?.Remove(screw);
        ShowUIReduceTurn(false);
    }

    public override void ShowUIReduceTurn(bool isEndGameThisTurn)
    {
        Draw();
        if (spriteRenderer != null && !IsHeld) spriteRenderer.Node.SetActive(false);
    }

    protected override IEnumerable<Graphic> Graphics()
    {
        if (spriteRenderer != null) yield return spriteRenderer;
        if (sprCount != null)
            foreach (var digit in PieceArt.Digits(sprCount)) yield return digit;
    }

    public override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        ChainController?.SetAlpha(alpha);
    }

    public override void DoFade(float time)
    {
        base.DoFade(time);
        ChainController?.DoFade(time);
    }
}
