namespace LooseEnds.Game;

/// <summary>The keys of packs. The sale variant of a pack is its key plus 100.</summary>
public enum PackId
{
    NoAdsOnly = 0,
    OneTimeOffer = 1,
    StarterPack = 2,
    SuperBundle = 3,
    FirstTimePurchase = 4,
    StarterPack_2 = 102,
    SuperBundle_Sale = 103,
    FirstTimePurchase_Sale = 104,
    MiniBundle = 5,
    ExtraBundle = 6,
    ProBundle = 7,
    GiantBundle = 8,
    LegendaryBundle = 9,
    SpecialPack = 10,
    NoAds24h = 50,
    NoAdsJustFun = 12,
    Vip3 = 14,
    Vip7 = 15,
    Vip30 = 16,
    LimitedOffer45 = 17,
    LimitedOffer80 = 18,
    LimitedOffer110 = 19,
    Ticket_5 = 46,
}
