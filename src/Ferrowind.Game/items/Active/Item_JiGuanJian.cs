/*
 * Asks for a damage zone at the hero's feet that carries its own search range and lifetime. Stack
 * fixes the damage for the copy count, and Update scales it by the hero's level and posts one
 * request. No element bonus or attack buff takes part.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

public sealed class Item_JiGuanJian : SpawningActiveItem
{
    private int _damage;
    private float _duration;
    private float _searchRange;

    public Item_JiGuanJian() : base(ItemType.JiGuanJian_A19)
    {
        if (Settings?.AttributeJiGuanJian is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJiGuanJian;
        var n = StackActive(r, totalCount);
        // Copies add a flat amount, not a ratio: base 50 and addition 10 with n = 3 give 70.
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _searchRange = r.SearchRange;
        _duration = r.Duration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        var v = Scale(StackSettings!.AttributeJiGuanJian, _damage, owner);
        // Mount falls back to the hero's own transform when the mount point is not found, and the
        // identity rotation ignores the hero's facing.
        var request = Request(ObjectType.DamageZone_JiGuanJian, ActorType.DamageZone, owner, true, Mount(owner, MountPointType.FootCenter), Quaternion.Identity);
        request.HurtValue = Tool.HurtValueToInt(v);
        request.AliveTime = _duration;
        request.SearchRange = _searchRange;
        Post(request);
        IsAffecting = false;
    }
}
