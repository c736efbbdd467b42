/*
 * Offers more moves for a rewarded video once the moves have run out. OnCreate reads the terms
 * from remote settings, and SetupTier turns them into visible buttons, so it has to run after
 * OnCreate. A watched video leads to Continue, which adds the moves, while closing the popup
 * reports the level as lost.
 */
namespace LooseEnds.Game;

/// <summary>A plain offer of more moves for a video. Argument, optional: how often the moves have run out.</summary>
public sealed class PopupContinue : PopupBase
{
    public Text txtContent = null!;

    /// <summary>Only a layout that sells moves for coins has one.</summary>
    public PushButton? buyByCoinBtn;
    public PushButton buyByAdBtn = null!;
    public int movesAdd = 3;
    public int outOfMoveCount = 1;
    public bool canBuyByCoin;
    public bool canBuyByAd;
    public int levelStartCanContinueWithAd;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        outOfMoveCount = args.At<int?>(0) ?? outOfMoveCount;
        movesAdd = VeltoSDKHelper.GetRemoteInt("moves_add_continue", 5);
        canBuyByCoin = VeltoSDKHelper.GetRemoteBool("can_continue_by_coin", true);
        canBuyByAd = VeltoSDKHelper.GetRemoteBool("can_continue_by_ad", true);
        levelStartCanContinueWithAd = VeltoSDKHelper.GetRemoteInt("level_start_can_continue_with_ad", 0);
        // This can only switch the video on, never off. A setting of 10 allows it from a
        // controller level of 9, since 9 + 1 >= 10; a setting of 0 leaves the remote flag alone,
        // and without a controller the comparison is false.
        canBuyByAd |=
            levelStartCanContinueWithAd > 0 && GamePlayController.instan?.level + 1 >= levelStartCanContinueWithAd;
        txtContent.SetTerm("+{0} Moves", ("0", movesAdd));
    }

    public void SetupTier()
    {
        buyByCoinBtn?.SetActive(canBuyByCoin);
        // The video is offered only the first time the moves run out.
        buyByAdBtn.SetActive(canBuyByAd && outOfMoveCount < 2);
    }

    public void OnContinueClick() => VeltoSDKHelper.ShowRewardAds(Continue, "lose", "out_of_move", "", "");

    public void OnCloseClick()
    {
        Dismiss();
        GamePlayController.instan?.OnLose("no_more_time");
    }

    [Resource("Popups/PopupContinue")]
    static PopupContinue Build() =>
        Dialog<PopupContinue>(
            "continue_title",
            popup =>
                Column(
                    Showcase(Picture("Heart", 320)),
                    popup.txtContent = Amount("", 96),
                    popup.buyByAdBtn = VideoButton("win_continue", popup.OnContinueClick)
                ),
            close: popup => popup.OnCloseClick
        );

    void Continue()
    {
        // The video may end after the popup has closed, and then no moves are added.
        if (IsDismissed)
            return;
        Dismiss();
        GamePlayController.instan?.ContinueAddMove(movesAdd);
    }
}
