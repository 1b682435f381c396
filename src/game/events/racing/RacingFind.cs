using System.Globalization;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The search for riders that plays before a new race: a magnifier circling over the map, the
/// searching text with its dots, and a short estimate that counts down to the race.
/// </summary>
public sealed class RacingFind : Component
{
    const int DotFrames = 50;
    const int DotCycle = 150;

    public CanvasGroup canvasGroup = null!;
    public Text_ML txtTime = null!;
    public Text_ML txtSearch = null!;
    public string textSearch = "Searching for opponents{0}";
    public int time = 20;
    public Action? callback;
    public int count;
    string textTime = "{0}";

    public static RacingFind Build(Node parent)
    {
        var find = new RacingFind();
        var panel = Theme.Panel(600, 520,
        [
            Theme.Picture("racing/search_map", 0, 90, 260, 260).Node,
            (find.txtSearch = Theme.Title(null, 0, -96, 540, 40)).Node,
            (find.txtTime = Theme.Body(null, 0, -170, 520, 56, 32)).Node,
        ], framed: true);
        panel.Name = nameof(RacingFind);
        panel.SetParent(parent);
        var orbit = new Node("Orbit", panel.Child("Content")!).At(0, 90).Sized(10, 10);
        var glass = Theme.Picture("racing/magnifier", 0, 0, 130, 130, parent: orbit);
        orbit.Add(new RacingFindAnimation { image = glass.Node });
        find.txtSearch.Label.Color = Palette.Ink;
        find.txtSearch.Node.Get<Outline>()!.Enabled = false;
        find.txtSearch.Node.Get<Shadow>()!.Enabled = false;
        find.canvasGroup = panel.Add(new CanvasGroup());
        panel.Add(find);
        panel.Inactive();
        return find;
    }

    /// <summary>Plays a search of a few seconds and runs <paramref name="onEnd"/> once it has faded.</summary>
    public void ShowFinding(Action? onEnd)
    {
        textSearch = LanguageHelper.GetTextByKey("racing_finding");
        textTime = LanguageHelper.GetTextByKey("estimated_time");
        Node.SetActive(true);
        canvasGroup.Alpha = 1;
        callback = onEnd;
        var a = GameUtils.RandomRange(1, 5);
        ShowTime(time);
        Tweens.Kill(this);
        Tween.Value(time, time - a, a + 1, v => ShowTime((int)v), this).SetEase(Ease.Linear).OnComplete(() =>
            canvasGroup.FadeTo(0, 0.2f).OnComplete(() =>
            {
                Node.SetActive(false);
                callback?.Invoke();
            }));
    }

    void ShowTime(int seconds) =>
        txtTime.Text = string.Format(CultureInfo.InvariantCulture, textTime, string.Format(CultureInfo.InvariantCulture, " {0}s", seconds));

    protected override void Update()
    {
        count = count + 1 == DotCycle ? 0 : count + 1;
        txtSearch.Text = string.Format(CultureInfo.InvariantCulture, textSearch, new string('.', 1 + count / DotFrames));
    }
}

/// <summary>Moves an image round a circle, a step with every physics step.</summary>
public sealed class RacingFindAnimation : Component
{
    public Node image = null!;
    public float speed = 2;
    public float strong = 60;
    public System.Numerics.Vector2 pos;
    public float timer;

    protected override void FixedUpdate()
    {
        timer += GameClock.StepSeconds * speed;
        pos = new(-strong * MathF.Cos(timer), strong * MathF.Sin(timer));
        image.Position = pos;
    }
}
