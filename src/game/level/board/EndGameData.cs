namespace Quorvandel.Game;

/// <summary>How a level ended, as the result screens read it.</summary>
public record struct EndGameData
{
    public GameEnums.TypeEndGame TypeEndGame;
    public GameEnums.StuckType StuckType;

    /// <summary>Losses of this end type in the level so far, this one included.</summary>
    public int CountLose;
    public int ScrewInGame;
    public int BoxInGame;
    public int BallInGame;
    public int ShapeInGame;
    public int CloverInGame;
    public int GoldFromBox;
    public bool IsLevelHard;
}
