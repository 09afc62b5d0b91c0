using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The exit of a level, carried by the theme's header: hidden, with its blocker shown, until the level is
/// completed; then shown, the blocker hidden, and the first collider to enter it requests the chapter's next
/// level (a next-level event with an empty name). It opens once: a level already completed when it woke, or a
/// second entry, does nothing; nor does an entry once the run has ended (an adventure or tutorial level's
/// completion ends its run, and what stands then is its result, not a way on).
/// </summary>
public sealed class PortalTriggerR : Behaviour
{
    /// <summary>What closes the exit while the level is in progress; may be missing.</summary>
    public GameObject? BlockObject;

    private IDisposable? _completedWatch;
    private bool _runEnded;

    /// <summary>Whether the first contact has raised the next-level event.</summary>
    public bool IsUsed { get; private set; }

    protected override void Awake()
    {
        var own = GameObject;
        var blocker = BlockObject;
        own.SetActive(false);
        if (blocker != null)
            blocker!.SetActive(true);

        _completedWatch = Contexts.sharedInstance.map.GetGroup(MapMatcher.LevelCompleted).OnEntityAddedObservable()
            .Take(1)
            .Subscribe(this, static (_, self) => self.Open());

        Contexts.sharedInstance.map.GetGroup(MapMatcher.GameEndEvent).OnEntityAddedObservable()
            .Take(1)
            .Subscribe(this, static (_, self) => self._runEnded = true)
            .AddTo(this);

        this.OnTriggerEnterAsObservable()
            .Take(1)
            .Subscribe(this, static (_, self) => self.Use(), static (_, self) => self.EndWatch())
            .AddTo(this);
    }

    protected override void OnDestroy() => EndWatch();

    private void Open()
    {
        if (GameObject != null)
            GameObject.SetActive(true);
        if (BlockObject != null)
            BlockObject!.SetActive(false);
    }

    private void Use()
    {
        IsUsed = true;
        if (_runEnded)
            return;
        Contexts.sharedInstance.map.ReplaceNextLevelEventR(string.Empty);
    }

    private void EndWatch()
    {
        _completedWatch?.Dispose();
        _completedWatch = null;
    }
}
