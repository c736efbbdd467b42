namespace LooseEnds.Engine;

/// <summary>
/// A behaviour of a scene object. When objects come to life together, all get <see cref="Awake"/>, then all get
/// <see cref="OnEnable"/>, parents first. <see cref="Start"/> follows once, before the first update.
/// </summary>
public abstract class Component : IDestroyable, ISceneItem
{
    bool enabled = true;

    public SceneObject Owner { get; private set; } = null!;
    public Transform Transform => Owner.Transform;

    /// <summary>The transform of a UI object.</summary>
    public RectTransform Rect => (RectTransform)Owner.Transform;
    public string Name => Owner.Name;
    public bool IsDestroyed { get; private set; }

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    internal bool IsAwake { get; private set; }
    internal bool HasStarted { get; set; }

    /// <summary>The runner's lists that hold this component, one bit for each callback.</summary>
    internal int Listings { get; set; }

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetInChildren<T>(includeInactive);

    public T? GetInParents<T>()
        where T : class => Owner.GetInParents<T>();

    /// <summary>Shows or hides the whole object.</summary>
    public void SetActive(bool active) => Owner.SetActive(active);

    /// <summary>Runs the steps up to their first wait at once, and the rest on later frames.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Owner.World.Routines.Start(this, steps);

    public void StopAllRoutines() => Owner.World.Routines.StopAll(this);

    /// <summary>Destroys this component and leaves its object alone.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        Finish();
        Owner.Forget(this);
    }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(component))]
    public static implicit operator SceneObject?(Component? component) => component?.Owner;

    /// <summary>Runs as soon as the component is on its object, dormant or not. Only for setting that object up.</summary>
    protected virtual void OnAttached() { }

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that was awake.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    protected virtual void OnApplicationQuit() { }

    internal void RaisePause(bool paused) => OnApplicationPause(paused);

    internal void RaiseFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    internal void RaiseQuit() => OnApplicationQuit();

    internal void Attach(SceneObject owner)
    {
        Owner = owner;
        OnAttached();
    }

    internal void Wake()
    {
        if (IsAwake || IsDestroyed || !Owner.ActiveInHierarchy)
            return;
        IsAwake = true;
        Invoke(Callback.Awake);
    }

    /// <summary>Raises the enable or disable callback if the component's state has changed.</summary>
    internal void Refresh()
    {
        var runs = IsAwake && enabled && !IsDestroyed && Owner.ActiveInHierarchy;
        if (runs == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = runs;
        if (runs)
            Owner.World.Components.Enlist(this);
        Invoke(runs ? Callback.OnEnable : Callback.OnDisable);
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;
        // A singleton must still find itself in its own OnDestroy.
        if (IsAwake)
        {
            IsAwake = false;
            Invoke(Callback.OnDestroy);
        }
        IsDestroyed = true;
    }

    internal void Invoke(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.FixedUpdate:
                    FixedUpdate();
                    break;
                case Callback.Update:
                    Update();
                    break;
                case Callback.LateUpdate:
                    LateUpdate();
                    break;
                case Callback.Awake:
                    Awake();
                    break;
                case Callback.OnEnable:
                    OnEnable();
                    break;
                case Callback.Start:
                    Start();
                    break;
                case Callback.OnDisable:
                    OnDisable();
                    break;
                case Callback.OnDestroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception exception)
        {
            Owner.World.Report(exception);
        }
    }
}
