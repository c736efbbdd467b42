/*
 * Loads, shows, hides and destroys the medium rectangle. RequestMrecBanner subscribes the
 * callbacks once, picks one of three placements and creates the view, which starts its load.
 * HandleMrecLoaded then marks it ready for ShowMrecBanner. lastMrecId holds the id the view was
 * created under, so that later calls reach that view even if MRECBannerId has changed since.
 */
namespace LooseEnds.Sdk;

public partial class AdsInstanceMaxLovin
{
    // In density-independent points.
    const float PhoneBannerHeight = 50;
    const float TabletBannerHeight = 90;
    const float ClearanceBelowMiddle = 100;

    public AdViewPosition mrecPos = AdViewPosition.BottomCenter;
    public float mrecPosX;

    /// <summary>At the bottom centre, the rectangle's lift above the banner; at any other anchor, its top.</summary>
    public float mrecPosY;

    AdsState _mrecBannerState;
    Tween? _requestMrec;
    string lastMrecId = "";
    string mrecAdapter = "";

    static IRectangleAds Rectangle => Mediation.Rectangle;

    /// <summary>
    /// A hidden rectangle can be shown again without a new load. Showing is left out, so a second
    /// ShowMrecBanner in a row does nothing.
    /// </summary>
    public override bool IsMrecBannerReady() => _mrecBannerState is AdsState.Loaded or AdsState.Hidden;

    public override void ShowMrecBanner()
    {
        LogAds($"ShowMrecBanner {_mrecBannerState}");
        if (!IsMrecBannerReady())
            return;
        Rectangle.Show(lastMrecId);
        _mrecBannerState = AdsState.Showing;
    }

    public override void HideMrecBanner()
    {
        Rectangle.Hide(lastMrecId);
        // Hidden counts as ready, which a rectangle that never loaded is not.
        if (_mrecBannerState is AdsState.Loaded or AdsState.Showing)
            _mrecBannerState = AdsState.Hidden;
    }

    void DestroyMrecBanner()
    {
        _mrecBannerState = AdsState.NotStart;
        OnBannerShow.Action?.Invoke(false);
        if (lastMrecId != "")
            Rectangle.Destroy(lastMrecId);
    }

    void RequestMrecBannerAfter(float seconds)
    {
        LogAds("IeRequestMrecBanner");
        Schedule(ref _requestMrec, seconds, RequestMrecBanner);
    }

    void RequestMrecBanner()
    {
        var id = MRECBannerId;
        if (!LoadMrec || id == "")
            return;
        LogAds("RequestMrecBanner");
        // Checked before the callbacks are registered, so a request that is turned away here
        // leaves the subscription to a later one.
        if (!_initialized || AdsManager.AdsRemoved)
            return;

        if (registered.Add(Rectangle))
        {
            Rectangle.Loaded += HandleMrecLoaded;
            Rectangle.LoadFailed += HandleMrecFailedToLoad;
            Rectangle.RevenuePaid += ad => ReportRevenue(ad, mrecAdapter, AdTypeLog.mrec, "mrec_banner");
        }
        // At the bottom centre a nonzero mrecPosY is a lift and mrecPosX is ignored, since
        // LiftedCorner centres the view. Otherwise any nonzero coordinate makes the pair a top
        // left corner, and two zeros leave the placement to the anchor.
        if (mrecPos == AdViewPosition.BottomCenter && mrecPosY != 0)
        {
            // Without room no view is created, and the last id and state stay as they were.
            if (LiftedCorner() is not { } corner)
                return;
            Rectangle.Create(id, corner.X, corner.Y);
        }
        else if (mrecPosX != 0 || mrecPosY != 0)
            Rectangle.Create(id, mrecPosX, mrecPosY);
        else
            Rectangle.Create(id, mrecPos);
        lastMrecId = id;
        _mrecBannerState = AdsState.Requesting;
    }

    /// <summary>The top left corner of a rectangle lifted above the banner; none if it would crowd the screen's middle.</summary>
    Vector2? LiftedCorner()
    {
        // Dividing pixels by the density gives points. With a phone banner of 50 and a lift of 20,
        // a safe area of 360 by 900 gives top = 900 - 250 - 70 = 580, past the limit of 450 + 100
        // = 550, so the corner is (30, 580). At a height of 720, top is 400 against a limit of
        // 460, and the result is null.
        var screen = Screen.SafeArea.Size / Mediation.ScreenDensity;
        var lift = mrecPosY * (Screen.Height / Display.ReferenceSize.Y);
        var banner = Mediation.IsTablet ? TabletBannerHeight : PhoneBannerHeight;
        var top = screen.Y - IRectangleAds.Height - (banner + lift);
        return top < screen.Y / 2 + ClearanceBelowMiddle ? null : new((screen.X - IRectangleAds.Width) / 2, top);
    }

    void HandleMrecLoaded(AdInfo ad)
    {
        _mrecBannerState = AdsState.Loaded;
        mrecAdapter = ad.NetworkName;
    }

    /// <summary>
    /// Schedules no retry, unlike the full-screen formats. A new request comes from RequestNewAds
    /// or from a return of focus after the stale time.
    /// </summary>
    void HandleMrecFailedToLoad(AdError error)
    {
        _mrecBannerState = AdsState.Failed;
        LogAds("MrecFailed : " + error.Message);
    }
}
