namespace LooseEnds.Game;

/// <summary>The colours of ropes and pins. The names are parts of material paths.</summary>
public enum RopeColor
{
    Blue = 0,
    Red = 1,
    Purple = 2,
    Pink = 3,
    Orange = 4,
    Yellow = 5,
    Green = 6,
    Cyan = 7,
    Brown = 8,
    Blue_1 = 9,
    Red_1 = 10,
    Purple_1 = 11,
    Pink_1 = 12,
    Orange_1 = 13,
    Yellow_1 = 14,
    Green_1 = 15,
    Cyan_1 = 16,
    Brown_1 = 17,
    White = 18,
    MAX = 19,
    None = 20,
}
