using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Ice over a screw: it holds the screw until enough moves have been made while nothing covers it.
/// Each such move shakes and cracks it; at a count of 0 or below it breaks and the screw is plain.
/// </summary>
public sealed class IceItem : BaseItem
{
    static readonly Vector2 CountAt = new(0.27f, 0.25f);

    public SpriteRenderer sprIce { get; private set; } = null!;
    public Node sprTurn { get; private set; } = null!;
    public int turn { get; private set; }
    public int Turn => turn;

    /// <summary>The ice has broken: it is leaving the board.</summary>
    public bool IsBroken { get; private set; }

    public Action<IceItem>? OnIceBroken { get; set; }

    public override bool AllowClick() => false;

    public bool CanActive() => !IsCovered;

    public override void ShowItem(ScrewItem screwItem, int id, Dictionary<string, object?>? data, List<ShapeItem> listShapeOverlap)
    {
        base.ShowItem(screwItem, id, data, listShapeOverlap);
        turn = IntOf("Ice");
        sprIce = Sprite("Ice", PieceArt.Ice(turn));
        sprTurn = new Node("Turn", sprIce.Node) { Position = CountAt };
        ShowTurn();
    }

    void ShowTurn()
    {
        sprIce.Picture = Pictures.Get(PieceArt.Ice(turn));
        if (turn > 0) PieceArt.SetNumber(sprTurn, turn, 0.24f, sprIce.SortingLayer, sprIce.Order + 1, sprIce.Alpha);
        else sprTurn.SetActive(false);
    }

    public override void ReduceTurn(bool isEndGameThisTurn)
    {
        if (!IsCovered) turn--;
    }

    public override void ShowUIReduceTurn(bool isEndGameThisTurn)
    {
        if (IsCovered || IsBroken) return;
        Crack();
        this.Wait(0.1f, () =>
        {
            ShowTurn();
            // At 0 or below: two quick moves can take it past 0 before this step runs, and it must still break.
            if (turn <= 0 && !IsBroken) OnIceBroken?.Invoke(this);
        });
    }

    void Crack()
    {
        sprIce.Node.ShakePosition(0.15f, 0.03f, 5, 90, true);
        this.Wait(0.1f, () => PieceEffects.IceBreak(Node, sprIce.SortingLayer, sprIce.Order + 2).Node.UniformScale = turn <= 0 ? 1 : 0.5f);
    }

    /// <summary>The ice's end once its count is spent: the screw is plain at once, the ice gone a second later.</summary>
    public bool DestroyIce()
    {
        if (turn > 0) return false;
        Break(1f);
        return true;
    }

    /// <summary>The continue after a board stuck on ice: it cracks open at once, whatever its count.</summary>
    public void DestroyKeepPlaying()
    {
        Crack();
        turn = 0;
        IsBroken = true;
        screwItem.ResetSpecial();
        this.Wait(0.1f, () =>
        {
            ShowTurn();
            Break(0.5f);
        });
    }

    void Break(float after)
    {
        IsBroken = true;
        screwItem.ResetSpecial();
        sprTurn.SetActive(false);
        sprIce.Node.ScaleTo(1.15f, after, Ease.OutQuad);
        sprIce.FadeTo(0, after);
        this.Wait(after, () => Node.Destroy());
    }

    protected override IEnumerable<Graphic> Graphics()
    {
        yield return sprIce;
        foreach (var digit in PieceArt.Digits(sprTurn)) yield return digit;
    }
}
