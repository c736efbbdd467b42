namespace LooseEnds.Sdk;

/// <summary>A testers' text window drawn over the game: its sizes, colours and buttons.</summary>
public abstract class ConsoleBase : GuiComponent
{
    const int BaseFontSize = 16;
    const int TextPadding = 10;
    const float FontStep = 0.2f;
    const float SmallestFontScale = 0.4f;

    /// <summary>Beyond this the buttons that would undo it no longer fit the window.</summary>
    const float LargestFontScale = 4;

    static readonly Color[] fontColor =
    [
        Color.White,
        new(0, 1, 0),
        new(1, 0.92156863f, 0.015686275f),
        new(1, 0, 0),
        new(0, 1, 1),
    ];

    /// <summary>A style of its own, whose text colour then stays.</summary>
    public GuiStyle? GUISkin;
    public int DpiScalingFactor = 100;
    public bool IsShow;

    /// <summary>Whether a closed window leaves a button that opens it.</summary>
    public bool ShowButton = true;
    public bool autoHideOnDevice;

    Vector2 scrollPosition;
    float? scaleFactor;
    GuiStyle? textStyle;
    GuiStyle? buttonStyle;
    int color;

    public float FontScale
    {
        get;
        set => field = Math.Clamp(value, SmallestFontScale, LargestFontScale);
    } = 1;
    public int FontSize => (int)MathF.Round(ScaleFactor * BaseFontSize * FontScale);
    public GuiStyle TextStyle => textStyle ??= new(FontSize, GUISkin?.TextColor ?? fontColor[color], TextPadding);

    // These follow the window, which can be resized while a console is open.
    protected static int ButtonHeight => Screen.Height / 40;
    protected static int MainWindowWidth => Screen.Width;

    protected abstract IEnumerable<string> Lines { get; }

    float ScaleFactor => scaleFactor ??= Screen.Dpi / DpiScalingFactor;

    /// <summary>Drops the styles, so that the next pass builds them with the current size and colour.</summary>
    public void Clear() => textStyle = buttonStyle = null;

    public void Nextcolor() => color = (color + 1) % fontColor.Length;

    protected abstract void ClearLines();

    /// <summary>Draws a console's own buttons, between the first row and the style row.</summary>
    protected virtual void DrawActions(Gui gui) { }

    protected bool Button(Gui gui, string label) =>
        gui.Button(label, buttonStyle ??= new(FontSize, Color.White), ButtonHeight * ScaleFactor, MainWindowWidth);

    protected override void Awake()
    {
        if (autoHideOnDevice)
            SetActive(false);
    }

    protected override void OnGui(Gui gui)
    {
        if (!IsShow)
        {
            IsShow = ShowButton && Button(gui, "Show");
            return;
        }

        if (Button(gui, "Clear"))
            ClearLines();
        if (Button(gui, "Close"))
            IsShow = false;
        gui.EndRow();
        DrawActions(gui);
        gui.EndRow();
        DrawStyleButtons(gui);

        if (Pointer.IsHeld && !Pointer.WentDown)
            scrollPosition.Y += Owner.World.Input.Delta.Y;
        scrollPosition = gui.ScrollingText(scrollPosition, string.Join('\n', Lines), TextStyle, MainWindowWidth);
    }

    void DrawStyleButtons(Gui gui)
    {
        var before = (FontScale, color);
        if (Button(gui, "Size +"))
            FontScale += FontStep;
        if (Button(gui, "Size -"))
            FontScale -= FontStep;
        if (Button(gui, "Color"))
            Nextcolor();
        if (before != (FontScale, color))
            Clear();
    }
}
