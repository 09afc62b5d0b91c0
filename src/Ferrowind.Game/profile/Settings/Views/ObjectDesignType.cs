namespace Ferrowind.Game.Profile.Settings.Views;

/// <summary>What an entry of the asset-reference view table is to the wave spawner.</summary>
public enum ObjectDesignType
{
    Event = 0,
    Monster = 1,
}
