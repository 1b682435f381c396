using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// What every special piece on a screw does: it binds to its screw, takes one step for each move of
/// the level, shows that step, and fades in with the board.
/// </summary>
public interface ISpecialItem
{
    void ShowItem(ScrewItem screwItem, int id, Dictionary<string, object?>? data, List<ShapeItem> listShapeOverlap);

    /// <summary>The piece's step for one move; <paramref name="isEndGameThisTurn"/> when the move takes the last spare hole for good.</summary>
    void ReduceTurn(bool isEndGameThisTurn);

    void ShowUIReduceTurn(bool isEndGameThisTurn);

    void SetAlpha(float alpha);

    void DoFade(float time);
}

/// <summary>
/// The common part of the special pieces: the screw it sits on, the hole's settings, and the screw's
/// own live list of the plates that cover it, so the piece always sees the current cover.
/// </summary>
public abstract class BaseItem : Component, ISpecialItem
{
    public ScrewItem screwItem { get; private set; } = null!;
    public Dictionary<string, object?>? data { get; private set; }
    public List<ShapeItem> listShapeOverlap { get; private set; } = [];

    /// <summary>Whether a press on the screw is taken while the piece is on it.</summary>
    public abstract bool AllowClick();

    public bool IsCovered => listShapeOverlap.Count > 0;

    public virtual void ShowItem(ScrewItem screwItem, int id, Dictionary<string, object?>? data, List<ShapeItem> listShapeOverlap)
    {
        this.screwItem = screwItem;
        this.data = data;
        this.listShapeOverlap = listShapeOverlap;
    }

    public virtual void ReduceTurn(bool isEndGameThisTurn) { }

    public virtual void ShowUIReduceTurn(bool isEndGameThisTurn) { }

    /// <summary>The pictures that fade in together.</summary>
    protected abstract IEnumerable<Graphic> Graphics();

    public virtual void SetAlpha(float alpha)
    {
        foreach (var g in Graphics()) g.Alpha = alpha;
    }

    public virtual void DoFade(float time)
    {
        foreach (var g in Graphics()) g.FadeTo(1, time, Ease.Linear);
    }

    /// <summary>An integer setting of the hole, 0 when it is missing or not a number.</summary>
    protected int IntOf(string key) => data?.GetValueOrDefault(key) is int i ? i : 0;

    protected string? TextOf(string key) => data?.GetValueOrDefault(key) as string;

    /// <summary>A picture on a child node of the piece, drawn just above the screw's head.</summary>
    protected SpriteRenderer Sprite(string name, string picture, int above = 1)
    {
        var sprite = new Node(name, Node).Add(new SpriteRenderer { Picture = Pictures.Get(picture) });
        sprite.SortingLayer = screwItem.spriteB.SortingLayer;
        sprite.Order = screwItem.spriteB.Order + above;
        return sprite;
    }

    /// <summary>A piece on a covered screw is dimmed with it, so what can be taken stands out.</summary>
    public void Dim(bool covered)
    {
        var tint = covered ? new Color(0.78f, 0.78f, 0.82f) : Color.White;
        foreach (var g in Graphics()) g.Color = tint with { A = g.Alpha };
    }

    /// <summary>Keeps the piece's pictures just above the screw's head, on whatever layer it is drawn.</summary>
    public virtual void FollowScrewOrder()
    {
        var i = 1;
        foreach (var g in Graphics())
        {
            g.SortingLayer = screwItem.spriteB.SortingLayer;
            g.Order = screwItem.spriteB.Order + i++;
        }
    }
}
