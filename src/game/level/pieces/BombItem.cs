using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// A bomb on a screw: every move made while nothing covers it counts it down, it glows at 1 and goes
/// off at 0, which ends the level. Taking its screw in time defuses it.
/// </summary>
public sealed class BombItem : BaseItem
{
    /// <summary>Where the count sits on the bomb, in the screw's units.</summary>
    static readonly Vector2 CountAt = new(0.24f, -0.22f);

    public SpriteRenderer sprBomb { get; private set; } = null!;
    public Node sprTurn { get; private set; } = null!;
    public SpriteRenderer sprBombGlow { get; private set; } = null!;
    public ParticleSystem? transformEffect { get; private set; }

    public int turn { get; private set; }
    public bool IsGlowing { get; private set; }
    public Action? OnBombActive { get; set; }

    public override bool AllowClick() => true;

    public override void ShowItem(ScrewItem screwItem, int id, Dictionary<string, object?>? data, List<ShapeItem> listShapeOverlap)
    {
        base.ShowItem(screwItem, id, data, listShapeOverlap);
        sprBombGlow = Sprite("Glow", PieceArt.BombGlow, above: 0);
        sprBomb = Sprite("Body", PieceArt.Bomb(id));
        sprTurn = new Node("Turn", sprBomb.Node) { Position = CountAt };
        HideGlowEffect();
        turn = IntOf("Bomb");
        ShowTurn();
        var covered = IsCovered;
        sprBomb.Node.UniformScale = covered ? 0.9f : 1f;
        // The fuse sparks only on a bomb that was in sight when the board was laid.
        if (!covered)
        {
            transformEffect = PieceEffects.Fuse(Node, sprBomb.SortingLayer, sprBomb.Order + 2);
            transformEffect.Node.Position = new Vector2(0.25f, 0.34f);
        }
    }

    void ShowTurn() => PieceArt.SetNumber(sprTurn, turn, 0.26f, sprBomb.SortingLayer, sprBomb.Order + 1, sprBomb.Alpha);

    public override void ReduceTurn(bool isEndGameThisTurn)
    {
        if (IsCovered || isEndGameThisTurn) return;
        turn--;
        Log.Debug($"bomb at {turn}");
        if (turn == 1) ShowGlowEffect();
        if (turn == 0) OnBombActive?.Invoke();
    }

    public override void ShowUIReduceTurn(bool isEndGameThisTurn)
    {
        if (IsCovered) return;
        ShowTurn();
        sprBomb.Node.PunchScale(0.12f, 0.25f, 6);
    }

    public void ShowGlowEffect()
    {
        IsGlowing = true;
        Tweens.Kill(sprBombGlow);
        sprBombGlow.Node.SetActive(true);
        sprBombGlow.Alpha = 1;
        sprBombGlow.FadeTo(1, 0.3f, Ease.Linear).Then().FadeTo(0, 0.3f, Ease.Linear).SetLoops(-1);
    }

    public void HideGlowEffect()
    {
        IsGlowing = false;
        Tweens.Kill(sprBombGlow);
        sprBombGlow.Alpha = 0;
        sprBombGlow.Node.SetActive(false);
    }

    /// <summary>A bomb that went off leaves the board when the player plays on; one with moves left stays.</summary>
    public bool DestroyBombKeepPlaying()
    {
        if (turn > 0) return false;
        OnBombActive = null;
        screwItem.DestroyBombKeepPlaying();
        return true;
    }

    protected override IEnumerable<Graphic> Graphics()
    {
        yield return sprBomb;
        foreach (var digit in PieceArt.Digits(sprTurn)) yield return digit;
    }

    public override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        if (IsGlowing) sprBombGlow.Alpha = alpha;
    }

    public override void FollowScrewOrder()
    {
        base.FollowScrewOrder();
        sprBombGlow.SortingLayer = sprBomb.SortingLayer;
        sprBombGlow.Order = sprBomb.Order - 1;
    }
}
