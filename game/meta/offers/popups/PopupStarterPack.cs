/*
 * Sells the starter bundle with the base class's flow, logging the opening as "auto" and the
 * closing as "user" whatever the arguments. A claim also clears isFirstBuy, because ClearsFirstBuy
 * keeps its default.
 */
namespace LooseEnds.Game;

/// <summary>The first bundle that a player is offered.</summary>
public sealed class PopupStarterPack() : OfferPopup(PauseRule.LevelAware)
{
    protected override string TimeName => "starter_pack";
    protected override (string, string) GrantLog => ("ingame", ProductId);

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        LogShowUI("auto", TimeName, "open");
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        LogShowUI("user", TimeName, "close");
    }

    [Resource("Popups/PopupStarterPack")]
    static PopupStarterPack Build() => Build<PopupStarterPack>(ShopItemKey.StarterPack, "pitch_starter");
}
