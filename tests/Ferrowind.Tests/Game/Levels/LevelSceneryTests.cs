using System.Runtime.InteropServices;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Levels;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Levels;

[Collection(EngineCollection.Name)]
public sealed class LevelSceneryTests
{
    [Fact]
    public void EveryAuthoredLevelIsReadyTwoFramesAfterItsSceneryWithTheSurfaceARayCastBuildGivesAndItsTopViewPostedThatFrameAndNoCollectionInTheChange()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var map = scene.Contexts.map;
        var surface = scene.Resolve<NavMeshSurface>();
        var topViews = 0;
        MessageCenter.Instance.Register(LogicMessageType.UpdateLevelTopViewMap, _ => topViews++);
        var ready = false;
        void Ready(Ferrowind.Ecs.Groups.Group<MapEntity> g, MapEntity e, int i, Ferrowind.Ecs.IComponent c) => ready = true;
        map.GetGroup(MapMatcher.MapReadyEventR).OnEntityAdded += Ready;
        var built = false;
        void Built(Ferrowind.Ecs.Groups.Group<MapEntity> g, MapEntity e, int i, Ferrowind.Ecs.IComponent c) => built = true;
        map.GetGroup(MapMatcher.LevelDataR).OnEntityAdded += Built;

        var hold = CollectionHold.Current;
        foreach (var name in scene.Settings.Map.LevelFiles.Keys.Order())
        {
            (ready, built, topViews) = (false, false, 0);
            // A hold's start is counted as a collection: the collector only looks at its free space.
            var collections = GC.CollectionCount(0) - hold.Begun;
            map.ReplaceNextLevelEventR(name);
            scene.Host.RunUntil(() => built, maxFrames: 5);
            Assert.Equal(name, map.mapLevelIdR.Value);
            // The scenery's frame leaves the surface, the picture and the ready event to the next.
            Assert.Null(surface.Data);
            Assert.True(hold.IsHeld, name);
            scene.Host.Step();
            Assert.True(ready, name);
            Assert.NotNull(surface.Data);
            // No collection ran in the change's frames; the collector is let go with the surface's.
            Assert.False(hold.IsHeld, name);
            Assert.Equal(collections, GC.CollectionCount(0) - hold.Begun);
            // The picture is delivered with the frame's messages, at the latest the frame after.
            scene.Host.Step();
            Assert.Equal(1, topViews);

            var cast = NavMeshBuilder.Build(surface.Settings, surface.CurrentSources(), quick: false);
            Assert.True(cast.Areas.AsSpan().SequenceEqual(surface.Data!.Areas), $"{name}: the areas differ");
            Assert.True(MemoryMarshal.AsBytes(cast.Heights.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(surface.Data.Heights.AsSpan())), $"{name}: the heights differ");
            Assert.True(surface.Data.WalkableCellCount > 1000, name);
        }
        Assert.Empty(scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Error));
    }

    // Painted fresh, or over a larger level's picture (one texture serves the whole run).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTopViewPaintsFloorSeamsBlocksAndTheFramingEdgeWithTheFarRowAtTheTop(bool overALargerLevel)
    {
        var palette = new ThemePalette
        {
            Floor = "#404040", FloorDetail = "#000000", Wall = "#FF0000", WallTop = "#00FF00", Obstacle = "#0000FF", Water = "#00FFFF", Decor = "#FFFFFF",
        };
        var theme = new LevelTheme
        {
            Palette = palette,
            Assets = [new BlockAsset { Surface = BlockSurface.Wall }, new BlockAsset { Surface = BlockSurface.Obstacle }, new BlockAsset { Surface = BlockSurface.Water }],
        };
        // Three cells by two rows: a wall in the far row's left cell, an obstacle in the near row's right cell,
        // water in the near row's middle, a kind the theme lacks (walkable decoration) in the far row's middle.
        Block[] blocks = [new(0, 0, 0, default), new(1, 2, 1, default), new(2, 1, 1, default), new(7, 1, 0, default)];
        Texture2D? reuse = null;
        if (overALargerLevel)
        {
            reuse = LevelTopView.Draw(new LevelData(5, 4, [new(2, 4, 3, default), new(0, 3, 0, default)], []), theme, 1.28f)!.MapSprite!.Texture;
            Assert.Equal((40, 32), (reuse!.Width, reuse.Height));
        }
        var versionBefore = reuse?.Version ?? 0;
        var view = LevelTopView.Draw(new LevelData(3, 2, blocks, []), theme, 1.28f, reuse)!;
        var texture = view.MapSprite!.Texture!;
        Assert.Equal((24, 16), (texture.Width, texture.Height));
        Assert.Equal(24 * 16, texture.Pixels.Length);
        Assert.Equal(new Rect(0f, 0f, 24f, 16f), view.MapSprite.Rect);
        if (reuse is not null)
        {
            Assert.Same(reuse, texture);
            // The window uploads it again.
            Assert.True(texture.Version > versionBefore);
        }

        Color Parse(string html) => Color.TryParseHtml(html, out var c) ? c : throw new ArgumentException(html);
        var floor = Parse(palette.Floor);
        var seam = Color.Lerp(floor, Parse(palette.FloorDetail), 0.35f);
        var decor = Color.Lerp(floor, Parse(palette.Decor), 0.5f);
        for (var y = 0; y < 16; y++)
        for (var x = 0; x < 24; x++)
        {
            // Row 0 of the picture is its bottom: the near row (1) of the level.
            var (cellX, cellY, inX, inY) = (x / 8, 1 - y / 8, x % 8, y % 8);
            var inside = inX is >= 1 and <= 6 && inY is >= 1 and <= 6;
            var expected = x == 0 || x == 23 || y == 0 || y == 15 ? Parse(palette.Wall)
                : (cellX, cellY) == (0, 0) ? Parse(palette.WallTop)
                : (cellX, cellY) == (1, 0) ? decor
                : (cellX, cellY) == (1, 1) ? Parse(palette.Water)
                : (cellX, cellY) == (2, 1) && inside ? Parse(palette.Obstacle)
                : inX == 0 || inY == 0 ? seam
                : floor;
            Assert.True(expected == texture.GetPixel(x, y), $"pixel ({x}, {y}): {texture.GetPixel(x, y)}, not {expected}");
        }
    }

    [Fact]
    public void TheNextLevelOfTheThemeTakesTheSceneryTemplatesAsTheyAreAndTheViewTemplatesOfRecentLevelsStayLoaded()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var map = scene.Contexts.map;
        var assets = GameLoop.RequireCurrent().Assets;
        var views = scene.Settings.ViewObjects.Objects;
        void Change(string name)
        {
            map.ReplaceNextLevelEventR(name);
            scene.Host.RunUntil(() => map.isObjectAssetsReadyR && map.hasMapLevelIdR && map.mapLevelIdR.Value == name, maxFrames: 10);
            Assert.True(map.isObjectAssetsReadyR, name);
        }
        HashSet<string> TemplatesOf(LevelData level)
        {
            var theme = scene.Settings.Map.Themes[map.themeIndexR.Value];
            return level.Blocks!.Select(b => theme.Assets[b.Type].Template).ToHashSet();
        }
        HashSet<int> ViewsOf(LevelData level) => level.Waves!.SelectMany(w => w.Objects ?? []).Select(o => o.Type).ToHashSet();

        Change("adventure-20");
        var first = map.levelDataR.Value;
        var templates = TemplatesOf(first).ToDictionary(path => path, path => Resources.Load<GameObject>(path)!);
        var firstViews = ViewsOf(first).ToDictionary(type => type, type => views[type]!.Asset);
        scene.Host.Step(30);
        Change("adventure-19");
        var second = map.levelDataR.Value;

        // The teardown's sweep of unused assets left the scenery the new level lays out again.
        foreach (var path in TemplatesOf(second).Intersect(templates.Keys))
            Assert.Same(templates[path], Resources.Load<GameObject>(path));
        // The first level's monsters that the second does not want are let go but kept loaded: a third level
        // that wants them takes them as they were.
        var dropped = firstViews.Keys.Except(ViewsOf(second)).ToArray();
        Assert.NotEmpty(dropped);
        Assert.All(dropped, type => Assert.Null(views[type]!.Asset));
        Assert.All(dropped, type => Assert.True(assets.IsLoaded(views[type]!.Key)));
        Change("adventure-20");
        Assert.All(dropped, type => Assert.Same(firstViews[type], views[type]!.Asset));
        Assert.Empty(scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void ALevelIsLaidOutWithTheLastLevelsSceneryEachPieceReadingAsAFreshCopyOfItsTemplateWithItsPicture()
    {
        // Seeded: the same headers, bodies and footers are drawn each time.
        using var scene = new GameSceneFixture(launch: new Ferrowind.Game.App.GameLaunch(Seed: 11));
        scene.SettleRun();
        var map = scene.Contexts.map;
        var factory = scene.Resolve<LevelFactory>();
        IEnumerable<GameObject> Pieces() =>
            Enumerable.Range(0, factory.BlockRoot!.ChildCount).Select(i => factory.BlockRoot.GetChild(i).GameObject)
                .Concat(Enumerable.Range(0, factory.BackgroundRoot!.ChildCount).Select(i => factory.BackgroundRoot.GetChild(i).GameObject));
        var seen = new HashSet<GameObject>(Pieces(), ReferenceEqualityComparer.Instance);
        // What a fresh copy read, per level, template and place, right after its level was ready.
        var fresh = new Dictionary<string, List<string>>();
        var (reused, compared, backgroundsCompared) = (0, 0, 0);
        foreach (var name in Enumerable.Range(0, 12).Select(i => i % 2 == 0 ? "adventure-20" : "adventure-19"))
        {
            var ready = false;
            void Ready(Ferrowind.Ecs.Groups.Group<MapEntity> g, MapEntity e, int i, Ferrowind.Ecs.IComponent c) => ready = true;
            map.GetGroup(MapMatcher.MapReadyEventR).OnEntityAdded += Ready;
            map.ReplaceNextLevelEventR(name);
            scene.Host.RunUntil(() => ready, maxFrames: 5);
            map.GetGroup(MapMatcher.MapReadyEventR).OnEntityAdded -= Ready;
            Assert.True(ready, name);
            foreach (var piece in Pieces())
            {
                var key = $"{name} {piece.Name} {piece.Transform.Position}";
                var read = Read(piece);
                if (seen.Add(piece))
                {
                    fresh.TryAdd(key, read);
                    continue;
                }
                reused++;
                if (!fresh.TryGetValue(key, out var expected))
                    continue;
                compared++;
                if (piece.Transform.Parent == factory.BackgroundRoot)
                    backgroundsCompared++;
                for (var i = 0; i < Math.Min(expected.Count, read.Count); i++)
                    Assert.True(expected[i] == read[i], $"{key}: fresh {expected[i]}, reused {read[i]}");
                Assert.Equal(expected.Count, read.Count);
            }
            // Parked copies are found by no search.
            Assert.All(GameLoop.RequireCurrent().Scenes.FindComponents<LevelBody>(includeInactive: true), body => Assert.Same(factory.BackgroundRoot, body.Transform.Parent));
            scene.Host.Step(20);
        }
        // Each later level takes the pieces the one before gave back: 362 blocks and 3 backgrounds in adventure-20.
        Assert.True(reused > 4 * 300, $"{reused} reused");
        Assert.True(compared > 2 * 362, $"{compared} compared");
        Assert.True(backgroundsCompared > 0, "no background compared");
        Assert.Empty(scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Error));
    }

    // What the game and the window read of a piece of scenery: the tree, its components' values and each renderer's picture.
    private static List<string> Read(GameObject piece)
    {
        var lines = Ferrowind.Tests.Game.Combat.EffectParity.Snapshot(piece);
        foreach (var renderer in piece.GetComponentsInChildren<Renderer>(includeInactive: true))
            lines.Add($"{renderer.GameObject.Name} {renderer.SharedMaterial.Name} {renderer.SharedMaterial.MainTexture} {renderer.IsShown}");
        return lines;
    }

    [Fact]
    public void TheGameScenesEndLetsGoOfTheSceneryItsLevelsHeld()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var map = scene.Contexts.map;
        var assets = GameLoop.RequireCurrent().Assets;
        var factory = scene.Resolve<LevelFactory>();
        map.ReplaceNextLevelEventR("adventure-20");
        scene.Host.RunUntil(() => map.hasMapLevelIdR && map.mapLevelIdR.Value == "adventure-20" && factory.BlockRoot!.ChildCount > 0, maxFrames: 10);
        string[] Held()
        {
            var theme = scene.Settings.Map.Themes[map.themeIndexR.Value];
            var root = scene.Resolve<LevelFactory>().BackgroundRoot!;
            var laid = Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject.Name).ToHashSet();
            var backgrounds = theme.Headers.Concat(theme.Bodies).Concat(theme.Footers).Where(path => laid.Contains(path[(path.LastIndexOf('/') + 1)..]));
            return map.levelDataR.Value.Blocks!.Select(b => theme.Assets[b.Type].Template).Concat(backgrounds).Distinct().ToArray();
        }
        var first = Held();
        Assert.All(first, path => Assert.True(assets.IsLoaded(path), path));

        scene.Load();
        scene.SettleRun();
        // What the new scene's first level does not hold goes once nothing keeps released assets.
        var gone = first.Except(Held()).ToArray();
        Assert.NotEmpty(gone);
        assets.KeepReleased = 0;
        assets.UnloadUnusedNow();
        Assert.All(gone, path => Assert.False(assets.IsLoaded(path), path));
    }
}
