namespace Quorvandel.Game;

/// <summary>The application shell's vocabulary.</summary>
public static class Enums
{
    public enum GameState { Home = 0, GamePlay = 1 }

    public enum BuildGame { Dev = 0, Production = 1 }

    /// <summary>The case style applied to a looked-up text.</summary>
    public enum FormatLocalized { None = 0, UpperFirst = 1, UpperWord = 2, UpperAll = 3 }

    public enum UserInfoElement { Gold = 0, Life = 1 }

    public enum TabMenu { Top = 0, Home = 1, Guild = 2 }

    public enum TimeRun { ToStart = 0, ToEnd = 1 }

    public enum StateEvent { InEvent = 0, OutEvent = 1 }

    public enum HomeAnimation { Decor = 0, Fade = 1, Move = 2 }
}

/// <summary>Live events and offer packs, numbered by the events' and packs' own numbers.</summary>
public static class EventEnums
{
    public enum Event { SweetJourney = 1, SweetJourney2 = 2, SweetJourney3 = 3 }

    public enum IAP_Popup { Starter = 4, Great = 5, Epic = 6 }
}
