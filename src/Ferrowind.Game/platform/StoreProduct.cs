using Ferrowind.Game.Ui.Localization;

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

    /// <summary>The name shown to the player in their language (else <see cref="Name"/>).</summary>
    public LocalizeText? Title;

    /// <summary>What the product holds, in the player's language (else <see cref="Description"/>).</summary>
    public LocalizeText? Detail;
}
