/*
 * Asks for an ice damage zone at the hero's head that searches within its own range and freezes on
 * a hit. Stack copies the record into fields and raises the damage with the copies; Update applies
 * level and ice bonus, then posts one request parented to the hero.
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

public sealed class Item_ZhaoBingFu : SpawningActiveItem
{
    private int _damage;
    private float _duration;
    private float _searchRange;
    private float _freezeDuration;

    public Item_ZhaoBingFu() : base(ItemType.ZhaoBingFu_A17)
    {
        ElementType = ElementType.Ice;
        if (Settings?.AttributeZhaoBingFu is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoBingFu;
        var n = StackActive(r, totalCount);
        // Each further copy adds a flat amount: 40 and an addition of 15 with n = 3 give 70.
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _searchRange = r.SearchRange;
        _duration = r.Duration;
        _freezeDuration = r.FreezeDuration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Ice, AudioClipType.ItemEffect_Trigger_Ice);
        var v = Scale(StackSettings!.AttributeZhaoBingFu, _damage, owner);
        // Without a head mount point the hero's own transform supplies the position.
        var request = Request(ObjectType.DamageZone_ZhaoBingFu, ActorType.DamageZone, owner, true, Mount(owner, MountPointType.Head), Quaternion.Identity);
        // The copies are already inside v, so only the ice bonus is added here: v = 70 with 0.1
        // gives 77.
        request.HurtValue = Tool.HurtValueToInt((1f + Bonus(owner, ElementType.Ice)) * v);
        request.AliveTime = _duration;
        request.SearchRange = _searchRange;
        request.AttackBuff = new AttackBuff { FreezeDuration = _freezeDuration, ElementType = (byte)ElementType.Ice };
        Post(request);
        IsAffecting = false;
    }
}
