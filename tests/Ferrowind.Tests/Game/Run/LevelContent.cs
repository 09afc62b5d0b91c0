/*
 * Reads a level's JSON map and reduces its waves to sorted sets without duplicates: the object
 * types that have a monster template, and those templates' type names.
 */
using Ferrowind.Game.Enemies.Templates;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Run;

/// <summary>What a shipped level's waves place, read from its file: monster kinds and their families (monster types).</summary>
internal static class LevelContent
{
    /// <summary>
    /// Parsed on first use, then shared by later calls.
    /// </summary>
    private static readonly Lazy<MonsterTemplatesR> Templates =
        new(() => new SettingsLoader(SettingsLoader.DefaultContentRoot).Load<MonsterTemplatesR>(MonsterTemplatesR.File));

    public static SortedSet<ObjectType> Kinds(string level)
    {
        using var file = File.OpenRead(Path.Combine(SettingsLoader.DefaultContentRoot, "levels", "maps", level + ".json"));
        var data = new LevelDataJsonFormatter().Deserialize(file);
        // Dropping kinds without a template here lets Families ignore TryGet's result; a wave with
        // null Objects adds nothing, but null Waves throws.
        return new SortedSet<ObjectType>(data.Waves!.SelectMany(w => w.Objects ?? []).Select(o => (ObjectType)o.Type)
            .Where(kind => Templates.Value.TryGet(kind, out _)));
    }

    /// <summary>
    /// Kinds sharing a type collapse into one entry.
    /// </summary>
    public static SortedSet<string> Families(string level) =>
        new(Kinds(level).Select(kind => { Templates.Value.TryGet(kind, out var t); return t.Type; }), StringComparer.Ordinal);
}
