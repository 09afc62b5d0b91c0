using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.MapData;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Levels.Elements;

namespace Ferrowind.Game.Levels;

/// <summary>
/// Sends the main hero to its paired teleporter. Its in-map activator switches its trigger on after a short
/// countdown; the destination ignores the arriving hero until the hero walks out of it, and that exit re-arms
/// the destination's own activator, so the way back opens only after that activator's countdown.
/// </summary>
public class Teleporter : Behaviour, ITriggerHandler, IMapPropAdditionalObject
{
    /// <summary>The activator that switches this teleporter on.</summary>
    internal PortalActivatorInMap? _portalActivator;

    internal TeleporterId _sourceId;

    internal TeleporterId _destinationId;

    /// <summary>Effect started here when the hero leaves.</summary>
    internal EffectType _teleportStartEffect;

    /// <summary>Effect started at the destination when the hero arrives.</summary>
    internal EffectType _teleportEndEffect;

    /// <summary>Layers whose colliders can use it.</summary>
    internal LayerMask _targetLayerMask = LayerMask.Everything;

    internal Collider? _triggerCollider;

    /// <summary>What shows while the teleporter is displayed.</summary>
    internal GameObject? _effectObject;

    private Teleporter? _destinationTeleporter;
    private bool _isTeleporting;

    public TeleporterId TeleporterId => _sourceId;

    public TeleporterId DestinationId => _destinationId;

    public Teleporter? DestinationTeleporter => _destinationTeleporter;

    public PortalActivatorInMap? PortalActivator => _portalActivator;

    /// <summary>True from a hero's arrival here until that hero walks out.</summary>
    public bool IsTeleporting
    {
        get => _isTeleporting;
        set => _isTeleporting = value;
    }

    protected override void Start() =>
        MessageCenter.Instance.Register(LogicMessageType.ActiveTleporter, OnActiveTeleporter, this);

    protected override void OnEnable() => TeleporterDirector.Instance.Register(this);

    protected override void OnDisable() => TeleporterDirector.Instance.Unregister(this);

    /// <summary>Switches the trigger by <paramref name="enable"/>, shows the effect object by <paramref name="display"/>, and
    /// forgets an arrival unless <paramref name="isActiveAwake"/>.</summary>
    public void Acitve(bool enable, bool display, bool isActiveAwake)
    {
        if (_triggerCollider != null) _triggerCollider.Enabled = enable;
        if (_effectObject != null) _effectObject.SetActive(display);
        if (!isActiveAwake) _isTeleporting = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_isTeleporting || !HeroColliders.IsMainHero(other, _targetLayerMask)) return;
        if (_destinationTeleporter == null)
            _destinationTeleporter = TeleporterDirector.Instance.GetTargetTeleporter(_destinationId);
        if (_destinationTeleporter == null) return;

        var hero = other.GetComponent<Actors.ColliderMarker>()!.Owner!;
        var effects = WorldManager.Instance.EffectManager;
        effects?.StartEffect(_teleportStartEffect, Transform.Position, Transform.Rotation);
        _destinationTeleporter._isTeleporting = true;
        hero.OnTeleport(_destinationTeleporter.Transform.Position);
        effects?.StartEffect(_teleportEndEffect, _destinationTeleporter.Transform.Position, _destinationTeleporter.Transform.Rotation);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!_isTeleporting || !HeroColliders.IsMainHero(other, _targetLayerMask)) return;
        _isTeleporting = false;
        _portalActivator?.ReactiveActivator();
    }

    public IMapPropAdditionalData ToData() => new TeleporterData
    {
        TargetLayerMask = _targetLayerMask.Value,
        SourceId = (byte)_sourceId,
        DestinationId = (byte)_destinationId,
        TeleportStartEffect = (byte)_teleportStartEffect,
        TeleportEndEffect = (byte)_teleportEndEffect,
    };

    public void FromData(IMapPropAdditionalData data)
    {
        if (data is not TeleporterData teleporter) return;
        _targetLayerMask = new LayerMask(teleporter.TargetLayerMask);
        _sourceId = (TeleporterId)teleporter.SourceId;
        _destinationId = (TeleporterId)teleporter.DestinationId;
        _teleportStartEffect = (EffectType)teleporter.TeleportStartEffect;
        _teleportEndEffect = (EffectType)teleporter.TeleportEndEffect;
    }

    private void OnActiveTeleporter(Message message)
    {
        if (message.DataAs<ActiveTeleporterData>() is { } data && data.Id == _sourceId)
            _portalActivator?.ReactiveActivator();
    }
}
