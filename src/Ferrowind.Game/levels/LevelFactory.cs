using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Extensions;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.Levels;

/// <summary>
/// Turns a level file and a theme into scenery: the level data and depth scale on the Map context, a block entity
/// and a textured block per block, one random header, body and footer; the next frame the navigation surface is
/// built, the level's top view posted for the mini-map and the map-ready event raised. Errors are not caught: what
/// was built before one stays. The templates of the level's scenery are held until a level that does not use them
/// is laid out, so the next level of the theme does not build them again, and the scenery's copies are given back
/// for reuse when the level is cleared: the next level's blocks and backgrounds are the last level's objects, each
/// reset to a fresh copy of its template, instead of new ones. The holds go when the factory does (the game scene's
/// end).
/// </summary>
public class LevelFactory : ILevelFactory, IDisposable
{
    public const string LevelRootName = "__level__";
    public const string BackgroundRootName = "__background__";

    /// <summary>The world depth of one grid row.</summary>
    public const float ScaleY = 1.28f;

    private readonly MapSettingR _settings = null!;
    private readonly ILevelDataFormatter _formatter = null!;
    private readonly IRandom _random = null!;
    private readonly NavMeshSurface? _navMeshSurface;
    private readonly MapContext _mapContext = null!;
    private readonly ILogger _logger = null!;
    private readonly ObjectTransform? _blockRoot;
    private readonly ObjectTransform? _backgroundRoot;
    private readonly List<Renderer> _renderers = new();
    private Texture2D? _topView;
    // The scenery templates the current level holds, and those the last level held (while a level is laid out).
    private Dictionary<string, AssetHandle<GameObject>> _held = new(StringComparer.Ordinal);
    private Dictionary<string, AssetHandle<GameObject>> _heldBefore = new(StringComparer.Ordinal);
    // A block's material with one of its pictures, per shared material and picture: blocks with the same picture
    // share one.
    private readonly Dictionary<(Material Shared, string Texture), Material> _textured = new();

    public LevelFactory(MapSettingR settings, ILevelDataFormatter formatter, IRandom random, NavMeshSurface navMeshSurface,
        MapContext mapContext, ILogger logger)
    {
        _settings = settings;
        _formatter = formatter;
        _random = random;
        _navMeshSurface = navMeshSurface;
        _mapContext = mapContext;
        _logger = logger;
        _blockRoot = FindOrCreateRoot(LevelRootName).Transform;
        _blockRoot.LocalScale = new Vector3(1f, 1f, ScaleY);
        var background = FindOrCreateRoot(BackgroundRootName);
        background.Transform.LocalScale = new Vector3(1f, 1f, ScaleY);
        background.Transform.Position = new Vector3(0f, 0f, -0.5f);
        _backgroundRoot = background.Transform;
    }

    /// <summary>For stand-ins in tests: a factory with no roots and nothing to build with.</summary>
    protected LevelFactory()
    {
    }

    /// <summary>The root of the current level's blocks.</summary>
    public ObjectTransform? BlockRoot => _blockRoot;

    /// <summary>The root of the current level's header, body and footer.</summary>
    public ObjectTransform? BackgroundRoot => _backgroundRoot;

    public virtual void Create(string levelName, int theme)
    {
        _logger.Debug(string.Format("[Level]: {0}-{1}-{2}", _mapContext.chapterIndexR.Value, _mapContext.levelIndexR.Value, levelName));
        var asset = _settings.Levels[levelName];
        LevelData level;
        using (var stream = new MemoryStream(asset.Bytes, writable: false))
            level = _formatter.Deserialize(stream);
        CreateLevel(level, theme);
    }

    /// <summary>Lays out a level already read.</summary>
    public void CreateLevel(LevelData level, int theme)
    {
        (_heldBefore, _held) = (_held, _heldBefore);
        try
        {
            LayOut(level, theme);
        }
        finally
        {
            // What this level did not take again goes (it stays loaded a while, for a level that wants it back).
            foreach (var handle in _heldBefore.Values)
                handle.Release();
            _heldBefore.Clear();
        }
    }

    private void LayOut(LevelData level, int theme)
    {
        _mapContext.ReplaceMapScaleY(ScaleY);
        // OrderBy is a stable sort: waves of equal times keep their file order.
        var waves = level.Waves!.OrderBy(static wave => wave.SpawnTime).ToArray();
        _mapContext.ReplaceLevelDataR(new LevelData(level.Width, level.Height, level.Blocks, waves));
        var levelTheme = _settings.Themes[theme];

        foreach (var block in level.Blocks!)
        {
            var position = LevelDataExtensions.DesignPositionToWorldPosition(level, block.X, block.Y, 0f);
            position.Z *= ScaleY;
            var entity = _mapContext.CreateEntity();
            entity.AddBlockIdR(block.Type);
            entity.AddPosition(position);
            var blockAsset = levelTheme.Assets[block.Type];
            var instance = GameObject.InstantiateRecycled(LoadTemplate(blockAsset.Template).Transform, position, Quaternion.Identity, _blockRoot).GameObject;
            if (blockAsset.Textures.TryGetValue(block.AdjacentTile, out var texture))
                Texture(FirstActiveRenderer(instance)!, texture);
        }

        var header = _random.Random(levelTheme.Headers);
        var body = _random.Random(levelTheme.Bodies);
        var footer = _random.Random(levelTheme.Footers);
        PlaceBackground(LoadTemplate(footer));
        GameObject.InstantiateRecycled(LoadTemplate(header).Transform, new Vector3(0f, 0f, level.Height * ScaleY), Quaternion.Identity, _backgroundRoot);
        var bodyInstance = PlaceBackground(LoadTemplate(body));
        var box = bodyInstance.GetComponent<BoxCollider>()
            ?? throw new InvalidOperationException($"The body template '{body}' has no box collider to stretch over the level.");
        box.Center = new Vector3(box.Center.X, box.Center.Y, level.Height * 0.5f);
        box.Size = new Vector3(box.Size.X, box.Size.Y, level.Height);
        bodyInstance.GetComponent<LevelBody>()?.Fit(level.Width, level.Height);

        var surface = _navMeshSurface;
        if (surface == null)
        {
            PostTopView(level, levelTheme);
            _mapContext.ReplaceMapReadyEventR(0);
            return;
        }
        // The scenery's frame is the costly one: the mini-map's picture waits for the surface's.
        surface.BuildNavMeshNextFrame(() =>
        {
            PostTopView(level, levelTheme);
            _mapContext.ReplaceMapReadyEventR(0);
        });
    }

    // The mini-map's picture of this level, painted over the last level's: one texture for the whole run.
    private void PostTopView(LevelData level, LevelTheme theme)
    {
        _topView ??= new Texture2D(LevelTopView.TextureName, 1, 1);
        if (LevelTopView.Draw(level, theme, ScaleY, _topView) is { } topView)
            MessageCenter.Instance.PostMessage(LogicMessageType.UpdateLevelTopViewMap, topView);
    }

    // A copy placed under the background root as its template stands (its local pose kept, as a copy made under
    // the root would have it).
    private GameObject PlaceBackground(GameObject template)
    {
        var from = template.Transform;
        var copy = GameObject.InstantiateRecycled(from, from.LocalPosition, from.LocalRotation).GameObject;
        var to = copy.Transform;
        to.SetParent(_backgroundRoot, false);
        to.SetLocalPositionAndRotation(from.LocalPosition, from.LocalRotation);
        to.LocalScale = from.LocalScale;
        return copy;
    }

    // The block's picture for its neighbours: its template's material with that picture, one for all such blocks.
    private void Texture(Renderer renderer, string texture)
    {
        var shared = renderer.SharedMaterial;
        if (!_textured.TryGetValue((shared, texture), out var material))
            _textured[(shared, texture)] = material = new Material(shared) { MainTexture = texture };
        renderer.SharedMaterial = material;
    }

    /// <summary>
    /// Clears the current level: its blocks and backgrounds go at the end of the frame (given back for the next
    /// level's scenery to reuse) and its navigation data with them.
    /// </summary>
    public virtual void ClearLevel()
    {
        if (_blockRoot is { } blocks && !blocks.IsDestroyed)
            RecycleChildren(blocks);
        if (_backgroundRoot is { } backgrounds && !backgrounds.IsDestroyed)
            RecycleChildren(backgrounds);
        if (_navMeshSurface is { } surface && surface != null)
            surface.RemoveData();
    }

    private static void RecycleChildren(ObjectTransform root)
    {
        for (var i = root.ChildCount - 1; i >= 0; i--)
            GameObject.Recycle(root.GetChild(i).GameObject);
    }

    /// <summary>The game scene's end: the scenery templates this factory holds are let go.</summary>
    public void Dispose()
    {
        foreach (var handle in _held.Values)
            handle.Release();
        _held.Clear();
        foreach (var handle in _heldBefore.Values)
            handle.Release();
        _heldBefore.Clear();
        _textured.Clear();
        GC.SuppressFinalize(this);
    }

    private GameObject LoadTemplate(string path)
    {
        if (_held.TryGetValue(path, out var held))
            return held.Result!;
        if (!_heldBefore.Remove(path, out held) || held.Result is not { IsDestroyed: false })
        {
            held?.Release();
            held = AssetLoader.Hold<GameObject>(path);
            if (held.Status != AssetStatus.Succeeded)
            {
                held.Release();
                throw new InvalidOperationException($"No template is registered at '{path}'.", held.OperationException);
            }
        }
        _held[path] = held;
        return held.Result!;
    }

    private Renderer? FirstActiveRenderer(GameObject instance)
    {
        if (instance.GetComponent<Renderer>() is { IsShown: true } own)
            return own;
        _renderers.Clear();
        instance.GetComponentsInChildren(false, _renderers);
        foreach (var renderer in _renderers)
            if (renderer.IsShown)
                return renderer;
        return null;
    }

    private static GameObject FindOrCreateRoot(string name) => GameObject.Find(name) ?? new GameObject(name);
}
