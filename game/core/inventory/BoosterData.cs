/*
 * Pairs a booster type with a quantity, which RewardData can multiply and InventoryData.AddReward
 * grants.
 */
namespace LooseEnds.Game;

/// <summary>An amount of one booster.</summary>
public sealed class BoosterData
{
    public BoosterType booster;
    public int quantity;

    public BoosterData() { }

    public BoosterData(BoosterType booster, int quantity) => (this.booster, this.quantity) = (booster, quantity);
}
