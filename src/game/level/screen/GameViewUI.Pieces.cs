/*
 * Chooses the help guide's picture and plays the one-shot effects of bombs, chains and locks. Each
 * effect method plays its sound, creates the effect under the view's node, then moves it to the
 * piece's world position and turns it at random.
 */
using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameViewUI
{
    /// <summary>The picture beside the help guide's text: the piece it teaches, else the star.</summary>
    Image helpIcon = null!;

    static readonly HashSet<string> PieceGuides = ["ice", "rope", "toggle", "lock", "chain", "bomb"];

    /// <summary>
    /// "ice" gives "pieces/help_ice", while "clover", an empty string or "Ice" gives the star, as
    /// the match is case-sensitive. A name added to the set needs a picture under that path.
    /// </summary>
    public static string HelpPictureOf(string content) => PieceGuides.Contains(content) ? $"pieces/help_{content}" : "icon/star";

    /// <summary>The blast of a bomb that went off, over the board.</summary>
    public void ShowFxExplosionBomb(BombItem bomb)
    {
        SoundController.Instance?.PlaySoundEffectOneShot("Bomb_Explode");
        var fx = PieceEffects.Explosion(Node, BoardLayers.GameUI, BoardLayers.TopOrder + 300);
        fx.Node.WorldPosition = bomb.Node.WorldPosition;
        fx.Node.Rotation = GameRandom.Shared.Range(-180f, 180f);
        // The punch acts on the bomb's own sprite, apart from the blast, so the bomb's node must
        // still exist here.
        bomb.sprBomb.Node.PunchScale(0.3f, 0.4f, 8);
        GameUtils.DeviceVibrate();
    }

    /// <summary>A chain snapping at the screw it held.</summary>
    public void ShowFxBrokenChain(Vector2 position)
    {
        SoundController.Instance?.PlaySoundEffectOneShot("Chain_Break");
        var fx = PieceEffects.ChainBreak(Node, BoardLayers.GameUI, BoardLayers.TopOrder + 300);
        fx.Node.WorldPosition = position;
        fx.Node.Rotation = GameRandom.Shared.Range(-180f, 180f);
    }

    /// <summary>A lock springing open on its screw.</summary>
    public void ShowFxCompleteLock(Vector2 position)
    {
        SoundController.Instance?.PlaySoundEffectOneShot("Lock_Open");
        var fx = PieceEffects.LockOpened(Node, BoardLayers.GameUI, BoardLayers.TopOrder + 300);
        fx.Node.WorldPosition = position;
        fx.Node.Rotation = GameRandom.Shared.Range(-180f, 180f);
        // Drawn one order below the burst, so the burst covers the open lock.
        var ring = new Node("LockOpen", Node) { WorldPosition = position }.Add(new SpriteRenderer
        {
            Picture = Pictures.Get("pieces/lock_open"),
            SortingLayer = BoardLayers.GameUI,
            Order = BoardLayers.TopOrder + 299,
        });
        ring.Node.UniformScale = 0.6f;
        ring.Node.ScaleTo(1.2f, 0.35f);
        ring.Node.MoveYTo(ring.Node.Position.Y + 0.5f, 0.5f);
        // The fade lasts as long as the rise and longer than the growth, so its end can destroy
        // the node.
        ring.FadeTo(0, 0.5f, Ease.InQuad).OnComplete(() => ring.Node.Destroy());
    }
}
