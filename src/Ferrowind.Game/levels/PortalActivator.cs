using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Audio;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The level gate's activator: once every registered hero stands within its radius, a countdown of game time runs
/// with a progress bar and a looping sound, and at its end the gate's portal is shown. A hero leaving, or the main
/// hero losing hit points, cancels it; with several heroes, tips tell who is waited for.
/// </summary>
public class PortalActivator : Behaviour, ITriggerHandler
{
    internal LayerMask _targetLayerMask = LayerMask.Everything;

    /// <summary>Seconds of game time the heroes must stand in it.</summary>
    internal float _countdownTime = 5f;

    internal Collider? _activatorTrigger;

    internal AudioClipType _portalSound;

    internal AudioSource? _audioSource;

    /// <summary>Centre of the head count; the activator itself when not set.</summary>
    internal Transform? _parentTransform;

    /// <summary>Heroes strictly nearer than this (on the ground plane) count as in.</summary>
    internal float _portalRadius = 2f;

    private bool _needCheckPlayerNumber;
    private bool _transporting;
    private IDisposable? _countdown;
    private IDisposable? _hpWatch;

    public bool IsCountingDown => _countdown is not null;

    private static int HeroCount => WorldManager.Instance.HeroDirector?.GetAllHeros().Count ?? 0;

    protected override void OnEnable()
    {
        if (_activatorTrigger != null) _activatorTrigger.Enabled = true;
    }

    protected override void FixedUpdate()
    {
        if (!_needCheckPlayerNumber || _transporting) return;
        var centre = (_parentTransform ?? Transform).Position;
        if (SearchTool.SearchClosestHeroCount(centre, _portalRadius) < HeroCount)
        {
            // Still asked for: the count runs again at every physics step until all are in or one leaves.
            StopCountdown();
            return;
        }
        StartCountdown();
        MessageCenter.Instance.PostMessage(LogicMessageType.HidePortalActivatorTip);
    }

    protected override void OnDestroy()
    {
        StopCountdown();
        MessageCenter.Instance.PostMessage(LogicMessageType.HidePortalActivatorTip);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (HeroColliders.HeroOf(other, _targetLayerMask) is not { } hero) return;
        ShowTip(hero, inside: true);
        _needCheckPlayerNumber = true;
    }

    public void OnTriggerExit(Collider other)
    {
        if (HeroColliders.HeroOf(other, _targetLayerMask) is not { } hero) return;
        _transporting = false;
        StopCountdown();
        if (SearchTool.SearchClosestHeroCount((_parentTransform ?? Transform).Position, _portalRadius) == 0)
        {
            MessageCenter.Instance.PostMessage(LogicMessageType.HidePortalActivatorTip);
            _needCheckPlayerNumber = false;
        }
        else
        {
            ShowTip(hero, inside: false);
        }
    }

    private void ShowTip(Hero hero, bool inside)
    {
        if (_transporting || HeroCount < 2) return;
        var isMain = ReferenceEquals(hero, WorldManager.Instance.HeroDirector?.GetMainHero());
        var tip = isMain == inside ? PortalActivatorTextType.NeedOtherPlayer : PortalActivatorTextType.OtherPlayerNeedsYou;
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowPortalActivatorTip, tip);
    }

    private void StartCountdown()
    {
        StopCountdown();
        AudioPlayer.Instance?.Play(_portalSound, _audioSource, loop: true);
        _countdown = Observable.Timer(TimeSpan.FromSeconds(_countdownTime)).Subscribe(this, static (_, self) => self.Fire());
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowActivatorProgress, new ProgressData { Time = _countdownTime, Position = Transform.Position });
        _hpWatch = MessageCenter.Instance.Register(LogicMessageType.HeroChangeHp, OnHeroChangeHp, this);
        _needCheckPlayerNumber = false;
        _transporting = true;
    }

    private void StopCountdown()
    {
        // Nothing to stop, nothing to tell: the head count would otherwise hide the bar at every physics step.
        if (_countdown is null) return;
        _countdown.Dispose();
        _countdown = null;
        if (_audioSource != null) _audioSource.Stop();
        MessageCenter.Instance.PostMessage(LogicMessageType.HideActivatorProgress);
        _hpWatch?.Dispose();
        _hpWatch = null;
    }

    private void Fire()
    {
        if (_activatorTrigger != null) _activatorTrigger.Enabled = false;
        StopCountdown();
        MessageCenter.Instance.PostMessage(LogicMessageType.ShowLevelGatePortal);
    }

    [KeepsNoMessage]
    private void OnHeroChangeHp(Message message)
    {
        var change = message.DataAs<HpChangeData>();
        var mainHero = WorldManager.Instance.HeroDirector?.GetMainHero();
        if (change is { ChangeValue: < 0 } && mainHero?.Entity is { } entity && ReferenceEquals(change.OwnerEntity, entity))
            StopCountdown();
    }
}
