/*
 * Holds two separate chest lists and puts both through the same lower-bound checks, entry by
 * entry.
 */
namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>The reward chests of survive chapters and of adventure wave levels.</summary>
public sealed partial class LevelChests : ISettingsAsset
{
    public Chest[] Chests = Array.Empty<Chest>();
    public Chest[] AdventureChests = Array.Empty<Chest>();

    public void Validate(SettingsCheck check)
    {
        CheckList(check, nameof(Chests), Chests);
        CheckList(check, nameof(AdventureChests), AdventureChests);
    }

    /// <summary>
    /// The field name goes into the element's check, so a bad entry is tied to its own list and
    /// index.
    /// </summary>
    private static void CheckList(SettingsCheck check, string field, Chest[] chests)
    {
        for (var i = 0; i < chests.Length; i++)
        {
            var chest = check.Element(field, i);
            chest.AtLeast(nameof(Chest.Chatper), chests[i].Chatper, 0);
            chest.AtLeast(nameof(Chest.Level), chests[i].Level, 0);
            chest.AtLeast(nameof(Chest.Energy), chests[i].Energy, 0);
            chest.AtLeast(nameof(Chest.Coin), chests[i].Coin, 0);
            // The bound is -1 rather than 0 because -1 means the chest pays no equipment, while 0
            // is already an id.
            chest.AtLeast(nameof(Chest.EquipmentId), chests[i].EquipmentId, -1);
        }
    }
}
