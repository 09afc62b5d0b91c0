using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Combat;

/// <summary>What every zone does the same way: its effects by id, its sounds at the camera, its spawn requests.</summary>
public static class ZoneTool
{
    /// <summary>Starts the effect at the place; none for <see cref="EffectType.Invalid"/>.</summary>
    public static uint StartEffect(EffectType type, Vector3 position, Quaternion rotation) =>
        type == EffectType.Invalid ? 0u : EffectPlayer.Instance?.StartEffect(type, position, rotation) ?? 0u;

    /// <summary>Starts the effect on the transform, which it follows.</summary>
    public static uint StartEffect(EffectType type, Transform attachTo) =>
        type == EffectType.Invalid ? 0u : EffectPlayer.Instance?.StartEffect(type, attachTo) ?? 0u;

    /// <summary>Stops the effect when there is one and forgets its id.</summary>
    public static void StopEffect(ref uint id)
    {
        if (id != 0)
            EffectPlayer.Instance?.StopEffect(id);
        id = 0;
    }

    /// <summary>
    /// Plays the sound on the current camera's audio source, so it is heard wherever the zone is; nothing without
    /// a camera. The source is added to the camera the first time a zone needs it.
    /// </summary>
    public static void PlayOnCamera(AudioClipType clip)
    {
        if (clip == AudioClipType.None || WorldManager.Instance.CameraManager?.CurrentCamera is not { } camera)
            return;
        var source = camera.GetComponent<AudioSource>();
        if (source is null)
        {
            source = camera.GameObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
        }
        AudioPlayer.Instance?.PlayDirect(clip, source);
    }

    /// <summary>A living monster or boss strictly nearer than the range on the ground, chosen uniformly; none when none.</summary>
    public static ActorEntity? PickEnemyInRange(Vector3 centre, float range, List<ActorEntity> buffer)
    {
        buffer.Clear();
        SearchTool.SearchEnemyInRange(centre, 0f, range, null, buffer);
        var picked = buffer.Count > 0 ? buffer[EngineRandom.Range(0, buffer.Count)] : null;
        buffer.Clear();
        return picked;
    }

    /// <summary>Asks for a projectile of the zone's owner.</summary>
    public static SpawnActorData BulletRequest(ObjectType type, ActorEntity? owner, Vector3 position, Quaternion rotation) => new()
    {
        ObjectType = type,
        ActorType = ActorType.Bullet,
        OwnerEntity = owner?.Entity,
        OwnerActorType = owner?.ActorType ?? ActorType.Invalid,
        Position = position,
        Rotation = rotation,
    };

    /// <summary>The attack buff of an entity made without a spawn request, from its <c>AttackBuff</c> component; none without one.</summary>
    public static AttackBuff? BuffFromComponent(CoreEntity entity)
    {
        if (!entity.hasAttackBuff)
            return null;
        var component = entity.attackBuff;
        var buff = new AttackBuff { IsFastAttack = component.IsFastAttack, IsPurify = component.IsPurify };
        Tool.SetAttackBuff(buff, (BuffType)component.Buff, component.Duration, component.Ratio);
        return buff;
    }

    /// <summary>Puts the zone on its parent's position (or logic position) and rotation as its template asks.</summary>
    public static void FollowParent(Transform zone, ActorEntity? parent, bool move, bool logicPosition, bool rotation)
    {
        if (parent is null)
            return;
        if (move)
            zone.Position = logicPosition ? parent.GetLogicPosition() : parent.Transform.Position;
        if (rotation)
            zone.Rotation = parent.Transform.Rotation;
    }

    /// <summary>A projectile zone's end: its vanish effect once, its appear effect stopped, no more updates, despawned.</summary>
    public static void Vanish(ActorEntity zone, EffectType vanishEffect, ref uint vanishEffectId, ref uint appearEffectId)
    {
        if (vanishEffectId == 0)
            vanishEffectId = StartEffect(vanishEffect, zone.Transform.Position, zone.Transform.Rotation);
        StopEffect(ref appearEffectId);
        zone.Enabled = false;
        zone.Despawn();
    }

    public static void Post(SpawnActorData request) => MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
}
