namespace LooseEnds.Sdk;

/// <summary>Makes a background picture cover the screen without stretching it.</summary>
public class BackgroundFitter : Component
{
    /// <summary>The picture's size as it was drawn.</summary>
    public Vector2 size = Display.ReferenceSize;

    public void Setup()
    {
        var (design, screen) = (size.X / size.Y, Screen.Size.X / Screen.Size.Y);
        var fitter = Owner.GetOrAdd<AspectFitter>();
        (fitter.Ratio, fitter.HeightControlsWidth) = (design, design > screen);
        Rect.AnchorMin = design > screen ? new(0.5f, 0) : new(0, 0.5f);
        Rect.AnchorMax = Vector2.One - Rect.AnchorMin;
        Rect.AnchoredPosition = Rect.SizeDelta = Vector2.Zero;
        Log.Info($"{design}/{screen}");
    }

    protected override void Awake() => Setup();
}
