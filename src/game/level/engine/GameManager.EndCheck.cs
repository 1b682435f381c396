using Quorvandel.Platform;

namespace Quorvandel.Game;

public sealed partial class GameManager
{
    /// <summary>The end a declaration reports; a candidate until then.</summary>
    public GameEnums.TypeEndGame TypeEndGame { get; private set; }
    public GameEnums.StuckType stuckType { get; private set; }
    public List<GameEnums.StuckType> listStuck { get; } = [];
    public bool allowCheckEndGame { get; private set; }
    public float timeRemain { get; private set; }
    bool lastHaveScrewCanClick;
    Routine? iEnumeratorCheckEndGame;

    // The watch window as a deadline of game time: renewed every frame while a screw can move, it must cost nothing.
    double watchUntil;

    /// <summary>Seconds of one stuck-watch window, and of stuck frames before the verdict.</summary>
    const float WatchWindow = 2.3f;
    const float StuckSeconds = 2f;

    /// <summary>
    /// At the tap, before the lift: a screw that no current box will take goes to a spare hole, so the
    /// full hole is the end in view; taking the last one flags it as coming.
    /// </summary>
    void checkEndGameEarly(ScrewItem screw)
    {
        var n = isMultiBox ? 2 : 1;
        if (listBoxItem.Count >= n)
        {
            var start = 0;
            if (listBoxItem.Count > 1 && listBoxItem[0].CheckBoxAllFilled())
            {
                start = 1;
                n++;
            }
            var takes = false;
            for (var i = start; i < n && i < listBoxItem.Count; i++)
            {
                var box = listBoxItem[i];
                if (box.Id != screw.ColorId || box.CheckHoles.Length == 0) continue;
                var hole = box.JustCheckCanFillWithIndexHole(screw.Id);
                if (hole < 0) continue;
                takes = true;
                if (hole == box.CheckHoles.Length - 1) screw.ThisCompleteBox = true;
            }
            if (takes) return;
        }
        TypeEndGame = GameEnums.TypeEndGame.FullHole;
        isEndGameEarly = getCountFilledFreeHole() == targetHoleCheck.Count - 1 ? true : null;
    }

    /// <summary>The full-hole end, declared once no box step is running, unless it was called off meanwhile.</summary>
    IEnumerable<Wait?> waitCheckEndGame()
    {
        yield return Wait.Until(() => !isShowingMotion);
        iEnumeratorCheckEndGame = null;
        if (isEndGame != true || TypeEndGame != GameEnums.TypeEndGame.FullHole) yield break;
        showEndGame(false);
    }

    /// <summary>True when no untaken screw can be played; the kinds that block them are gathered.</summary>
    public bool checkEndGameByAllScrew()
    {
        listStuck.Clear();
        foreach (var screw in listScrew)
        {
            if (screw.IsClicked) continue;
            if (screw.CanPlay())
            {
                listStuck.Clear();
                return false;
            }
            var kind = screw.GetKindStuckBySpecial();
            if (kind != GameEnums.StuckType.None) listStuck.Add(kind);
        }
        return true;
    }

    /// <summary>Arms the stuck watch for a fresh window while a screw is left; with none, disarms it.</summary>
    void resetCheckEndGame()
    {
        if (!AnyScrewLeft())
        {
            allowCheckEndGame = false;
            return;
        }
        allowCheckEndGame = true;
        timeRemain = StuckSeconds;
        watchUntil = Time.Now + WatchWindow;
    }

    bool AnyScrewLeft()
    {
        foreach (var screw in listScrew)
            if (!screw.IsClicked) return true;
        return false;
    }

    /// <summary>Only ice and closed toggles can hold every screw for good; locks and chains never end a level.</summary>
    void detectEndGameByStuck()
    {
        // A verdict that finds nothing held for good leaves the end in view as it was.
        var before = TypeEndGame;
        TypeEndGame = GameEnums.TypeEndGame.AllScrewStuck;
        stuckType = listStuck.Contains(GameEnums.StuckType.Toggle) ? GameEnums.StuckType.Toggle
            : listStuck.Contains(GameEnums.StuckType.Ice) ? GameEnums.StuckType.Ice
            : GameEnums.StuckType.None;
        if (stuckType != GameEnums.StuckType.None) showEndGame(false);
        else
        {
            TypeEndGame = before;
            allowCheckEndGame = true;
        }
    }

    protected override void Update()
    {
        if (allowCheckEndGame && Time.Now >= watchUntil - 1e-6) allowCheckEndGame = false;
        if (!allowCheckEndGame || isEndGame == true) return;
        if (timeRemain > 0) timeRemain -= Time.DeltaTime;
        if (timeRemain > 0) return;
        allowCheckEndGame = false;
        detectEndGameByStuck();
    }

    protected override void LateUpdate()
    {
        if (!allowCheckEndGame || isEndGame == true || isEndGameEarly == true) return;
        var stuck = checkEndGameByAllScrew();
        if (stuck != lastHaveScrewCanClick)
        {
            lastHaveScrewCanClick = stuck;
            resetCheckEndGame();
        }
        else if (!stuck) resetCheckEndGame();
    }

    /// <summary>The level's time is up: lost at once, unless another end is on its way.</summary>
    internal void onTimeUp()
    {
        isTimeUp = true;
        if (isEndGameEarly == true || isEndGame == true) return;
        isEndGame = true;
        isEndGameEarly = true;
        TypeEndGame = GameEnums.TypeEndGame.TimeUp;
        showEndGame(false);
    }
}
