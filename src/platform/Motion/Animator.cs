namespace Quorvandel.Platform;

/// <summary>
/// Plays named clips (states) on the node tree below it, after the frame's updates and tweens.
/// A state played during a frame shows its first pose at once and starts moving the next frame.
/// Events fire once per pass, in time order, also when one frame steps over several of them.
/// Build it with its clips: <c>new Animator(idle, appear) { DefaultState = "Idle" }</c>.
/// </summary>
public sealed partial class Animator : Component
{
    readonly Dictionary<string, AnimationClip> states = [];
    AnimationClip? clip;
    Node?[] bound = [];
    bool[] looked = [];
    double elapsed;
    bool fresh;
    long playFrame;
    int plays;

    /// <summary>Played whenever the animator is enabled, as a screen's animation starts over when it shows.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState => clip?.Name;

    /// <summary>How fast clips play; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Plays on real time, through a time scale of 0.</summary>
    public bool Unscaled { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Passes played: 0.5 is halfway through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime
    {
        get
        {
            if (clip == null) return 0;
            var length = clip.Length;
            if (length <= 0) return IsPlaying ? 0 : 1;
            if (!clip.Loop) return (float)Math.Min(1, elapsed / length);
            var pass = Math.Floor(elapsed / clip.Period);
            return (float)(pass + Math.Min(1, (elapsed - pass * clip.Period) / length));
        }
    }

    /// <summary>Raised with the state's name when a clip that does not loop reaches its end.</summary>
    public event Action<string>? StateFinished;

    public Animator(params AnimationClip[] clips)
    {
        foreach (var c in clips) Add(c);
    }

    public Animator() { }

    /// <summary>Adds a state, or replaces the one of the same name.</summary>
    public void Add(AnimationClip clip) => states[clip.Name] = clip;

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Plays a state from the start (or from a share of its first pass), even if it is playing now.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (!states.TryGetValue(state, out var next))
        {
            Log.Error($"Animator on '{Node?.Name}' has no state '{state}'.");
            return;
        }
        plays++;
        if (bound.Length != next.Tracks.Count)
        {
            bound = new Node?[next.Tracks.Count];
            looked = new bool[next.Tracks.Count];
        }
        else if (clip != next) Array.Clear(bound);
        Array.Clear(looked);
        clip = next;
        elapsed = Math.Max(0, normalizedTime) * next.Length;
        fresh = true;
        IsPlaying = true;
        playFrame = Engine.Current?.Clock.FrameCount ?? 0;
        Pose();
    }

    protected internal override void OnEnable()
    {
        if (DefaultState != null) Play(DefaultState);
    }

    protected internal override void LateUpdate()
    {
        if (!IsPlaying || clip == null) return;
        var clock = Engine.Current!.Clock;
        var step = clock.FrameCount == playFrame ? 0 : (Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime) * Math.Max(0, Speed);
        var from = elapsed;
        var to = elapsed + step;
        var ends = !clip.Loop || clip.Period <= 0;
        if (ends) to = Math.Min(to, clip.Length);
        elapsed = to;
        Pose();
        var play = plays;
        if (!FireEvents(clip, from, to, fresh)) return;
        fresh = false;
        if (!ends || to < clip.Length - 1e-6 || plays != play) return;
        IsPlaying = false;
        StateFinished?.Invoke(clip.Name);
    }

    /// <summary>Puts every track's node in the pose of the current time.</summary>
    void Pose()
    {
        var c = clip!;
        if (Node is null) return;
        var time = (float)LocalTime(c, elapsed);
        for (var i = 0; i < c.Tracks.Count; i++)
        {
            var node = bound[i];
            if (node == null || node.IsDestroyed)
            {
                // Looked up once a play, and again only if the node found is destroyed.
                if (looked[i] && node == null) continue;
                looked[i] = true;
                node = bound[i] = Resolve(c.Tracks[i].Path);
                if (node == null) Log.Warning($"Clip '{c.Name}' animates '{c.Tracks[i].Path}', which is not under '{Node.Name}'.");
            }
            if (node != null) c.Tracks[i].Sample(node, time);
        }
    }

    Node? Resolve(string path)
    {
        var node = path.Length == 0 ? Node : Node.Child(path);
        return node is { IsDestroyed: false } ? node : null;
    }

    /// <summary>Time within the current pass; a looping clip holds its last pose through its hold.</summary>
    static double LocalTime(AnimationClip c, double elapsed)
    {
        if (!c.Loop || c.Period <= 0) return Math.Min(elapsed, c.Length);
        var pass = Math.Floor(elapsed / c.Period);
        return Math.Min(c.Length, elapsed - pass * c.Period);
    }
}
