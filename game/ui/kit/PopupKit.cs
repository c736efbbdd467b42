using CoinUIState = LooseEnds.Game.PopupBase.CoinUIState;

namespace LooseEnds.Game;

/// <summary>The game's additions to <see cref="Kit"/>: the frames of popups, and widgets that know the game.</summary>
public static partial class PopupKit
{
    /// <summary>A framed panel under a ribbon title, which springs up over a dimmed screen.</summary>
    /// <param name="close">Picks the handler of the red cross, such as <c>popup => popup.Dismiss</c>; without it there is none.</param>
    /// <param name="below">What stands under the panel, such as the main buttons.</param>
    public static T Dialog<T>(
        string title,
        Func<T, SceneObject> content,
        Func<T, Action>? close = null,
        CoinUIState coins = CoinUIState.DCare,
        Tone? ribbon = null,
        Func<T, SceneObject?>? below = null
    )
        where T : PopupBase, new() =>
        Overlay<T>(
            popup =>
                Column(TitledPanel(Ribbon(title, ribbon), close?.Invoke(popup), content(popup)), below?.Invoke(popup))
                    .Spaced(2 * Gap),
            coins
        );

    /// <summary>
    /// Any content, which springs up in the middle of a dimmed screen. A celebration that is still going on passes
    /// under it, over the dimmed screen, as long as no lower popup has taken it.
    /// </summary>
    public static T Overlay<T>(Func<T, SceneObject> content, CoinUIState coins = CoinUIState.DCare)
        where T : PopupBase, new() =>
        Popup<T>(
            popup =>
            {
                var body = Box(content(popup)).Named("Body").Fill();
                var holder = Box(body).Named("Holder").Fill();
                body.GetInChildren<UINativeAds>()?.rect = holder.Rect;

                (popup.showEffect, popup.targetTween, popup.introCurve) = (true, body.Transform, Ease.OutBack);
                return Box(popup.bgrTween = Dim(), WinEffectControl.Slot(), holder).Fill();
            },
            coins
        );

    /// <summary>A bare popup the size of the canvas, for pages, curtains and the HUD: no dimming, blocking or effect.</summary>
    public static T Popup<T>(Func<T, SceneObject?> content, CoinUIState coins = CoinUIState.DCare)
        where T : PopupBase, new()
    {
        var popup = Box().Fill().Add(new T { coinState = coins });
        return popup.Holding(content(popup));
    }

    /// <summary>Gives a dialog or overlay the violet sky in place of the dimmed screen.</summary>
    public static T OnBackdrop<T>(this T popup)
        where T : PopupBase
    {
        popup.bgrTween?.Owner.Destroy();
        popup.bgrTween = Backdrop().Place(popup.Transform).Get<Image>()!;
        popup.bgrTween.Transform.SetAsFirstSibling();
        return popup;
    }

    /// <summary>Lays these over the popup's dimmed screen or sky and under all of its content, bottom first.</summary>
    public static T UnderContent<T>(this T popup, params ReadOnlySpan<SceneObject> layers)
        where T : PopupBase
    {
        var below = popup.bgrTween!.Transform;
        foreach (var layer in layers)
        {
            layer.Place(below.Parent);
            layer.Transform.SiblingIndex = below.SiblingIndex + 1;
            below = layer.Transform;
        }
        return popup;
    }

    /// <summary>Makes a popup one that is hidden, not destroyed, when it is dismissed.</summary>
    public static T Kept<T>(this T popup)
        where T : PopupBase
    {
        popup.dontDestroyOnDismiss = true;
        return popup;
    }

    /// <summary>Anywhere in a dialog or overlay, lifts all of it above the rectangle advertisement once it is shown.</summary>
    public static UINativeAds AdSlot() =>
        Space().Named("AdSlot").At(Anchor.Center).Add(new UINativeAds { posDefault = 0, posNativeAds = 190 });

    /// <summary>Shrinks and lifts the content of a layout that always shows the rectangle advertisement under it.</summary>
    public static SceneObject AboveRectangleAd(this SceneObject content, bool withAd) =>
        withAd ? content.Scaled(AdShrink).At(Anchor.Center, 0, 215) : content;

    const float AdShrink = 0.76f;

    /// <summary>
    /// The smallest size of a text that a player must read in a layout that <see cref="AboveRectangleAd"/> may
    /// shrink: once shrunk, it stands as tall as <see cref="Kit.SmallestTextSize"/>.
    /// </summary>
    public const float SmallestTextAboveAd = SmallestTextSize / AdShrink;

    /// <summary>An unseen cover over the whole window that keeps the pointer from what lies behind.</summary>
    public static SceneObject Blocker() => Box().Named("Blocker").FillWindow().Blocking();

    /// <summary>
    /// The game's violet sky with its rays, over the whole window. It blocks the pointer. The rays stand still, as rays
    /// that turned behind a whole screen would have it all drawn again many times a second.
    /// </summary>
    public static SceneObject Backdrop() =>
        SceneObject
            .Ui("Backdrop")
            .FillWindow()
            .Add(new Image { Sprite = Sprite.Named("violet_sky"), BlocksPointer = true })
            .Holding(Picture("rays", 1100).Scaled(2.6f).Tinted(Color.White.WithAlpha(0.22f)).At(Anchor.Center, 0, 220));

    /// <summary>Makes a container a pool for <see cref="PoolingManager"/>, with this recipe as its hidden template.</summary>
    public static SceneObject Pooling(this SceneObject container, Func<SceneObject> entry) =>
        container.Holding(SceneObject.Template(entry).Hidden());
}
