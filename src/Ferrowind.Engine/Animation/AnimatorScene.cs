using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Animation;

/// <summary>
/// Advances the animators of one loop once per frame, after every component's update and before
/// the container's tick handlers, so that a state requested in an update is entered in the same frame's
/// animator pass and late updates see it.
/// </summary>
internal sealed class AnimatorScene : ILoopModule
{
    /// <summary>Where the pass sits in the update phase.</summary>
    public const int HookOrder = Loop.HookOrder.Components + 50;

    private readonly List<Animator> _animators = new();
    private readonly List<LegacyAnimation> _players = new();
    private readonly List<LegacyAnimation> _playersThisFrame = new();

    public static AnimatorScene Current => GameLoop.RequireCurrent().Modules.Get<AnimatorScene>();

    public static AnimatorScene? Find() => GameLoop.Current?.Modules.Find<AnimatorScene>();

    public void Add(Animator a)
    {
        if (!_animators.Contains(a)) _animators.Add(a);
    }

    public void Remove(Animator a) => _animators.Remove(a);

    /// <summary>The animators the pass steps.</summary>
    public IReadOnlyList<Animator> Animators => _animators;

    public void Add(LegacyAnimation p)
    {
        if (!_players.Contains(p)) _players.Add(p);
    }

    public void Remove(LegacyAnimation p) => _players.Remove(p);

    void ILoopModule.Run() => Tick();

    private void Tick()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < _animators.Count; i++)
        {
            try
            {
                _animators[i].Tick(dt);
            }
            catch (Exception e)
            {
                EngineLog.Exception("animation", e, _animators[i]);
            }
        }
        // A completion handler may switch players off (its own included): walk a frame's copy.
        _playersThisFrame.Clear();
        _playersThisFrame.AddRange(_players);
        foreach (var player in _playersThisFrame)
        {
            try
            {
                player.Tick(dt);
            }
            catch (Exception e)
            {
                EngineLog.Exception("animation", e, player);
            }
        }
    }
}
