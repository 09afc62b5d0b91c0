using System.Numerics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Enemies;

// What monsters and bosses alike show of a hit: the hit-stop of their animation, the hurt effect's facing, whether
// they are on screen, and their hit-point report to the in-run display.
public static partial class EnemyUtility
{
    /// <summary>
    /// The hit-stop check every state of a monster or boss runs first: the current result's stop time times
    /// <paramref name="factor"/> replaces what is left of the last one (it does not add up) and freezes the animator.
    /// True while it lasts; the calling state does nothing else this frame.
    /// </summary>
    public static bool CheckAnimFreeze(ref float freezeAnimTime, DamageResult? damage, float factor, IAnimatorController? anim)
    {
        var t = (damage?.FreezeAnimTime ?? 0f) * factor;
        if (t > 0f)
        {
            freezeAnimTime = t;
            damage!.FreezeAnimTime = 0f;
            if (anim is not null && !anim.IsAnimationFreeze())
                anim.FreezeAnimation(true);
        }
        if (freezeAnimTime > 0f)
        {
            freezeAnimTime -= Time.DeltaTime;
            return true;
        }
        if (anim is not null && anim.IsAnimationFreeze())
            anim.FreezeAnimation(false);
        return false;
    }

    /// <summary>The rotation of a hurt effect: looking back along the attack's direction, none without one.</summary>
    public static Quaternion HurtLook(Vector3 attackDirection) => attackDirection.LengthSquared() > 0f
        ? Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateLookAt(Vector3.Zero, -attackDirection, Vector3.UnitY))
        : Quaternion.Identity;

    /// <summary>Whether the enemy's model lies within the current camera's view; without a camera it counts as seen.</summary>
    public static bool IsOnScreen(EnemyBase enemy, Renderer? renderer)
    {
        if (WorldManager.Instance.CameraManager?.CurrentCamera is not { } camera)
            return true;
        return renderer is not null ? Tool.IsVisibleFrom(renderer, camera) : Tool.IsVisibleFrom(enemy.Transform.Position, camera);
    }

    /// <summary>
    /// Posts <c>EnemyChangeHp</c> for a living enemy's hit-point change (the killing hit included: an enemy turns
    /// dead only when its machine enters its dying state).
    /// </summary>
    public static void PostHpChangedToView(EnemyBase enemy, int change, HpChangedReasonFlag reason, int level, float displayUpOffset, ActorType ownerType)
    {
        if (enemy.ActorStatus != ActorStatus.Alive)
            return;
        var entity = enemy.Entity;
        var health = enemy.GetActorHealth();
        var center = MessageCenter.Instance;
        var data = center.TakePayload<HpChangeData>();
        data.Position = entity is { hasPosition: true } ? entity.position.Value : enemy.Transform.Position;
        data.ChangeValue = change;
        data.IsCritical = (reason & HpChangedReasonFlag.Critical) != 0;
        data.IsHeavy = (reason & HpChangedReasonFlag.Heavy) != 0;
        data.IsDisplay = (reason & HpChangedReasonFlag.DifficultyModify) == 0;
        data.IsNetworkSync = (reason & HpChangedReasonFlag.NetworkSync) != 0;
        data.CurrentHp = health.Hp;
        data.MaxHp = health.MaxHp;
        data.CurrentLevel = level;
        data.OwnerEntity = entity;
        data.Actor = enemy;
        data.DisplayUpOffset = displayUpOffset;
        data.OwnerActorType = ownerType;
        center.PostMessage(LogicMessageType.EnemyChangeHp, data);
    }
}
