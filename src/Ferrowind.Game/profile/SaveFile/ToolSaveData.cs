using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using SaveData = Ferrowind.Game.Profile.SaveFile.VornSerializableGameData;

namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>The save half of <see cref="Tool"/>: what a hero keeps in the save between runs.</summary>
public static class ToolSaveData
{
    extension(Tool)
    {
        /// <summary>
        /// The event items saved for the hero, as numbers, in stored order with duplicates kept. Nothing when the
        /// hero has no record or no save data is held.
        /// </summary>
        public static int[] GetSaveEventItems(HeroCategory hero) => GetSaveEventItems(GameDataManager.Instance?.Data<SaveData>(), hero);

        internal static int[] GetSaveEventItems(SaveData? data, HeroCategory hero)
        {
            if (data is null)
                return [];
            var items = new List<int>();
            foreach (var record in data.GetOwnEventItemEnumerator(hero))
                if (Tool.IsEventItem(record.EventItemType))
                    items.Add((int)record.EventItemType);
            return items.ToArray();
        }
    }
}
