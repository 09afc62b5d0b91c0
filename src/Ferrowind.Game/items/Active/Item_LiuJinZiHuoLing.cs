/*
 * Asks for a fire damage zone parented to the hero that lasts for the record's duration. Stack
 * stores the base hurt and the copies' bonus separately in _param, and Update joins them with the
 * hero's level and fire bonus when it posts the request.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

public sealed class Item_LiuJinZiHuoLing : SpawningActiveItem
{
    private readonly ItemParam_LiuJinZiHuoLing _param = new();

    public Item_LiuJinZiHuoLing() : base(ItemType.LiuJinZiHuoLing_A5)
    {
        ElementType = ElementType.Fire;
        if (Settings?.AttributeLiuJinZiHuoLing is { } r)
            SetDataText(r.Duration, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeLiuJinZiHuoLing;
        var n = StackActive(r, totalCount);
        _param.Hurt = r.BaseHurt;
        _param.Duration = r.Duration;
        // The first copy gives no bonus; a ratio of 0.25 with n = 3 gives 0.5.
        _param.DamageRatio = r.AdditionDamageRatio * (n - 1);
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Fire, AudioClipType.ItemEffect_Trigger_Fire);
        var v = Scale(StackSettings!.AttributeLiuJinZiHuoLing, _param.Hurt, owner);
        var request = Request(ObjectType.DamageZone_OrbitFireBall_LiuJinZiHuoLing, ActorType.DamageZone, owner, true, owner.Transform.Position, owner.Transform.Rotation);
        // The 1 stands for the plain hit, so v = 80 with no fire bonus and 0.5 from copies gives
        // 120.
        request.HurtValue = Tool.HurtValueToInt(v * (Bonus(owner, ElementType.Fire) + _param.DamageRatio + 1f));
        request.AliveTime = _param.Duration;
        request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Fire };
        Post(request);
        // The item is done once the request is posted; AliveTime, not this flag, carries the
        // zone's duration.
        IsAffecting = false;
    }
}
