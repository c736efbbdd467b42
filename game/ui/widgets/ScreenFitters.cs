namespace LooseEnds.Game;

/// <summary>Anchors its rectangle to the part of the screen that nothing of the device covers.</summary>
public sealed class SafeScreenFit : Component
{
    protected override void Awake() =>
        (Rect.AnchorMin, Rect.AnchorMax) = (Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
}

/// <summary>Sizes its picture to cover the whole window, keeping its shape.</summary>
public sealed class BgrFitSize : Component
{
    const float Overhang = 1.05f;

    public RectTransform rectTransform => Rect;
    public Image image => Get<Image>()!;

    protected override void Start() => Fit();

    // A window can be resized at any time.
    protected override void Update() => Fit();

    void Fit()
    {
        if (image.Sprite is not { Size: var picture })
            return;
        var cover = Screen.Size / Screen.PixelsPerUnit / picture;
        rectTransform.Size = picture * Math.Max(cover.X, cover.Y) * Overhang;
    }
}

/// <summary>Scales something drawn for the canvas's usual width to the width of its parent.</summary>
public sealed class WarningScale : Component
{
    const float Overhang = 1.01f;

    protected override void Start() =>
        Transform.SetScale(Overhang * ((RectTransform)Transform.Parent!).Width / Display.ReferenceSize.X);
}

/// <summary>Stretches effects designed for one size over the rectangle that they are in.</summary>
public sealed class ScaleUIParticle : Component
{
    const float Overhang = 1.1f;

    public Vector2 orgSize = Display.ReferenceSize;
    public bool setOnActive = true;
    public List<Transform> childTranformScale = [];
    public List<ParticleSystem> childParticale = [];

    /// <summary>Multiplies the present scales, so a second call compounds.</summary>
    public void SetData()
    {
        var holder = Transform;
        while (holder is not (RectTransform or null))
            holder = holder.Parent;
        if (holder is not RectTransform rect)
            return;

        var factor = new Vector3(rect.Size / orgSize, 1) * Overhang;
        childTranformScale.ForEach(child => child.LocalScale *= factor);
        childParticale.ForEach(particles => particles.ShapeScale *= factor.XY());
    }

    protected override void Start()
    {
        if (setOnActive)
            SetData();
    }
}
