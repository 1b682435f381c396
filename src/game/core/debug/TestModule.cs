using System.Numerics;
using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The developer's keys and frame-rate meter. It is made only in a developer's build, and its keys act
/// only while "1" of the main row is held and no text field has the keyboard, so nothing a player
/// types reaches it.
/// </summary>
public sealed class TestModule : Singleton<TestModule>
{
    const string Marker = "icon/gold";

    /// <summary>What the C key moves: a marker at the screen's edge, hidden until then.</summary>
    public SpriteRenderer? Test;

    /// <summary>The screws that X taps; without a list of its own, those of the level being played.</summary>
    public List<ScrewItem>? listCheck;

    public Label? txtFPS;
    public int averageFromAmount = 30;

    int[] frameRateSamples = [];
    int averageCounter;
    int currentAveraged;

    public int CurrentAveraged => currentAveraged;

    protected override void Awake()
    {
        base.Awake();
        var marker = new Node("Test", Node) { Position = new Vector2(-3.6f, 0), UniformScale = 0.4f };
        Test = marker.Add(new SpriteRenderer { Picture = Pictures.Get(Marker), SortingLayer = ScreenLayers.Overlay });
        marker.SetActive(false);
    }

    protected override void Start() => frameRateSamples = new int[averageFromAmount];

    protected override void Update()
    {
        SampleFrameRate();
        if (!Keyboard.IsDown("1") || Keyboard.Focused != null) return;
        if (Keyboard.WasPressed("W")) TournamentHelper.CheckLogic(true);
        else if (Keyboard.WasPressed("R")) RacingHelper.WinGame();
        else if (Keyboard.WasPressed("S")) ServerGame.Instance?.SignOut();
        else if (Keyboard.WasPressed("A")) MainGameController.Instance?.ShowAlertWifi(null);
        else if (Keyboard.WasPressed("F")) showForcedUpdate();
        else if (Keyboard.WasPressed("Z")) ServerRequest.GetTopLevel(reply => Log.Info($"top level: {reply}"));
        else if (Keyboard.WasPressed("X")) tapScrews();
        else if (Keyboard.WasPressed("C")) moveMarker();
    }

    void SampleFrameRate()
    {
        if (frameRateSamples.Length == 0) return;
        var delta = Time.UnscaledDeltaTime;
        frameRateSamples[averageCounter] = delta > 0 ? (int)Math.Round(1 / delta, MidpointRounding.ToEven) : 0;
        currentAveraged = (int)Math.Round(frameRateSamples.Average(), MidpointRounding.ToEven);
        averageCounter = (averageCounter + 1) % frameRateSamples.Length;
        if (txtFPS != null) txtFPS.Text = currentAveraged.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static void showForcedUpdate()
    {
        GameEnviroment.Instance?.ShowAlertUpdateVersion(() => FirebaseController.Instance?.openStore(), false);
        Time.TimeScale = 0;
    }

    void tapScrews()
    {
        var screws = listCheck ?? FindLevel()?.listScrew;
        if (screws == null) return;
        foreach (var screw in screws.ToArray()) screw.Test();
    }

    static GameManager? FindLevel()
    {
        foreach (var scene in Engine.Current!.Scenes.Loaded)
            if (scene.Find<GameManager>() is { } level) return level;
        return null;
    }

    void moveMarker()
    {
        if (Test == null) return;
        var marker = Test.Node;
        marker.SetActive(true);
        marker.WorldMoveYTo(3, 5);
        this.Wait(1, () =>
        {
            Tweens.Kill(Test);
            marker.WorldMoveYTo(-3, 1);
        });
    }
}
