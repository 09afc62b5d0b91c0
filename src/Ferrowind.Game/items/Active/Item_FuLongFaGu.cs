/*
 * Stack fills a parameter object that is kept for the item's life, and Update reads it to post a
 * request for an earth damage zone centred on the hero, with the hurt value worked out at that
 * moment.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using System.Numerics;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

public sealed class Item_FuLongFaGu : SpawningActiveItem
{
    private readonly ItemParam_FuLongFaGu _param = new();

    public Item_FuLongFaGu() : base(ItemType.FuLongFaGu_A4)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeFuLongFaGu is { } r)
            SetDataText(r.AttackCount, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeFuLongFaGu;
        var n = StackActive(r, totalCount);
        _param.AttackCount = r.AttackCount;
        _param.Hurt = r.BaseHurt;
        // Holds just the extra share, which is 0 at n = 1; Update adds the 1 that stands for the
        // unstacked damage.
        _param.DamageRatio = r.AdditionDamageRatio * (n - 1);
        _param.SearchRange = r.SearchRange;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Earth, AudioClipType.ItemEffect_Trigger_Earth);
        // StackSettings must be set by now, as the null-forgiving operator checks nothing at run
        // time.
        var v = Scale(StackSettings!.AttributeFuLongFaGu, _param.Hurt, owner);
        var request = Request(ObjectType.DamageZone_EarthCircle_FuLongFaGu, ActorType.DamageZone, owner, false, owner.Transform.Position, Quaternion.Identity);
        // The earth bonus and stack share are summed, not multiplied together: v = 100, bonus 0.2
        // and share 0.3 give 100 * 1.5 = 150 before the integer conversion.
        request.HurtValue = Tool.HurtValueToInt(v * (Bonus(owner, ElementType.Earth) + _param.DamageRatio + 1f));
        request.AppearCount = _param.AttackCount;
        request.SearchRange = _param.SearchRange;
        request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Earth };
        Post(request);
        IsAffecting = false;
    }
}
