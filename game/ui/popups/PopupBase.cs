namespace LooseEnds.Game;

/// <summary>The base of every screen but the board. An override performs the base step and then adds its own.</summary>
public class PopupBase : Component
{
    /// <summary>Dismissal only hides it, and opening the same name again reuses it.</summary>
    public bool dontDestroyOnDismiss;

    /// <summary>Plays the opening animation each time it is shown.</summary>
    public bool showEffect;

    /// <summary>What the opening animation scales.</summary>
    public Transform? targetTween;
    public float duration = 0.4f;
    public Curve introCurve = Curve.Linear;
    public float bgrTweenStartValue;

    /// <summary>What the opening animation fades in. It is tinted white, so its colour must be in its sprite.</summary>
    public Image? bgrTween;
    public bool isFocus;

    /// <summary>A bar of its own, shown in place of the shared one.</summary>
    public UIResourcesBar? customResourceBar;

    /// <summary>Run once on dismissal. The opener sets it after creation.</summary>
    public Action? forceCallbackOnDismiss;

    /// <summary>Seconds with the focus since it was last shown.</summary>
    public float spentTime;
    public CoinUIState coinState;

    GUIManager? manager;
    Tween? opening;

    /// <summary>What the shared bar shows while a popup has the focus. It never shows both counters.</summary>
    public enum CoinUIState
    {
        /// <summary>Leaves the bar as it is.</summary>
        DCare = 0,
        Hide = 1,
        ShowCoin = 2,

        /// <summary>Coins, without their "+".</summary>
        ShowOnly = 3,

        /// <summary>Tickets, without their "+".</summary>
        BothTicket = 4,
        BothTicketClick = 5,
        TicketOnly = 6,
    }

    /// <summary>Whether <see cref="GUIManager.DestroyOtherPopup"/> spares a popup.</summary>
    public enum Survival
    {
        Never,
        AsHud,
        Always,
    }

    public virtual Survival Survives => Survival.Never;

    /// <summary>True from dismissal until it is opened again.</summary>
    public bool IsDismissed { get; private set; }

    /// <summary>True while the opening animation runs.</summary>
    public bool IsOpening => opening?.IsActive == true;

    GUIManager Manager => manager ?? GUIManager.instan;

    public virtual void OnShowEffectFinish() { }

    /// <summary>Runs at each opening, before the popup is on the stack.</summary>
    public virtual void OnCreate(object?[] args)
    {
        forceCallbackOnDismiss = null;
        OnPopupFocus();
    }

    public virtual void OnPopupFocus()
    {
        isFocus = true;
        PostLogScreenView();
        customResourceBar?.SetActive(true);
        if (customResourceBar != null)
            UIResourcesBar.instan?.GiveWay();
        else
            UIResourcesBar.instan?.Apply(coinState, Manager.popupContainer);
        if (customResourceBar != null || coinState is not (CoinUIState.DCare or CoinUIState.Hide))
            HideBarsBelow();
    }

    /// <summary>
    /// A bar shown for this popup stands in front of the dimmed screen, so a bar of a page below would show the same
    /// balances a second time behind it. Each such bar comes back when its own popup has the focus again.
    /// </summary>
    void HideBarsBelow()
    {
        foreach (var below in Manager.popups)
            if (below != this && below.customResourceBar is { } bar && bar != customResourceBar)
                bar.SetActive(false);
    }

    public virtual void OnPopupUnder() => isFocus = false;

    public virtual void OnDismiss()
    {
        Manager.OnPopupDismiss(this);
        var callback = forceCallbackOnDismiss;
        forceCallbackOnDismiss = null;
        callback?.Invoke();
    }

    /// <summary>Closes the popup. Closing it again does nothing.</summary>
    public virtual void Dismiss()
    {
        if (IsDismissed || IsDestroyed)
            return;
        IsDismissed = true;
        OnDismiss();
        if (!dontDestroyOnDismiss)
            Owner.Destroy();
        else if (IsDismissed) // A callback may have opened it again.
            SetActive(false);
    }

    public void PostLogScreenView()
    {
        Log.Info($"Open Popup: {Name}");
        new VeltoLogScreenView { screen_name = Name, screen_class = Name }.Post(false, 0);
    }

    /// <summary>Shows it in front of all other popups, even if it was last a page somewhere behind them.</summary>
    internal void Open(GUIManager opener)
    {
        manager = opener;
        IsDismissed = false;
        Transform.SetParent(opener.popupContainer);
        Transform.SetAsLastSibling();
        Transform.LocalPosition = Vector3.Zero;
        Transform.SetScale(1);
        SetActive(true);
    }

    protected override void OnEnable()
    {
        IsDismissed = false;
        spentTime = 0;
        if (showEffect)
            PlayOpening();
    }

    protected override void Update()
    {
        if (isFocus)
            spentTime += Time.Delta;
    }

    protected override void OnDestroy() => manager?.popups.RemoveAll(popup => popup == this);

    void PlayOpening()
    {
        opening?.Kill();
        targetTween?.SetScale(0);
        opening = targetTween?.TweenScale(1, duration).Eased(introCurve).OnComplete(OnShowEffectFinish);
        bgrTween?.Color = Color.White.WithAlpha(0);
        bgrTween?.TweenFade(1, duration);
    }
}
