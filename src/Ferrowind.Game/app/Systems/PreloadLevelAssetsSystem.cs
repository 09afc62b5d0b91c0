/*
 * When level data is added or removed, Execute marks the object types its waves use and hands the
 * flags to Load, which awaits both factories. These methods and EndLoading share a counter, and a
 * load may report its result only while the counter still holds the number it was given. Removing
 * the data just advances the counter, so a running load finishes unheeded.
 */
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.App.Factories;
using Ferrowind.Game.Profile.Settings.Views;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.App.Systems;

/// <summary>
/// Loads the views and spawn markers of every object the level's waves spawn (releasing the rest) and sets the
/// assets-ready flag when both loads have completed; a teardown or a newer level ends a running load.
/// </summary>
public sealed class PreloadLevelAssetsSystem : ReactiveSystem<MapEntity>
{
    private readonly MapContext _context;
    private readonly SceneObjectFactoryR _objectFactory;
    private readonly MarkerFactoryR _markerFactory;
    private readonly bool[] _preloadAssets;
    private int _loading;
    private bool _running;

    public PreloadLevelAssetsSystem(MapContext context, SceneObjectFactoryR objectFactory, MarkerFactoryR markerFactory, ViewObjectsR viewObjects)
        : base(context)
    {
        _context = context;
        _objectFactory = objectFactory;
        _markerFactory = markerFactory;
        _preloadAssets = new bool[viewObjects.Objects.Length];
    }

    /// <summary>Whether a load is running.</summary>
    public bool IsLoading => _running;

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.LevelDataR.AddedOrRemoved());

    /// <summary>
    /// Accepts every entity, because Execute must also run after a removal to end the load.
    /// </summary>
    protected override bool Filter(MapEntity entity) => true;

    protected override void Execute(List<MapEntity> entities)
    {
        if (!_context.hasLevelDataR)
        {
            EndLoading();
            return;
        }
        Array.Clear(_preloadAssets);
        foreach (var wave in _context.levelDataR.Value.Waves!)
            foreach (var item in wave.Objects ?? [])
                _preloadAssets[item.Type] = true;
        // Starting from 0, the first level moves the counter to 1 here and to 2 for its load; a
        // removal then makes it 3, so load 2 no longer matches.
        EndLoading();
        // A copy, because the shared array is cleared for the next level while this load may still
        // be using its flags.
        var flags = (bool[])_preloadAssets.Clone();
        Load(++_loading, flags).Forget(this);
    }

    private async Task Load(int loading, bool[] flags)
    {
        _running = true;
        await Task.WhenAll(_objectFactory.PreloadAndReleaseAssets(flags), _markerFactory.PreloadAndReleaseAssets(flags));
        if (loading != _loading)
            return;
        _running = false;
        _context.isObjectAssetsReadyR = true;
    }

    private void EndLoading()
    {
        _loading++;
        _running = false;
    }
}
