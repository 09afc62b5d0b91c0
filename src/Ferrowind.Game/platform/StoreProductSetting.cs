namespace Ferrowind.Game.Platform;

/// <summary>The store products.</summary>
public sealed class StoreProductSetting
{
}
