/*
 * Launches a pair of wind bullets from a hero. Stack fills Param, where only the move distance
 * depends on the copies, and Fire turns those values into two spawn messages.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Two wind blades, forward and back, from a hero owner.</summary>
public sealed class Item_WuXingHuanRen : GuardianItem<ItemParam_WuXingFengRen>
{
    public Item_WuXingHuanRen() : base(ItemType.WuXingHuanRen_33)
    {
        ElementType = ElementType.Wind;
        if (Settings?.AttributeWuXingHuanRen is { } r)
            SetDataText(r.Chance, r.AdditionMoveLength, r.AdditionMoveLengthOverLimit);
    }

    protected override float Chance => Param.Chance;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeWuXingHuanRen;
        Param.Chance = r.Chance;
        Param.DamageRatio = r.DamageRatio;
        Param.MoveDistance = Stacked(settings, r.MoveDistance, r.AdditionMoveLength, r.AdditionMoveLengthOverLimit, totalCount);
    }

    protected override bool Fire(ActorEntity owner, CoreEntity entity, ActorHealth health)
    {
        // Other owners get false before any effect, sound or message goes out.
        if (owner is not Hero hero)
            return false;
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Wind, hero.Transform);
        hero.PlaySound(AudioClipType.ItemEffect_Trigger_Wind);
        // A missing attack handler or buff counts as no wind bonus.
        var wind = hero.AttackHandler?.PendingAttackData.AttackBuff?.AdditionWindDamageRatio ?? 0f;
        // The two ratios are summed before they scale the skill damage: 0.2 wind plus 0.5 from
        // Param on 100 gives 70.
        var hurt = Tool.HurtValueToInt((wind + Param.DamageRatio) * hero.Attribute.Skill_A_Param.HurtValue);
        var forward = Tool.GetActorCurrentRotation(hero);
        // Turns the hero's rotation half a circle about the vertical axis.
        var back = Quaternion.Concatenate(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        foreach (var direction in (ReadOnlySpan<Quaternion>)[forward, back])
        {
            // Each direction gets its own request and buff, since both messages are posted with
            // different rotations. The damage is worked out once and is equal for both.
            var request = Request(ObjectType.Bullet_Wind_WuXingHuanRen, ActorType.Bullet, hero, entity);
            request.MoveDistance = Param.MoveDistance;
            request.Rotation = direction;
            request.HurtValue = hurt;
            request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Wind };
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
        }
        return true;
    }
}
