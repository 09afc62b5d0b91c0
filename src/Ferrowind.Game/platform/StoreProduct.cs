namespace Ferrowind.Game.Platform;

/// <summary>One product of the store; its id is its index in <see cref="StoreProductSetting.Products"/>.</summary>
public sealed class StoreProduct
{
    /// <summary>The name the channel shows and the store buttons find the product by.</summary>
    public string Name = string.Empty;

    /// <summary>The text under the name.</summary>
    public string Description = string.Empty;

    /// <summary>The price in the channel's currency (no money changes hands in this build).</summary>
    public double Price;
}
