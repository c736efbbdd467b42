namespace LooseEnds.Game;

/// <summary>Swells a button under the pointer and shrinks it while it is pressed.</summary>
public sealed class ButtonScale : Component, IHoverHandler, IPressHandler
{
    public Vector3 hoverScale = new(1.1f);
    public Vector3 clickScale = new(0.9f);
    public float duration = 0.09f;
    public bool soundEffect = true;

    Vector3 restScale = Vector3.One;
    Tween? scaling;

    bool IsUsable => Get<Control>()?.Interactable != false;

    void IHoverHandler.OnEnter(PointerEvent pointer) => ScaleTo(hoverScale);

    void IHoverHandler.OnExit(PointerEvent pointer) => ScaleTo(Vector3.One);

    void IPressHandler.OnPress(PointerEvent pointer) => ScaleTo(clickScale);

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
        ScaleTo(Vector3.One);
        if (soundEffect && IsUsable)
            SoundManager.instan?.PlaySound("btn");
    }

    // A layout may have scaled the button; one at no size is about to be animated to its full one.
    protected override void Awake() =>
        restScale = Transform.LocalScale == Vector3.Zero ? Vector3.One : Transform.LocalScale;

    protected override void OnDisable()
    {
        if (scaling == null)
            return;
        scaling.Kill();
        (scaling, Transform.LocalScale) = (null, restScale);
    }

    void ScaleTo(Vector3 scale)
    {
        scaling?.Kill();
        scaling = Transform.TweenScale(IsUsable ? restScale * scale : restScale, duration).InRealTime();
    }
}
