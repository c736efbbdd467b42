/*
 * Shows one prize, either tickets or a pin skin, and claims it on the button. The picture and
 * amount come from the argument, but the grant goes through ProgressChestManager, which pays out
 * the prize stored there and removes it. Tickets end the matter at once; a skin leads on to a
 * question whether to equip it, and OnClose waits for the answer.
 */
namespace LooseEnds.Game;

/// <summary>Shows a progress chest's prize and claims it. Arguments: the prize, then optionally an action for afterwards.</summary>
public sealed class PopupChestPrize : PopupBase
{
    public SceneObject ticketGroup = null!;
    public SceneObject skinGroup = null!;
    public Text txtTicketValue = null!;
    public Image skinIcon = null!;
    public RewardData rewardData = new();
    public Action? OnClose;
    public bool isTicketReward;

    /// <summary>
    /// Valid for a skin prize alone: without a first item this throws. It reads rewardData, not the
    /// store, so it still works after the claim has emptied the store.
    /// </summary>
    int Skin => rewardData.items![0].itemId;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        (rewardData, OnClose) = (args.At<RewardData>(0)!, args.At<Action>(1));
        // Any currency entry makes it a ticket prize; with the list null or empty, the prize is
        // taken to be a skin.
        isTicketReward = rewardData.currencies?.Count > 0;
        ticketGroup.SetActive(isTicketReward);
        skinGroup.SetActive(!isTicketReward);
        if (isTicketReward)
            txtTicketValue.SetText("x{0}", rewardData.currencies![0].amount);
        else
            skinIcon.Sprite = GUIManager.instan.GetSprite($"Neo_{Skin}");
    }

    public void ClaimClick()
    {
        if (isTicketReward)
        {
            ProgressChestManager.ClaimTicketReward();
            OnClose?.Invoke();
        }
        else
        {
            // Claimed before the question is put, so the skin is the player's whichever way the
            // answer goes.
            ProgressChestManager.ClaimSkinReward();
            GUIManager.instan.CreatePopup<PopupConfirm>(
                "Equip new skin?",
                (Action)EquipNewSkin,
                (Action)NoEquipNewSkin,
                $"Neo_{Skin}"
            );
        }
        Dismiss();
    }

    public void EquipNewSkin()
    {
        // Set before UpdateSkin, which is not told the skin.
        GameManager.neoSkin = Skin;
        // The chests open in the middle of a level, whose pins would otherwise keep their old look.
        GamePlayController.instan?.UpdateSkin(includeRope: false, true);
        Answer("use_it_now");
    }

    public void NoEquipNewSkin() => Answer("later");

    [Resource("Popups/PopupChestPrize")]
    static PopupChestPrize Build() =>
        Dialog<PopupChestPrize>(
                "chest_prize_title",
                popup =>
                    Column(
                        popup.ticketGroup = Column(
                                Showcase(Picture("ico_TicketShop_2", 400)),
                                popup.txtTicketValue = Amount("", 140)
                            )
                            .Spaced(0),
                        popup.skinGroup = Column(
                            Showcase(popup.skinIcon = Picture((Sprite?)null, 400)),
                            Caption("chest_new_pin", 56)
                        )
                    ),
                ribbon: Tone.Gold,
                below: popup => Button(Tone.Green, "chest_claim", popup.ClaimClick)
            )
            .Holding(Confetti.Burst().At(Anchor.Center, 0, 200));

    /// <summary>
    /// Both answers end here, so that OnClose carries on the chain, for instance to the next prize,
    /// after either of them.
    /// </summary>
    void Answer(string shortcut)
    {
        new VeltoLogClickIconShortcut
        {
            shortcut = shortcut,
            placement = "win",
            level = GameManager.GetLevelLog(),
            mode = VeltoSDKHelper.GetGameMode(),
        }.Post();
        OnClose?.Invoke();
    }
}
