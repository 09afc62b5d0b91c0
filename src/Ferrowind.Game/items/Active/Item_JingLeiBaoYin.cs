/*
 * Fires a fan of thunder bullets that stun. Extra copies add bullets, while the hurt of a bullet
 * grows only with the hero's level. Stack fills _param, and Update computes the shared hurt and
 * start point once, then lets Fan build and post a request per rotation.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

public sealed class Item_JingLeiBaoYin : SpawningActiveItem
{
    private readonly ItemParam_JingLeiBaoYin _param = new();

    public Item_JingLeiBaoYin() : base(ItemType.JingLeiBaoYin_A2)
    {
        ElementType = ElementType.Thunder;
        if (Settings?.AttributeJingLeiBaoYin is { } r)
            SetDataText(r.MaxTargetCount, r.AdditionBallUpgrade);
    }

    /// <summary>
    /// Hands out the live instance, which Stack rewrites in place, so a holder sees new values
    /// after restacking.
    /// </summary>
    public ItemParam_JingLeiBaoYin Param => _param;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJingLeiBaoYin;
        var n = StackActive(r, totalCount);
        // With 3 bullets, an upgrade of 2 and n = 3, the count is 3 + 2 * 2 = 7.
        _param.MaxTargetCount = r.MaxTargetCount + r.AdditionBallUpgrade * (int)(n - 1);
        _param.StunDuration = r.StunDuration;
        _param.SearchRange = r.SearchRange;
        _param.ArcDegree = r.ArcDegree;
        _param.Hurt = r.BaseHurt;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        var record = StackSettings!.AttributeJingLeiBaoYin;
        var hurt = Tool.HurtValueToInt(Scale(record, _param.Hurt, owner));
        var count = _param.MaxTargetCount;
        var centre = owner.GetLogicPosition(true);
        // The arc is divided by the count, so a full circle does not place the last bullet on the
        // first: 6 over 360 degrees run from -180 to 120 in steps of 60.
        Fan(owner, count, _param.ArcDegree, _param.ArcDegree / count, rotation =>
        {
            var request = Request(ObjectType.Bullet_Thunder_JingLeiBaoYin, ActorType.Bullet, owner, true, centre, rotation);
            request.HurtValue = hurt;
            request.AttackBuff = new AttackBuff { ElementType = (byte)ElementType.Thunder, StunDuration = _param.StunDuration };
            return request;
        });
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Thunder, owner.Transform);
        owner.PlaySound(AudioClipType.ItemEffect_Trigger_Thunder);
        IsAffecting = false;
    }
}
