using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// What plays as a full box closes: dust under its wheels, and for a gold box the streak, counting
/// gold boxes in a row, with its rising sound and its number popping over the truck. Streaks show one
/// after another, never over each other.
/// </summary>
public sealed class EffectBoxComplete : Component
{
    /// <summary>The longest streak that climbs further: "Streak 1" to "Streak 8".</summary>
    public const int MaxStreak = 8;

    readonly Queue<(BoxItem Box, Action<BoxItem> Show)> textQueue = new();
    Label text = null!;
    Node holder = null!;
    ParticleSystem dust = null!;

    /// <summary>The current streak, 0 when none.</summary>
    public int indexSprite { get; private set; }
    public bool isShowingText { get; private set; }

    /// <summary>
    /// The level screen's one effect, made on first use on a node of its own: the effect moves its node
    /// to each finished box, which must not carry the whole screen with it.
    /// </summary>
    public static EffectBoxComplete For(Component screen) =>
        screen.Node.Find<EffectBoxComplete>(includeInactive: true)
        ?? new Node(nameof(EffectBoxComplete), screen.Node).Add(new EffectBoxComplete());

    protected override void Awake()
    {
        holder = new Node("StreakText", Node) { Scale = new Vector2(0.01f) };
        text = new Node("Text", holder) { Size = new Vector2(300, 120) }.Add(new Label
        {
            FontSize = 80,
            Color = Color.Hex("#FFB81F") with { A = 0 },
            OutlineWidth = 10,
            SortingLayer = BoardLayers.GameUI,
            Order = 400,
        });
        dust = BoardEffects.Burst(Node, "Road", 14, ColorRange.Between(Color.White, Color.Hex("#FFF6E3")),
            new FloatRange(0.6f, 1.4f), new FloatRange(0.1f, 0.22f), -0.3f, BoardLayers.Game, BoardLayers.TopOrder + 95);
    }

    public void ResetText() => indexSprite = 0;

    public void RunEffect(BoxItem box)
    {
        this.Wait(0.2f, () =>
        {
            if (box.IsDestroyed) return;
            dust.Node.WorldPosition = box.Node.WorldPosition + new Vector2(0, -0.6f);
            dust.Play();
        });
        textQueue.Enqueue((box, b => showText(b, ProcessQueue)));
        ProcessQueue();
    }

    void ProcessQueue()
    {
        if (isShowingText || textQueue.Count == 0) return;
        var (box, show) = textQueue.Dequeue();
        show(box);
    }

    void showText(BoxItem box, Action complete)
    {
        indexSprite = box.IsGold ? Math.Min(indexSprite + 1, MaxStreak) : 0;
        SoundController.Instance?.PlaySoundEffectOneShot($"Streak {indexSprite}");
        if (indexSprite < 1)
        {
            isShowingText = false;
            complete();
            return;
        }
        text.Text = "x" + indexSprite.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.Alpha = 0;
        Node.WorldPosition = box.Node.WorldPosition + new Vector2(0, 0.9f);
        holder.Position = default;
        isShowingText = true;
        var sequence = new Sequence()
            .AppendInterval(0.1333f)
            .Append(holder.MoveYTo(-0.3f, 0.1f)).Join(text.FadeTo(1, 0.1f))
            .Append(holder.MoveYTo(-0.15f, 0.1333f))
            .AppendInterval(0.2333f)
            .Append(holder.MoveYTo(0.4f, 0.5f)).Join(text.FadeTo(0, 0.5f));
        sequence.OnComplete(() => Done(complete)).OnKill(() => Done(complete));
    }

    void Done(Action complete)
    {
        if (!isShowingText) return;
        isShowingText = false;
        complete();
    }
}
