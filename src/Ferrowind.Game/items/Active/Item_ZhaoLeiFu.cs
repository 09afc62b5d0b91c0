/*
 * Asks for a ghost at a random walkable point around the hero. Stack prepares damage, lifetime and
 * stun values, and Update picks the position, applies level and thunder bonus and posts one
 * request with the hero as owner and parent.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using System.Numerics;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>Calls the thunder spirit beside the hero.</summary>
public sealed class Item_ZhaoLeiFu : SpawningActiveItem
{
    private float _duration;
    private int _damage;
    private float _stunRatio;
    private float _stunDuration;

    public Item_ZhaoLeiFu() : base(ItemType.ZhaoLeiFu_A16)
    {
        if (Settings?.AttributeZhaoLeiFu is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoLeiFu;
        var n = StackActive(r, totalCount);
        // Base 60 with an addition of 20 and n = 3 gives 100.
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _duration = r.Duration;
        _stunRatio = r.StunRatio;
        _stunDuration = r.StunDuration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Thunder, AudioClipType.ItemEffect_Trigger_Thunder);
        var position = owner.Transform.Position;
        // A hero without a navigation agent has no mask to offer, so all areas are allowed.
        var mask = owner.NavMeshAgent?.AreaMask ?? Engine.Navigation.NavMesh.AllAreas;
        // The point arrives through the ref argument, so on failure it is set back to the hero's
        // position and the ghost is still requested.
        if (!RandomTool.RandomPointOnNavMesh(owner.Transform.Position, Enemies.Ghosts.GhostAttribute.FollowOwnerRange, mask, ref position))
            position = owner.Transform.Position;
        var v = Scale(StackSettings!.AttributeZhaoLeiFu, _damage, owner);
        var request = Request(ObjectType.Ghost_LeiNiao, ActorType.Ghost, owner, true, position, Quaternion.Identity);
        // The thunder bonus is added to 1: v = 100 with 0.25 gives 125.
        request.HurtValue = Tool.HurtValueToInt((1f + Bonus(owner, ElementType.Thunder)) * v);
        request.HurtDelay = 0f;
        request.AliveTime = _duration;
        request.AttackBuff = new AttackBuff { StunRatio = _stunRatio, StunDuration = _stunDuration, ElementType = (byte)ElementType.Thunder };
        Post(request);
        IsAffecting = false;
    }
}
