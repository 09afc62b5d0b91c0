using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Audio;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>
/// Switches its teleporter on once the main hero has stood in it for a countdown of game time; the hero leaving
/// or losing hit points cancels the countdown. The teleporter re-arms it when the hero walks out at the other end.
/// </summary>
public class PortalActivatorInMap : Behaviour, ITriggerHandler
{
    internal LayerMask _targetLayerMask = LayerMask.Everything;

    /// <summary>Seconds of game time the hero must stand in it.</summary>
    internal float _countdownTime = 1f;

    internal Collider? _activatorTrigger;

    /// <summary>The teleporter it switches on.</summary>
    internal Teleporter? _targetPortal;

    internal AudioClipType _portalSound;

    internal AudioSource? _audioSource;

    /// <summary>Whether it starts switched on.</summary>
    internal bool _isActiveAwake = true;

    private IDisposable? _countdown;
    private IDisposable? _hpWatch;

    /// <summary>True while the hero stands in it and the countdown runs.</summary>
    public bool IsCountingDown => _countdown is not null;

    protected override void OnEnable()
    {
        if (_isActiveAwake) ReactiveActivator();
        else DeactiveActivator(false);
    }

    protected override void OnDestroy()
    {
        _countdown?.Dispose();
        _countdown = null;
        _hpWatch?.Dispose();
        _hpWatch = null;
    }

    /// <summary>Arms it again: no countdown, its trigger on, its teleporter off but shown.</summary>
    public void ReactiveActivator()
    {
        StopCountdown();
        if (_activatorTrigger != null) _activatorTrigger.Enabled = true;
        _targetPortal?.Acitve(false, true, _isActiveAwake);
    }

    /// <summary>Switches it off, its teleporter off and shown or hidden by <paramref name="display"/>.</summary>
    public void DeactiveActivator(bool display)
    {
        if (_activatorTrigger != null) _activatorTrigger.Enabled = false;
        _targetPortal?.Acitve(false, display, _isActiveAwake);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (HeroColliders.IsMainHero(other, _targetLayerMask)) StartCountdown();
    }

    public void OnTriggerExit(Collider other)
    {
        if (HeroColliders.IsMainHero(other, _targetLayerMask)) StopCountdown();
    }

    private void StartCountdown()
    {
        StopCountdown();
        if (_audioSource != null) AudioPlayer.Instance?.Play(_portalSound, _audioSource, loop: true);
        _countdown = Observable.Timer(TimeSpan.FromSeconds(_countdownTime)).Subscribe(this, static (_, self) => self.Fire());
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowActivatorProgress, new ProgressData { Time = _countdownTime, Position = Transform.Position });
        _hpWatch = MessageCenter.Instance.Register(LogicMessageType.HeroChangeHp, OnHeroChangeHp, this);
    }

    private void StopCountdown()
    {
        if (_countdown is null) return;
        _countdown.Dispose();
        _countdown = null;
        if (_audioSource != null) _audioSource.Stop();
        _hpWatch?.Dispose();
        _hpWatch = null;
        MessageCenter.Instance.PostMessage(LogicMessageType.HideActivatorProgress);
    }

    private void Fire()
    {
        if (_activatorTrigger != null) _activatorTrigger.Enabled = false;
        _targetPortal?.Acitve(true, true, true);
        StopCountdown();
    }

    [KeepsNoMessage]
    private void OnHeroChangeHp(Message message)
    {
        var change = message.DataAs<HpChangeData>();
        var mainHero = WorldManager.Instance.HeroDirector?.GetMainHero();
        if (change is { ChangeValue: < 0 } && mainHero != null && change.OwnerEntity is not null && ReferenceEquals(change.OwnerEntity, mainHero.Entity))
            StopCountdown();
    }
}
