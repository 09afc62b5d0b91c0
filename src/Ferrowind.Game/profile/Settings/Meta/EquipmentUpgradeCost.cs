namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>The price of raising an equipment by one level.</summary>
public sealed class EquipmentUpgradeCost
{
    public int Coin;
    public int[] MaterialIdList = Array.Empty<int>();
    public int[] MaterialQuantityList = Array.Empty<int>();

    /// <summary>(material id, quantity) pairs, stopping at the shorter list.</summary>
    public (int Id, int Quantity)[] materials()
        => MaterialIdList.Zip(MaterialQuantityList, (id, quantity) => (id, quantity)).ToArray();
}
