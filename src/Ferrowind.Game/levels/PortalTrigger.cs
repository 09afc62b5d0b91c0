using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The level gate's portal of the older map model: while heroes stand in it, a timer runs (restarted by each
/// arrival); when it ends, the gate hides and the element model's next level is requested.
/// </summary>
public class PortalTrigger : Behaviour, ITriggerHandler
{
    internal LayerMask _targetLayerMask = LayerMask.Everything;

    /// <summary>Seconds of game time to stand in it.</summary>
    internal uint _timeCount = 5;

    private int _heroNumber;
    private IDisposable? _timer;

    public bool IsTiming => _timer is not null;

    public void OnTriggerEnter(Collider other)
    {
        if (!OnTargetLayer(other)) return;
        _heroNumber++;
        _timer?.Dispose();
        _timer = Observable.Timer(TimeSpan.FromSeconds(_timeCount)).Subscribe(this, static (_, self) => self.OnTimeUp());
    }

    public void OnTriggerExit(Collider other)
    {
        if (!OnTargetLayer(other)) return;
        _heroNumber--;
        if (_heroNumber > 0) return;
        _heroNumber = 0;
        _timer?.Dispose();
        _timer = null;
    }

    protected override void OnDestroy() => _timer?.Dispose();

    private bool OnTargetLayer(Collider other) => other != null && (_targetLayerMask.Value & (1 << other.GameObject.Layer)) != 0;

    private void OnTimeUp()
    {
        _timer = null;
        MessageCenter.Instance.PostMessage(LogicMessageType.HideLevelGatePortal);
        Contexts.sharedInstance.map.ReplaceNextLevelEvent(0);
    }
}
