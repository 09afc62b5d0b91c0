/*
 * Asks for an earth damage zone at the hero's feet that slows what it hits. Stack raises the
 * damage with the copies and takes the slow-down and lifetime unchanged from the record; Update
 * applies level and earth bonus and posts one request.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

public sealed class Item_ZhaoTuFu : SpawningActiveItem
{
    private int _damage;
    private float _duration;
    private float _slowdownRatio;
    private float _slowdownDuration;

    public Item_ZhaoTuFu() : base(ItemType.ZhaoTuFu_A18)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeZhaoTuFu is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoTuFu;
        var n = StackActive(r, totalCount);
        // Base 25 with an addition of 5 and n = 3 gives 35.
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _slowdownRatio = r.SlowdownRatio;
        _slowdownDuration = r.SlowdownDuration;
        _duration = r.Duration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Earth, AudioClipType.ItemEffect_Trigger_Earth);
        var v = Scale(StackSettings!.AttributeZhaoTuFu, _damage, owner);
        // The hero is owner but not parent, and the foot position is read once, here; a missing
        // mount point falls back to the hero's transform.
        var request = Request(ObjectType.DamageZone_ZhaoTuFu, ActorType.DamageZone, owner, false, Mount(owner, MountPointType.FootCenter), Quaternion.Identity);
        // The copies are already in v, so v = 35 with an earth bonus of 0.2 gives 42.
        request.HurtValue = Tool.HurtValueToInt((1f + Bonus(owner, ElementType.Earth)) * v);
        request.AliveTime = _duration;
        request.AttackBuff = new AttackBuff { SlowDownDuration = _slowdownDuration, SlowDownRatio = _slowdownRatio, ElementType = (byte)ElementType.Earth };
        Post(request);
        IsAffecting = false;
    }
}
