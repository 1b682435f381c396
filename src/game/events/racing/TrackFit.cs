using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// Fits the race's lanes to the screen's height: the start line stays above the play button and the
/// finish below the ribbon. On a short screen the lanes' rounds draw closer together; the cars keep
/// their size (each undoes its lane's scale).
/// </summary>
public sealed class TrackFit : Component
{
    const float Span = 1150;
    const float StartAbove = 290;
    const float StartLineAhead = 86;
    const float FinishAt = 1035;
    const float Reserved = StartAbove + 200 + 220;

    public Node lanes = null!;
    public Node road = null!;
    public Node[] lines = [];
    public float roadWidth;
    public float laneWidth;
    public Node startLine = null!;
    public Node finishLine = null!;
    public Node[] flags = [];

    public float LaneScale { get; private set; } = 1;

    protected override void OnEnable()
    {
        Node.SizeChanged += Fit;
        Fit();
    }

    protected override void OnDisable() => Node.SizeChanged -= Fit;

    void Fit()
    {
        // A narrow screen draws the road narrower, to its kerbs; the lanes close up with it.
        var narrow = Math.Min(1, (Node.Size.X - 16) / roadWidth);
        road.Width = roadWidth * narrow;
        startLine.Width = finishLine.Width = (roadWidth - 40) * narrow;
        for (var i = 0; i < flags.Length; i++) flags[i].X = (i == 0 ? -1 : 1) * (roadWidth / 2 * narrow + 14);
        var height = Node.Size.Y;
        LaneScale = Math.Clamp((height - Reserved) / Span, 0.5f, 1);
        lanes.Position = new(0, StartAbove);
        lanes.UniformScale = LaneScale;
        for (var i = 0; i < lines.Length; i++) lines[i].X = (i - (lines.Length - 1) / 2f) * laneWidth * narrow / LaneScale;
        var bottom = -height / 2;
        startLine.Y = bottom + StartAbove + StartLineAhead * LaneScale;
        finishLine.Y = bottom + StartAbove + FinishAt * LaneScale;
        foreach (var flag in flags) flag.Y = finishLine.Y + 40;
    }
}
