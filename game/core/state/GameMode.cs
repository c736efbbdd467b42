namespace LooseEnds.Game;

/// <summary>The ways to play. The names appear in analytics and in level file names.</summary>
public enum GameMode
{
    classic = 0,
    challenge = 1,
    fullScreen = 2,
    circle = 3,
    gallery = 4,
}
