/*
 * Asks for an ice damage zone at the hero's position whose hits carry a slow-down. Stack turns the
 * record and the copy count into values held in _param, and Update reads them back to build and
 * post one spawn request. Stack therefore has to run before Update.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

public sealed class Item_HanShuangFuQi : SpawningActiveItem
{
    private readonly ItemParam_HanShuangFuQi _param = new();

    public Item_HanShuangFuQi() : base(ItemType.HanShuangFuQi_A6)
    {
        ElementType = ElementType.Ice;
        if (Settings?.AttributeHanShuangFuQi is { } r)
            SetDataText(r.Duration, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeHanShuangFuQi;
        var n = StackActive(r, totalCount);
        _param.Hurt = r.BaseHurt;
        _param.Duration = r.Duration;
        // Only copies after the first count here: a ratio of 0.2 with n = 3 gives 0.4, and n = 1
        // gives 0.
        _param.DamageRatio = r.AdditionDamageRatio * (n - 1);
        _param.SlowDownRatio = r.SlowDownRatio;
        _param.SlowDownDuration = r.SlowDownDuration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        Announce(owner, EffectType.ItemEffect_Trigger_Ice, AudioClipType.ItemEffect_Trigger_Ice);
        var v = Scale(StackSettings!.AttributeHanShuangFuQi, _param.Hurt, owner);
        var request = Request(ObjectType.DamageZone_IceStorm_HanShuangFuQi, ActorType.DamageZone, owner, true, owner.Transform.Position, owner.Transform.Rotation);
        // Stack and element bonuses are added together before multiplying, so they do not
        // compound: v = 100 with 0.3 from ice and 0.4 from copies gives 170.
        request.HurtValue = Tool.HurtValueToInt(v * (Bonus(owner, ElementType.Ice) + _param.DamageRatio + 1f));
        request.AliveTime = _param.Duration;
        request.AttackBuff = new AttackBuff { SlowDownDuration = _param.SlowDownDuration, SlowDownRatio = _param.SlowDownRatio, ElementType = (byte)ElementType.Ice };
        Post(request);
        IsAffecting = false;
    }
}
