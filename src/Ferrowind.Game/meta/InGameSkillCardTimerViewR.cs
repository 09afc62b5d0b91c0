using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using ITimer = Ferrowind.Game.Framework.World.ITimer;

namespace Ferrowind.Game.Meta;

/// <summary>
/// A pooled countdown bar over every skill card of the run's timer list, raised above the card. This view removes
/// finished timers from the list: a card whose timer has run out loses its bar that frame, and a card that is gone
/// loses its bar and its entry.
/// </summary>
public class InGameSkillCardTimerViewR : Behaviour
{
    /// <summary>How far above the card the bar floats.</summary>
    public float _timerBarOffset = 1.3f;

    private readonly Dictionary<ITimer, TimerBar> _skillCardTimers = new(4);
    private SkillCardTimerFactory? _skillCardTimerFactory;

    public IReadOnlyDictionary<ITimer, TimerBar> Bars => _skillCardTimers;

    [Inject]
    public void Init(SkillCardTimerFactory factory) => _skillCardTimerFactory = factory;

    protected override void LateUpdate()
    {
        if (_skillCardTimerFactory is not { } factory || WorldManager.Instance.InGameDataR?.SkillCardTimerDatas is not { } timers)
            return;
        for (var i = timers.Count - 1; i >= 0; i--)
        {
            var timer = timers[i];
            _skillCardTimers.TryGetValue(timer, out var bar);
            if (timer is EngineObject { IsDestroyed: true } || timer.Timer <= 0f)
            {
                if (bar is not null)
                {
                    bar.Dispose();
                    _skillCardTimers.Remove(timer);
                }
                timers.RemoveAt(i);
                continue;
            }
            if (bar is null)
            {
                bar = factory.Create();
                _skillCardTimers.Add(timer, bar);
            }
            if (timer.GetPosition() is { } position)
                bar.SetBar(timer.TimerDuration <= 0f ? 0f : timer.Timer / timer.TimerDuration, position + Vector3.UnitY * _timerBarOffset);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var bar in _skillCardTimers.Values)
            if (!bar.IsDestroyed)
                bar.Dispose();
        _skillCardTimers.Clear();
    }
}
