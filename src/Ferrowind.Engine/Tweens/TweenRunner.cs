using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Tweens;

/// <summary>
/// The loop's running tweens, advanced once a frame after the components' updates. Tweens made during a pass start
/// moving on the next one; finished and killed tweens leave the list without allocating.
/// </summary>
public sealed class TweenRunner : ILoopModule
{
    /// <summary>After the components' updates and the animators, before the container's tick handlers.</summary>
    public const int HookOrder = Loop.HookOrder.Components + 60;

    private readonly GameLoop _loop;
    private readonly List<Tween> _tweens = new(64);

    public TweenRunner(GameLoop loop) => _loop = loop;

    /// <summary>Tweens not yet killed.</summary>
    public int Count => _tweens.Count;

    internal Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    public void Run()
    {
        var scaled = _loop.Clock.FrameDeltaTime;
        var unscaled = _loop.Clock.UnscaledDeltaTime;
        var count = _tweens.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Advance(scaled, unscaled)) _tweens[kept++] = tween;
        }
        // Tweens added by callbacks during the pass sit after the old ones: move them down.
        for (var i = count; i < _tweens.Count; i++) _tweens[kept++] = _tweens[i];
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    /// <summary>Kills every tween of a target (completing them first when told); the number killed.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        // Index loop: a completion callback may start new tweens.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || !Equals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween.</summary>
    public void KillAll()
    {
        for (var i = 0; i < _tweens.Count; i++) _tweens[i].Kill();
        _tweens.Clear();
    }

    internal bool IsRunning(object target)
    {
        foreach (var tween in _tweens)
            if (tween.IsActive && !tween.IsComplete && Equals(tween.Target, target)) return true;
        return false;
    }
}
