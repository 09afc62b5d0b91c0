using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Platform;

/// <summary>The store products, in id order (settings/store-products.json).</summary>
public sealed class StoreProductSetting : ISettingsAsset
{
    public const string File = "settings/store-products.json";

    /// <summary>The products; a product's id is its index here.</summary>
    public StoreProduct[]? Products = [];

    /// <summary>The product names in array order.</summary>
    public IEnumerable<string> Names => (Products ?? []).Select(static p => p.Name);

    /// <summary>The index of the first product named exactly <paramref name="name"/>, -1 when none is.</summary>
    public int FindProductIndexByName(string name) =>
        Array.FindIndex(Products ?? [], p => string.Equals(p.Name, name, StringComparison.Ordinal));

    public void Validate(SettingsCheck check)
    {
        check.NotNull(nameof(Products), Products);
        check.UniqueKeys(nameof(Products), Products!, static p => p.Name);
        for (int i = 0; i < Products!.Length; i++)
        {
            var product = check.Element(nameof(Products), i);
            if (string.IsNullOrWhiteSpace(Products[i].Name)) product.Fail(nameof(StoreProduct.Name), "must not be empty");
            if (!(Products[i].Price >= 0d && double.IsFinite(Products[i].Price)))
                product.Fail(nameof(StoreProduct.Price), $"must be a finite amount of at least 0 (is {Products[i].Price})");
        }
    }
}
