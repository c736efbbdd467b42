namespace LooseEnds.Game;

/// <summary>Shows the store's price of one pack.</summary>
public sealed class UIPricePack : Component
{
    public int key;
    public Text txtPrice = null!;

    protected override void Start() => txtPrice.SetTerm(VeltoSDKHelper.GetPackPrice(key));
}
