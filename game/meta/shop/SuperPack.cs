/*
 * Works beside a bundle view that sells SuperBundle_Sale, while its own key, SuperBundle, supplies
 * the sale's end and the former price. Build creates the two labels first, because the bundle's
 * layout has to hold them, and OnEnable fills them.
 */
namespace LooseEnds.Game;

/// <summary>Gives the super bundle's sale view its old price and a countdown, at whose end the view goes.</summary>
public sealed class SuperPack : Component
{
    public PackId iapKey = PackId.SuperBundle;
    public long timeExp;
    public Text txtTimeCountdown = null!;
    public Text txtOldPrice = null!;

    public static UIPackItemView Build(float width)
    {
        var sale = new SuperPack { txtTimeCountdown = Label("", 36), txtOldPrice = Label("", 38) };
        return UIPackItemView
            .Bundle(PackId.SuperBundle_Sale, width, Pill(sale.txtTimeCountdown, "clock", 240, 58))
            .Holding(
                SaleCountdown
                    .StruckOut(sale.txtOldPrice)
                    .Sized(170, 52)
                    .On(Shape.Pill, Tone.Night)
                    .At(Anchor.BottomRight, -150, 10)
            )
            .Having(sale);
    }

    /// <summary>
    /// Rereads the end and starts the countdown at each enabling, so a view shown again does not
    /// rely on an earlier end time.
    /// </summary>
    protected override void OnEnable()
    {
        timeExp = SaleData.GetTimeExp(iapKey);
        txtOldPrice.SetTerm(VeltoSDKHelper.GetPackPrice((int)iapKey));
        StartRoutine(SaleCountdown.Run(timeExp, txtTimeCountdown, () => SetActive(false)));
    }
}
