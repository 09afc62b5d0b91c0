/*
 * Subscribes to five pointer events of its object when it wakes and writes each one to the engine
 * log. Outside development builds it returns before creating anything, so no trigger component is
 * added and no subscription exists.
 */
using Ferrowind.Game.Heroes;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>Logs the pointer events of its object in development builds.</summary>
public class EventTriggerLogger : Behaviour
{
    private CompositeDisposable? _subscriptions;

    protected override void Awake()
    {
        if (!DevelopmentBuild.On) return;
        // Created only past the build check, so a null field means nothing was subscribed;
        // IsListening and OnDestroy both rely on that.
        _subscriptions = new CompositeDisposable();
        // Reuses a trigger already on the object and adds one only if there is none.
        var trigger = GameObject.GetOrAddComponent<PointerEventTrigger>();
        trigger.OnDragAsObservable().Subscribe(e => EngineLog.Info("", $"OnDrag: {e.Delta}@{e.Position}")).AddTo(_subscriptions);
        trigger.OnDropAsObservable().Subscribe(_ => EngineLog.Info("", "OnDrop")).AddTo(_subscriptions);
        trigger.OnBeginDragAsObservable().Subscribe(_ => EngineLog.Info("", "OnBeginDrag")).AddTo(_subscriptions);
        trigger.AsObservable(PointerEventKind.EndDrag).Subscribe(_ => EngineLog.Info("", "OnEndDrag")).AddTo(_subscriptions);
        trigger.AsObservable(PointerEventKind.InitializePotentialDrag).Subscribe(_ => EngineLog.Info("", "OnInitializePotentialDrag")).AddTo(_subscriptions);
    }

    public bool IsListening => _subscriptions is not null;

    protected override void OnDestroy() => _subscriptions?.Dispose();
}
