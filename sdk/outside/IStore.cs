namespace LooseEnds.Sdk;

/// <summary>Whether a product can be bought again.</summary>
public enum ProductKind
{
    Consumable,
    NonConsumable,
}

/// <summary>What the store knows of one pack.</summary>
public sealed record StoreProduct(int Key, string Id, string Price, ProductKind Kind);

/// <summary>The store that sells packs for money.</summary>
public interface IStore
{
    /// <summary>The first listed product with this pack key.</summary>
    StoreProduct? Find(int key);

    /// <summary>Asks the player to confirm a purchase, and runs <paramref name="claim"/> once if they do.</summary>
    /// <param name="mayGrant">Asked before the question and again before the claim.</param>
    /// <returns>False when the pack is unknown or may not be granted.</returns>
    bool Purchase(int key, string title, Func<bool> mayGrant, Action claim);
}

public static partial class Outside
{
    public static IStore Store { get; set; } = null!;
}
