using Ferrowind.Engine.Loop;

namespace Ferrowind.Game.Entities.Views;

/// <summary>
/// The twins whose views hold still until something wakes them (a heap of loot hovering while monsters live): what
/// reads views every frame into their entities may leave these alone. A module of the running loop.
/// </summary>
public sealed class RestingViews
{
    private readonly HashSet<SceneObjectEntity> _resting = new(ReferenceEqualityComparer.Instance);
    private readonly List<Action<SceneObjectEntity, bool>> _listeners = new();

    public static RestingViews Current => GameLoop.RequireCurrent().Modules.GetOrAdd(static _ => new RestingViews());

    public int Count => _resting.Count;

    public bool IsResting(SceneObjectEntity twin) => _resting.Contains(twin);

    /// <summary>The view of <paramref name="twin"/> holds still from now on; its pose, state and state time stand.</summary>
    public void Rest(SceneObjectEntity twin)
    {
        if (_resting.Add(twin))
            Tell(twin, true);
    }

    /// <summary>The view of <paramref name="twin"/> may change again.</summary>
    public void Wake(SceneObjectEntity twin)
    {
        if (_resting.Remove(twin))
            Tell(twin, false);
    }

    /// <summary>Told of every twin that comes to rest (true) or wakes (false).</summary>
    public void Listen(Action<SceneObjectEntity, bool> listener) => _listeners.Add(listener);

    public void Unlisten(Action<SceneObjectEntity, bool> listener) => _listeners.Remove(listener);

    private void Tell(SceneObjectEntity twin, bool resting)
    {
        for (var i = 0; i < _listeners.Count; i++)
            _listeners[i](twin, resting);
    }
}
