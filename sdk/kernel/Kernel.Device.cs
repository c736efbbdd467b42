/*
 * Sorts the device into a memory class and reports it once, guarded by a stored flag. Update
 * smooths the frame time and periodically sends a frame rate. MeasureDevice must run before the
 * report, which otherwise sends 0 for good.
 */
namespace LooseEnds.Sdk;

// What analytics is told about the device: its memory once, its frame rate now and then.
public partial class Kernel
{
    const int FramesPerStatistic = 18000;
    const int FrameRateStep = 3;
    const float FrameTimeSmoothing = 0.1f;

    public static DeviceSegment segment;

    /// <summary>Device memory in whole gigabytes of 1000 MB.</summary>
    public static int ram;

    readonly PlayerPrefInt _logSystemState = new("logSystemState");
    float _deltaTime;

    static void MeasureDevice()
    {
        // Whole division drops the rest: 2999 MB gives 2, hence low_end.
        ram = Device.MemoryMegabytes / 1000;
        segment = ram switch
        {
            < 3 => DeviceSegment.low_end,
            < 5 => DeviceSegment.mid_range_low,
            < 7 => DeviceSegment.mid_range_high,
            _ => DeviceSegment.high_end,
        };
    }

    void OnFireBaseInitialized(bool finish)
    {
        if (!finish || _logSystemState.Value != 0)
            return;
        _logSystemState.Value = 1;
        fireBase.SetUserProperty("system_memory", ram.ToString());
        fireBase.SetUserProperty("device_segment", segment.ToString());
    }

    protected override void Update()
    {
        _deltaTime += (Time.RealDelta - _deltaTime) * FrameTimeSmoothing;
        if (Time.Frame % FramesPerStatistic != 0 || !_ready)
            return;
        // A smoothed 0.017 s gives 58, rounded down to 57, a multiple of 3.
        var rate = (int)(1 / _deltaTime);
        fireBase.LogEvent("statistics", "fps_value", (rate - rate % FrameRateStep).ToString());
    }
}

/// <summary>A device's class by its memory.</summary>
public enum DeviceSegment
{
    low_end,
    mid_range_low,
    mid_range_high,
    high_end,
}
