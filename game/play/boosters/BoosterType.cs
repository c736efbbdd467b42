namespace LooseEnds.Game;

/// <summary>The one-shot helps. The names are stored keys and parts of resource names.</summary>
public enum BoosterType
{
    None = 0,
    AddMove = 1,
    Cut = 2,
    SkipLevel = 3,
    RemoveBomb = 4,
    ReplayPhase2 = 5,
    RemoveLock = 6,
    Freeze = 7,
    UnlockSlot = 8,
    Shuffle = 9,
    RemoveFixedPin = 10,
    MAX = 11,
}
