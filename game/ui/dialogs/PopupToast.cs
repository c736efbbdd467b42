/*
 * Stacks brief messages as pooled rows in a popup that closes by itself. Cretate opens the popup
 * when none is active, and OnCreate then empties the container and adds the first row; otherwise
 * Cretate brings the open popup to the front and adds a row to it. AddToast has SetData animate
 * the row, then sets one timer to hide it and another to close the popup.
 */
namespace LooseEnds.Game;

/// <summary>Short messages that float up and fade. They share one popup, which closes after the last.</summary>
public sealed class PopupToast : PopupBase
{
    const string DismissalId = "toast_dismiss";
    const float RowTime = 1;
    const float LingerTime = 1.1f;

    public Transform container = null!;

    public static PopupToast? popupToast
    {
        get => field.Alive();
        private set;
    }

    /// <summary>Shows the first argument, a term or a plain text.</summary>
    public static void Cretate(params object?[] args)
    {
        if (popupToast is not { Owner.ActiveInHierarchy: true } open)
        {
            popupToast = GUIManager.instan.CreatePopup<PopupToast>(args);
            return;
        }
        open.Transform.SetAsLastSibling();
        open.AddToast(args.At<string>(0) ?? "");
    }

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        PoolingManager.CleanContainer(container);
        AddToast(args.At<string>(0) ?? "");
    }

    public void AddToast(string content)
    {
        var row = PoolingManager.instan.CreateObject<UIToastItem>(container);
        row.Transform.SetAsLastSibling();
        row.SetData(content);
        // Set after SetData, whose KillAll on the row would cancel this timer too.
        Tween.After(RowTime, () => row.SetActive(false), row);
        // Puts off the close that an earlier toast set. With toasts at 0 and 0.6 seconds, the rows
        // hide at 1 and 1.6 and the popup closes at 1.7.
        Tween.KillAll(DismissalId);
        Tween.After(LingerTime, Dismiss, this).WithId(DismissalId);
    }

    [Resource("Popups/PopupToast")]
    static PopupToast Build() =>
        Popup<PopupToast>(popup => (popup.container = Box().Pooling(() => UIToastItem.Build()).Transform).Owner);
}

/// <summary>One floating message.</summary>
public sealed class UIToastItem : Component
{
    const float GrowTime = 0.25f;
    const float LeaveAt = 0.5f;
    const float LeaveTime = 0.5f;
    const float Rise = 400;

    public Text txtContent = null!;

    // The plate behind the text fades with it.
    UiGroup look = null!;

    public void SetData(string content)
    {
        Tween.KillAll(this);
        txtContent.SetTerm(content);
        look.Alpha = 0.5f;
        Transform.LocalPosition = Vector3.Zero;
        Transform.SetScale(0.5f);
        // Grows until 0.25, holds, then rises and fades from 0.5 to 1 second, which is when
        // RowTime hides the row; a longer exit needs a longer RowTime.
        Tween
            .Sequence(this)
            .Insert(0, look.TweenFade(1, GrowTime))
            .Insert(0, Transform.TweenScale(1, GrowTime))
            .Insert(LeaveAt, Transform.TweenLocalMoveY(Rise, LeaveTime))
            .Insert(LeaveAt, look.TweenFade(0, LeaveTime));
    }

    internal static UIToastItem Build()
    {
        var row = new UIToastItem
        {
            txtContent = Paragraph("", 52, Tone.Violet).Wide(820),
            look = new UiGroup { TakesPointer = false },
        };
        return Column(row.txtContent)
            .Named("Toast")
            .Padded(new Insets(44, 34))
            .On(Shape.Card, Tone.Night)
            .Having(row.look)
            .Add(row);
    }
}
