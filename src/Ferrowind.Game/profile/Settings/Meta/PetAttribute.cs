using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>What the pet gives at one level.</summary>
public sealed class PetAttribute
{
    /// <summary>Coins the pet earns per whole hour.</summary>
    public int CoinPerTimeUnit;

    public int Attack;

    /// <summary>The pet's spawned form.</summary>
    public ObjectType FormType;
}
