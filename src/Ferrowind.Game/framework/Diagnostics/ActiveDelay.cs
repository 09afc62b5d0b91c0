using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>Hides an object when it starts and shows it once more than the delay of game time has passed, and from then on.</summary>
public class ActiveDelay : Behaviour
{
    public float _activeDelayTime;
    public GameObject? _object;
    public float _startTime;

    protected override void Start()
    {
        _object?.SetActive(false);
        _startTime = Time.TimeSinceStart;
    }

    protected override void Update()
    {
        if (_object is null || _object.ActiveSelf) return;
        if (Time.TimeSinceStart - _startTime > _activeDelayTime) _object.SetActive(true);
    }
}
