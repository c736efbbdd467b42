namespace LooseEnds.Engine;

/// <summary>A world's window, in pixels from the bottom left. The host keeps its size up to date.</summary>
public sealed class Display
{
    /// <summary>The canvas that every screen is laid out on, at its smallest.</summary>
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>The dots per inch that a desktop at 100% scale stands for.</summary>
    public const float StandardDpi = 96;

    const float WidestPlayArea = 3f / 4;

    public Vector2 Size { get; set; } = new(540, 960);

    public float Dpi { get; set; } = StandardDpi;

    /// <summary>In hertz; 0 when it is not known.</summary>
    public int RefreshRate { get; set; }

    /// <summary>Set by the game to keep the screen saver away.</summary>
    public bool NeverSleeps { get; set; }

    /// <summary>The height of a strip at the bottom that the game must keep clear, such as a banner's.</summary>
    public float ReservedBottom { get; set; }

    /// <summary>The part of the window that holds controls and the board; a wide window has only scenery beside it.</summary>
    public Rect PlayArea
    {
        get
        {
            var height = MathF.Max(1, Size.Y - ReservedBottom);
            var width = Math.Clamp(Size.X, 1, MathF.Max(1, height * WidestPlayArea));
            return new Rect((Size.X - width) / 2, ReservedBottom, width, height);
        }
    }

    public float PixelsPerUnit
    {
        get
        {
            var scale = PlayArea.Size / ReferenceSize;
            return MathF.Min(scale.X, scale.Y);
        }
    }
}

/// <summary>The current world's window, in pixels from the bottom left.</summary>
public static class Screen
{
    static Display Display => World.Current.Display;

    public static Vector2 Size => Display.Size;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static Rect PlayArea => Display.PlayArea;
    public static float Dpi => Display.Dpi;
    public static int RefreshRate => Display.RefreshRate;

    public static bool NeverSleeps
    {
        get => Display.NeverSleeps;
        set => Display.NeverSleeps = value;
    }

    /// <summary>A desktop window has no notch, so all of it is safe.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>Pixels to one canvas unit.</summary>
    public static float PixelsPerUnit => Display.PixelsPerUnit;

    public static float ReservedBottom
    {
        get => Display.ReservedBottom;
        set => Display.ReservedBottom = value;
    }

    /// <summary>A screen point in the UI's world space: canvas units from the centre of the play area.</summary>
    public static Vector2 ToCanvas(Vector2 pixels) => (pixels - PlayArea.Center) / PixelsPerUnit;

    public static Vector2 FromCanvas(Vector2 units) => units * PixelsPerUnit + PlayArea.Center;
}
