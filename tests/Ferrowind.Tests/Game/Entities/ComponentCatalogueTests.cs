/*
 * Pins the component tables of the three contexts as literal lists and compares them with the
 * generated-style lookup classes by reflection. The theory runs once per name in ContextNames,
 * picks the expected list and its lookup type, rebuilds the marked names from componentNames and
 * componentTypes, and compares the two sequences in order. It then checks that the integer
 * constant named after a component equals its array position. The position in a list here is
 * therefore the index under test, so an insertion in the middle moves what follows it.
 */
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Ferrowind.Tests.Game.Entities;

/// <summary>
/// The whole component table of each context, index by index. Level files, saves and every system key
/// components by these indices, so a renamed, added or re-sorted class must fail here rather than shift
/// every index after it. "!" marks a flag (no fields), "*" a unique component.
/// </summary>
public class ComponentCatalogueTests
{
    /// <summary>
    /// Position is the index, so the order must not be tidied. Hp sits at 30, after HpChangedSource
    /// at 29, which fits a sort on the class name: "HpChangedSource..." comes before "HpComponent".
    /// </summary>
    private static readonly string[] CoreKinds =
    [
        "AttackBuff", "Bullet!", "Chest!", "ChestExp", "ChestItemDropTable", "ChestLootEvent", "ChestPrice", "CoreId",
        "Damage", "Deactivated!", "DeadCount", "DestructMark!", "EquipmentIdR", "Equipments", "ExpR", "Faction",
        "FactionGroup", "GoldR", "Gpe!", "GpeDropTable", "Guard!", "GuardProperties", "Heal", "HeroCategoryR", "Hero!",
        "HpBarOffsetR", "HpChangedEventsFromLocal", "HpChangedEventsFromNetwork", "HpChangedEventsFromRemote",
        "HpChangedSource", "Hp", "Item!", "ItemLooter", "ItemPicked!", "ItemQuantity", "ItemType", "KickoffEvent",
        "Level", "LocalHp", "LogicAttackData", "LogicGuardMonster", "LogicSpawnActor", "LogicSpawnBullet",
        "LogicSpawnDamageZone", "LogicSpawnGhost", "LogicSpawnMonster", "LogicSpawnOrb", "MajorItemGroup*",
        "MajorItemGroupHistory*", "MarkerTimer", "MarkerType", "MaxHp", "MeatR", "Monster!", "MonsterLootEvent",
        "ObjectIdR", "ObjectR!", "ObjectType", "OverrideProperties", "PetAttack", "Pet!", "PlayerId", "PlayerName",
        "Position", "ReviveEvent", "Rotation", "SacrificeItem!", "SacrificeItemDropTable", "SacrificePayForRefresh",
        "SacrificePrice", "Scale", "SkillVaration", "SkillVariationType", "SoulLinkEvent", "State", "StateTime",
        "TalentLevelList", "TriggerEnterEvent", "TriggerExitEvent", "WaveSpawner",
    ];

    /// <summary>
    /// The order here is not alphabetical: SceneObject stands at 3, between EntityControlled and
    /// HeroAttribute.
    /// </summary>
    private static readonly string[] SceneObjectKinds =
    [
        "Activated!", "Collider", "EntityControlled!", "SceneObject", "HeroAttribute", "LinkedCore", "LinkedMapTrigger",
        "MonsterAttribute", "ObjectInstance", "Transform", "ViewControlled!", "ViewObject",
    ];

    /// <summary>
    /// Two runs follow one another: BoundRadius to WorldLevel fill 0 to 50, then the order starts
    /// again with BackgroundR at 51. A new kind belongs inside its run, not at the end by default.
    /// </summary>
    private static readonly string[] MapKinds =
    [
        "BoundRadius", "BoxTrigger", "Delay", "ElementEnabled!", "GameEndEvent*", "GpeSpawner!", "GuardSpawner!",
        "HeroSpawner!", "LevelLightmap*", "LevelPortalTrigger!", "LightmapLoadedEvent*", "LinkedMapTrigger",
        "MapChangeLevelByIndicesEvent*", "MapChangeLevelBySeedEvent*", "MapElement!", "MapLevelIndex*",
        "MapLoadedEvent*", "MapTrigger", "MapTriggerObject", "MiniMapId*", "MonsterSpawner!", "NavMesh", "NavPortal",
        "NextLevelEvent*", "PlayerExitEvent*", "PointLight", "Position", "PropAdditionalDataArray", "Prop",
        "PropLightmapPropertes", "PropLoadedEvent*", "PropObject", "PropRendererCount", "PropSplatMap",
        "RealtimeLight!", "Rotation", "Scale", "SignalFilter", "SpawnAllEvent*", "Spawner", "SpawnEvent",
        "SpawnHeroEvent*", "SphereTrigger", "SpotLight", "TriggedEvent", "TriggerDetectedFaction", "TriggerDisabled!",
        "TriggerEnter!", "WaveSpawnerSpawner!", "WorldBoundBox", "WorldLevel*", "BackgroundR*", "BestWaveLevelR*",
        "BlockIdR", "ChapterIndexR*", "DefaultLevelR*", "GameStartEventR*", "LevelCompleted!*", "LevelDataR*",
        "LevelIndexR*", "MapLevelIdR*", "MapReadyEventR*", "MapScaleY*", "NextLevelEventR*", "NextWaveIndexR*",
        "ObjectAssetsReadyR!*", "RestartChapterEventR*", "ThemeIndexR*", "TutorialCompletedEvent*", "WaveMapEventR*",
        "WaveReadyEventR*", "WaveShortestInterval*", "WaveSpawnEventR*",
    ];
    public static TheoryData<string> ContextNames => new() { "Core", "SceneObject", "Map" };

    [Theory]
    [MemberData(nameof(ContextNames))]
    public void EveryKindSitsAtItsIndexWithItsFlagAndUniqueMarks(string context)
    {
        // Any name other than the first two falls through to Map, so a context added to
        // ContextNames needs its own arm here.
        var (expected, lookup) = context switch
        {
            "Core" => (CoreKinds, typeof(CoreComponentsLookup)),
            "SceneObject" => (SceneObjectKinds, typeof(SceneObjectComponentsLookup)),
            _ => (MapKinds, typeof(MapComponentsLookup)),
        };
        // Both arrays are static fields, hence the null target. They run in parallel: names[i] and
        // types[i] describe the same component.
        var names = (string[])lookup.GetField("componentNames")!.GetValue(null)!;
        var types = (Type[])lookup.GetField("componentTypes")!.GetValue(null)!;

        // GetFields sees public fields, so a class with none gets "!". The unique mark is added
        // second, which is why a unique flag reads "LevelCompleted!*" and not "*!". The attribute
        // must be on the class itself, as inherit is false.
        var actual = names.Select((name, i) =>
            name
            + (types[i].GetFields().Length == 0 ? "!" : "")
            + (types[i].IsDefined(typeof(UniqueAttribute), false) ? "*" : "")).ToArray();

        Assert.Equal(expected, actual);
        // The arrays can be right while a constant is stale, so the constants are compared as
        // well. A name without a constant makes GetField return null and fails the test too.
        for (var i = 0; i < names.Length; i++)
            Assert.Equal(i, (int)lookup.GetField(names[i])!.GetRawConstantValue()!);
    }
}
