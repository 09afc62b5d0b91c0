/*
 * Checks the lookup classes by sample and by rule, where a full list of names is not needed.
 * Lookup turns a context name into its names, types and a dictionary of index constants, and the
 * theories compare these three with one another and with fixed totals. The last test builds a
 * Contexts root and checks that its contexts carry the same names and totals as the lookups.
 */
using Ferrowind.Game.Entities;

namespace Ferrowind.Tests.Game.Entities;

public class ComponentsLookupTests
{
    /// <summary>
    /// Samples include the last index of each table (79, 11 and 72), neighbours whose order is easy
    /// to get wrong, such as HeroCategoryR at 23 before Hero at 24, and the Map border at 50 and
    /// 51.
    /// </summary>
    public static TheoryData<string, int, string> Entries => new()
    {
        { "Core", 0, "AttackBuff" },
        { "Core", 7, "CoreId" },
        { "Core", 9, "Deactivated" },
        { "Core", 10, "DeadCount" },
        { "Core", 23, "HeroCategoryR" },
        { "Core", 24, "Hero" },
        { "Core", 29, "HpChangedSource" },
        { "Core", 30, "Hp" },
        { "Core", 54, "MonsterLootEvent" },
        { "Core", 71, "SkillVaration" },
        { "Core", 79, "WaveSpawner" },
        { "SceneObject", 0, "Activated" },
        { "SceneObject", 3, "SceneObject" },
        { "SceneObject", 4, "HeroAttribute" },
        { "SceneObject", 5, "LinkedCore" },
        { "SceneObject", 11, "ViewObject" },
        { "Map", 4, "GameEndEvent" },
        { "Map", 29, "PropLightmapPropertes" },
        { "Map", 38, "SpawnAllEvent" },
        { "Map", 39, "Spawner" },
        { "Map", 40, "SpawnEvent" },
        { "Map", 41, "SpawnHeroEvent" },
        { "Map", 50, "WorldLevel" },
        { "Map", 51, "BackgroundR" },
        { "Map", 54, "ChapterIndexR" },
        { "Map", 72, "WaveSpawnEventR" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void NamesSitAtTheirIndices(string context, int index, string name)
    {
        var (names, _, constants) = Lookup(context);

        Assert.Equal(name, names[index]);
        Assert.Equal(index, constants[name]);
    }

    /// <summary>
    /// A null namespace stands for Map, whose classes are spread over two namespaces.
    /// </summary>
    [Theory]
    [InlineData("Core", 80, "Game.Core")]
    [InlineData("SceneObject", 12, "Game.Object")]
    [InlineData("Map", 73, null)]
    public void EveryIndexNamesItsOwnClass(string context, int total, string? ns)
    {
        var (names, types, constants) = Lookup(context);

        // With three equal lengths, the loop below can index names and types by the same i, and no
        // constant is left without an array entry.
        Assert.Equal(total, names.Length);
        Assert.Equal(total, types.Length);
        Assert.Equal(total, constants.Count);
        for (var i = 0; i < total; i++)
        {
            Assert.Equal(i, constants[names[i]]);
            var className = types[i].Name;
            // The name is the class name less its "Component" suffix, where there is one:
            // HpComponent gives Hp, while GameEndEvent has no suffix and stays whole.
            Assert.Equal(names[i], className.EndsWith("Component") ? className[..^"Component".Length] : className);
            // For Map, indices 0 to 50 must lie in Game.Map and 51 to 72 in Game.MapR. Adding a
            // class to the first run moves this border.
            Assert.Equal(ns ?? (i <= 50 ? "Game.Map" : "Game.MapR"), types[i].Namespace);
        }
    }

    /// <summary>
    /// The counts must be raised together with the tables. A flag is a class without public fields;
    /// a class may count in both columns, as LevelCompleted does in Map.
    /// </summary>
    [Theory]
    [InlineData("Core", 13, 2)]
    [InlineData("SceneObject", 3, 0)]
    [InlineData("Map", 13, 35)]
    public void FlagAndUniqueKindsAreDeclared(string context, int flags, int uniques)
    {
        var (_, types, _) = Lookup(context);

        Assert.Equal(flags, types.Count(t => t.GetFields().Length == 0));
        Assert.Equal(uniques, types.Count(t => t.IsDefined(typeof(Ferrowind.Ecs.Attributes.UniqueAttribute), false)));
    }

    [Fact]
    public void ContextsAreMadeFromTheirLookups()
    {
        var contexts = new Contexts();

        Assert.Equal(("Core", 80), (contexts.core.contextInfo.name, contexts.core.totalComponents));
        Assert.Equal(("SceneObject", 12), (contexts.sceneObject.contextInfo.name, contexts.sceneObject.totalComponents));
        Assert.Equal(("Map", 73), (contexts.map.contextInfo.name, contexts.map.totalComponents));
        // Checked by reference: the context info holds the lookup's own array, not an equal copy.
        Assert.Same(MapComponentsLookup.componentNames, contexts.map.contextInfo.componentNames);
    }

    /// <summary>
    /// Gathers the static members of a lookup class by reflection; any name but "Core" and
    /// "SceneObject" gives Map.
    /// </summary>
    private static (string[] Names, Type[] Types, Dictionary<string, int> Constants) Lookup(string context)
    {
        var type = context switch
        {
            "Core" => typeof(CoreComponentsLookup),
            "SceneObject" => typeof(SceneObjectComponentsLookup),
            _ => typeof(MapComponentsLookup),
        };
        // IsLiteral keeps the const fields and so drops the static arrays. TotalComponents is a
        // const too, but a count and not an index, so it is left out by name.
        var constants = type.GetFields()
            .Where(f => f.IsLiteral && f.Name != "TotalComponents")
            .ToDictionary(f => f.Name, f => (int)f.GetRawConstantValue()!);
        // Runs on every call, so each test that uses Lookup also fails when TotalComponents
        // disagrees with the number of index constants.
        Assert.Equal(constants.Count, (int)type.GetField("TotalComponents")!.GetRawConstantValue()!);
        return ((string[])type.GetField("componentNames")!.GetValue(null)!, (Type[])type.GetField("componentTypes")!.GetValue(null)!, constants);
    }
}
