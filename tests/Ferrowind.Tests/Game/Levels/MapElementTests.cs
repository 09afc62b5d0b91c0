/*
 * Writes trees of map elements to JSON with `JsonMapFormatter` and reads them back, checking
 * values, shared references and the kind each element reports. It also checks which texts the
 * reader refuses and how a null tree is handled. The tests go through `Text` and `Read`, which put
 * memory streams around the formatter, except where the stream itself is under test.
 */
using System.Numerics;
using System.Text;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.MapData;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Levels.Elements;
using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Tests.Game.Levels;

public class MapElementTests
{
    private static readonly JsonMapFormatter Formatter = new();

    /// <summary>
    /// The cast holds because `Serialize` returns the very stream it was given. `ToArray` takes the
    /// whole content wherever the stream's position stands.
    /// </summary>
    private static string Text(IMapElement? root) => Encoding.UTF8.GetString(((MemoryStream)Formatter.Serialize(new MemoryStream(), root)).ToArray());

    /// <summary>
    /// Gives null for the JSON text `null`; a text that is refused throws out of here.
    /// </summary>
    private static IMapElement? Read(string text) => Formatter.Deserialize(new MemoryStream(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void ATreeOfEveryKindComesBackWithItsValuesAndSharedRecordsStayShared()
    {
        // This instance is put under three holders below, and the monster under two, so that the
        // test can tell a shared record from equal copies.
        var range = new SphereRangeElement { Center = new Vector3(1, 0, 2), Radius = 3.5f };
        var monster = new MonsterSpawnerElement { ObjectType = ObjectType.Monster_05_JiSiMo, SignalFilter = SpawnSignal.MapTriggered | SpawnSignal.BossDied, Level = 4, DetectRangeOfAttack = 6f };
        var root = new GroupElement
        {
            Elements =
            [
                new PropElement { Id = Guid.NewGuid(), BoundRadius = 2f, WorldBoundExtends = Vector3.One, RendererCount = 3, AdditionalDataArray = [new TeleporterData { SourceId = 1, DestinationId = 2, TargetLayerMask = 2048, TeleportEndEffect = 255 }] },
                new PaintedPropElement { Prop = new PropElement(), SplatMap = Guid.NewGuid() },
                new TemplateElement { Id = Guid.NewGuid() },
                new TransformElement { Element = monster, Matrix = SerializableFloat4x4.From(Matrix4x4.CreateTranslation(1, 2, 3)) },
                new RandomGroupElement { ElementsGuids = [Guid.NewGuid().ToByteArray()], ElementGroup = [new HeroSpawnerElement()], Weights = [1f], WeightSum = 1f },
                new ColliderTriggerElement { ColliderElements = [range], SpawnerElements = [monster], DelayInSeconds = 0.5f },
                new ColliderTriggerElement { ColliderElements = [range, new BoxRangeElement { Size = new Vector3(2, 1, 2) }] },
                new LevelPortalElement { ColliderElements = [range] },
                new ItemChestSpawnerElement { Items = [ItemType.Coin], NormalizedWeights = [1f], Price = 10, DropAngleMinMax = new Vector2(0, 90) },
                new ExpChestSpawnerElement { Exp = 50 },
                new GpeSpawnerElement { DropTable = new GpeDropTable(0.5f, 10, 5, 1, 0.1f) },
                new SacrificeItemSpawnerElement { Items = [ItemType.HpRecover], PayForRefresh = true, PriceForRefresh = 20 },
                new GuardSpawnerElement { HP = 500 },
                new WaveSpawnerElement { PlayerCount = 1, Radius = 4f, Waves = [new Wave { WaveTurns = [new WaveTurn { Type = ObjectType.Boss_01_XingTian, Quantity = 1, NextTime = 3f }] }] },
                new SimpleObjectSpawnerElement(),
                new NavMeshElement { Id = Guid.NewGuid() },
                new NavPortalElement { StartPoint = Vector3.UnitX, EndPoint = Vector3.UnitZ, Width = 1f, Bidirectional = true, Area = [0, 2] },
                new SpotLightElement { SpotLight = new SpotLight(1, 2, [255, 128, 0, 255], 1.5f, 1f, 8f, 45f, 0, -1) },
                new PointLightElement { PointLight = new PointLight(0, 1, [1, 2, 3, 4], 2f, 0.5f, 6f, 1, 7) },
                new MiniMapElement { TextureId = Guid.NewGuid() },
            ],
        };

        var text = Text(root);
        var back = Assert.IsType<GroupElement>(Read(text));

        var elements = back.Elements!;
        // Writing the result again compares every written value at once. A value the formatter
        // never wrote would be missing from both texts, which is why single members are also
        // checked on the objects below.
        Assert.Equal(text, Text(back));
        Assert.Equal(root.Elements.Select(e => e.Type), elements.Select(e => e.Type));
        var triggers = elements.OfType<ColliderTriggerElement>().ToArray();
        // Identity, not equality: a reader that built a new range for each holder would pass the
        // value checks and fail here.
        Assert.Same(triggers[0].ColliderElements![0], triggers[1].ColliderElements![0]);
        Assert.Same(triggers[0].ColliderElements![0], elements.OfType<LevelPortalElement>().Single().ColliderElements![0]);
        // The monster is shared between different kinds of holder, a transform's single element
        // and a trigger's list.
        Assert.Same(((TransformElement)elements[3]).Element, triggers[0].SpawnerElements![0]);
        // The matrix passes through its serializable form both ways, so a swap of rows and columns
        // would show as a translation in the wrong place.
        Assert.Equal(Matrix4x4.CreateTranslation(1, 2, 3), ((TransformElement)elements[3]).Matrix!.ToMatrix());
        var readMonster = Assert.IsType<MonsterSpawnerElement>(triggers[0].SpawnerElements![0]);
        // The signal filter joins two flags, so both must survive, not just a single named value.
        Assert.Equal((ObjectType.Monster_05_JiSiMo, SpawnSignal.MapTriggered | SpawnSignal.BossDied, 4, 6f),
            (readMonster.ObjectType, readMonster.SignalFilter, readMonster.Level, readMonster.DetectRangeOfAttack));
        var light = elements.OfType<SpotLightElement>().Single().SpotLight;
        Assert.Equal((45f, -1), (light.SpotAngle, light.Mask));
        Assert.Equal([255, 128, 0, 255], light.Color!);
        var teleporter = Assert.IsType<TeleporterData>(((PropElement)elements[0]).AdditionalDataArray![0]);
        Assert.Equal((1, 2, 2048, 255), (teleporter.SourceId, teleporter.DestinationId, teleporter.TargetLayerMask, teleporter.TeleportEndEffect));
    }

    /// <summary>
    /// The `Type` in the text counts only for the plain records. A `ChestSpawnerElement` stored
    /// with 16 reports the experience chest, while an `ItemChestSpawnerElement` stored with 3 still
    /// reports 7, its own kind.
    /// </summary>
    [Fact]
    public void PlainSpawnersAndRangesReportTheStoredKindAndNamedKindsTheirOwn()
    {
        var group = (GroupElement)Read("""
            {"$type":"GroupElement","Elements":[
              {"$type":"ChestSpawnerElement","Type":16},{"$type":"ItemChestSpawnerElement","Type":3},
              {"$type":"ExpChestSpawnerElement","Type":0},{"$type":"SpawnerElement","Type":19},{"$type":"RangeElement","Type":9}]}
            """)!;

        Assert.Equal([MapElementType.ExpChestSpawner, MapElementType.ItemChestSpawner, MapElementType.ExpChestSpawner, MapElementType.SimpleObjectSpawner, MapElementType.BoxRange],
            group.Elements!.Select(e => e.Type));
        // The numbers are pinned because files store kinds as numbers; renumbering the enum would
        // change what existing files mean.
        Assert.Equal((MapElementType)7, new ItemChestSpawnerElement().Type);
        Assert.Equal((MapElementType)16, new ExpChestSpawnerElement().Type);
        // A plain chest spawner that has been given no kind reports `Prop`.
        Assert.Equal(MapElementType.Prop, new ChestSpawnerElement().Type);
    }

    /// <summary>
    /// In order: a type from outside the map's records, a map record under its assembly-qualified
    /// name, a record that may sit inside a prop but not be the root, an unknown member, and a text
    /// that breaks off. `Assert.Throws` wants the exact exception type, so a JSON library's own
    /// exception must not come through for any of them.
    /// </summary>
    [Theory]
    [InlineData("""{"$type":"System.IO.FileInfo, System.IO.FileSystem","fileName":"x"}""")]
    [InlineData("""{"$type":"GroupElement","Elements":[{"$type":"Ferrowind.Game.Levels.Elements.PropElement, Ferrowind.Game"}]}""")]
    [InlineData("""{"$type":"TeleporterData","SourceId":1}""")]
    [InlineData("""{"$type":"PropElement","Unknown":1}""")]
    [InlineData("""{"$type":"PropElement",""")]
    public void AFileCanBuildNothingButTheMapsOwnRecordsUnderAnElementRoot(string text)
    {
        Assert.Throws<InvalidDataException>(() => Read(text));
    }

    [Fact]
    public void ANullTreeReadsAsNoneAndTheStreamStaysOpen()
    {
        var stream = new MemoryStream();

        // The caller keeps ownership of the stream: it gets the same instance back, and `CanWrite`
        // would be false had the formatter closed it.
        Assert.Same(stream, Formatter.Serialize(stream, null));
        Assert.True(stream.CanWrite);
        Assert.Null(Read("null"));
    }
}
