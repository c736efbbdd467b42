/*
 * Measures the frame rate in a routine and draws the latest result as a label. Start applies the
 * default settings through SetNewConfig, which on its first call runs Inicialize to lay out the
 * label and start Measure. Measure then updates the text that OnGui draws.
 */
namespace LooseEnds.Game;

/// <summary>The settings of the frame-rate overlay.</summary>
public sealed class GraphicSettingsMB
{
    /// <summary>Real seconds between two measurements.</summary>
    public byte testFpsFrequency = 1;
    public bool showFps;
}

/// <summary>Shows the frame rate in the window's top right corner while its object is active.</summary>
public sealed class ShowFPSMobile : GuiComponent
{
    static readonly Color Green = Color.FromBytes(0, 200, 0);

    string fps = "";
    Wait waitForFrequency = Wait.RealSeconds(1);
    GuiStyle style = new(0, Green);
    Rect rect;
    bool isInicialized;
    Routine? measuring;

    public void SetNewConfig(GraphicSettingsMB gSettings)
    {
        // Measure reads this field anew in each round, so a later change of interval takes effect
        // without a restart.
        waitForFrequency = Wait.RealSeconds(gSettings.testFpsFrequency);
        // Later calls skip the layout and the restart, and change only the interval or destroy the
        // overlay.
        if (!isInicialized)
            Inicialize(gSettings.showFps);
        if (!gSettings.showFps)
            Owner.Destroy();
    }

    public void Inicialize(bool showFps)
    {
        isInicialized = true;
        // Sizes follow the window: at 1000 by 1000 the text is 20 high and starts at 800 from the
        // left.
        var height = 2 * Screen.Height / 100;
        style = new(height, Green);
        rect = new(Screen.Width * 80 / 100, 5, 0, height);
        // Ends an earlier routine first, so that two never measure side by side.
        measuring?.Stop();
        if (showFps && Owner.ActiveInHierarchy)
            measuring = StartRoutine(Measure());
    }

    protected override void Awake() => Screen.NeverSleeps = true;

    protected override void Start() => SetNewConfig(new() { testFpsFrequency = 1, showFps = true });

    /// <summary>
    /// The first enabling comes before Start, so nothing is started here until the settings have
    /// been applied.
    /// </summary>
    protected override void OnEnable()
    {
        // Switching the overlay off ended its routine.
        if (isInicialized)
            Inicialize(showFps: true);
    }

    protected override void OnGui(Gui gui) => gui.Label(rect, fps, style);

    IEnumerator<Wait> Measure()
    {
        var clock = Owner.World.Clock;
        while (true)
        {
            var (frame, time) = (clock.Frame, clock.RealNow);
            yield return waitForFrequency;
            // Divides by the time that really passed, not by the interval asked for: 90 frames in
            // 1.5 seconds show as 60.
            fps = $"FPS: {Math.Round((clock.Frame - frame) / (clock.RealNow - time))}";
        }
    }
}
