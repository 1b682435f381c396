namespace Quorvandel.Game;

/// <summary>The level's and the economy's vocabulary. The values are stored and sent, so they never change.</summary>
public static class GameEnums
{
    public enum GameMode { Level = 0, Event = 1 }

    /// <summary>Where a tapped screw can go. <c>None</c> is 2 here, unlike every other enumeration.</summary>
    public enum TypeHole { Box = 0, TargetTemp = 1, None = 2 }

    public enum BoxHole { None = 0, Normal = 1, Star = 2, Filled = 3 }

    public enum SpecialHole { None = 0, Ice = 1, Toggle = 2, Bomb = 3, LockKit = 4, LinkScrew = 5, Chain = 6 }

    /// <summary>Why a level was lost.</summary>
    public enum TypeEndGame { None = 0, FullHole = 1, Bomb = 2, AllScrewStuck = 3, TimeUp = 4 }

    public enum StuckType { None = 0, Ice = 1, Toggle = 2, Lock = 3, Chain = 4 }

    public enum ChainState { Start = 0, Attach = 1 }

    public enum FlowType { Source = 0, Sink = 1 }

    public enum AdType { Banner = 0, Interstitial = 1, Reward = 2, AppOpen = 3 }

    public enum LevelStatus { Fail = 0, Pass = 1, ReplayPass = 2, ReplayFail = 3, Skip = 4 }

    /// <summary>Where a resource came from; reported by its name in lower case.</summary>
    public enum IdSource { Passive = 0, Iap = 1, Adreward = 2, Coinpurchase = 3 }
}
