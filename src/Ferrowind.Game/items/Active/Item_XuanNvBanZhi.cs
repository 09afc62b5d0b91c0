/*
 * Asks for a wind damage zone around the hero that knocks back what it hits. Stack stores the base
 * hurt, the copies' bonus and the knock-back factor in _param; Update reads them, adds the hero's
 * wind bonus and posts one request. The request sets no AliveTime.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

public sealed class Item_XuanNvBanZhi : SpawningActiveItem
{
    private readonly ItemParam_XuanNvBanZhi _param = new();

    public Item_XuanNvBanZhi() : base(ItemType.XuanNvBanZhi_A3)
    {
        ElementType = ElementType.Wind;
        if (Settings?.AttributeXuanNvBanZhi is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeXuanNvBanZhi;
        var n = StackActive(r, totalCount);
        // Counts copies beyond the first: a ratio of 0.3 with n = 2 gives 0.3.
        _param.DamageRatio = r.AdditionDamageRatio * (n - 1);
        _param.Hurt = r.BaseHurt;
        _param.BeatBackFactor = r.BeatBackFactor;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        var v = Scale(StackSettings!.AttributeXuanNvBanZhi, _param.Hurt, owner);
        var request = Request(ObjectType.DamageZone_WindCircle_XuanNvBanZhi, ActorType.DamageZone, owner, true, owner.GetLogicPosition(true), owner.Transform.Rotation);
        // Ratios are added before the one multiplication: v = 50 with 0.1 from wind and 0.3 from
        // copies gives 70.
        request.HurtValue = Tool.HurtValueToInt(v * (Bonus(owner, ElementType.Wind) + _param.DamageRatio + 1f));
        // Copies do not raise the knock-back; its factor comes unchanged from the record.
        request.AttackBuff = new AttackBuff { IsBeatBack = true, BeatBackFactor = _param.BeatBackFactor, ElementType = (byte)ElementType.Wind };
        Post(request);
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Wind, owner.Transform);
        IsAffecting = false;
    }
}
