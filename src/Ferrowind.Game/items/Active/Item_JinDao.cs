/*
 * Fires a fan of bullets from the hero in exchange for gold. Stack sets both price and damage,
 * IsAvailable compares the price with the hero's gold, Trigger takes the payment, and a later
 * Update posts the bullets. A call to Trigger relies on IsAvailable having been asked first, since
 * it does not compare the gold again.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>Golden blades that cost gold: available only with gold enough, paid at the trigger.</summary>
public sealed class Item_JinDao : SpawningActiveItem
{
    private int _money;
    private int _damage;
    private int _maxTargetCount;
    private float _arcDegree;

    public Item_JinDao() : base(ItemType.JinDao_A9)
    {
        if (Settings?.AttributeJinDao is { } r)
            SetDataText(r.Money, r.AdditionDamageRatio);
    }

    public int Money => _money;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJinDao;
        var n = StackActive(r, totalCount);
        // The cast drops the fraction: a price of 25 with ratio 0.1 and n = 2 is 27.5, so 27 is
        // charged.
        _money = (int)((1f + r.AdditionMoneyRatio * (n - 1)) * r.Money);
        _damage = Tool.HurtValueToInt((1f + r.AdditionDamageRatio * (n - 1)) * r.BaseHurt);
        _maxTargetCount = r.MaxTargetCount;
        _arcDegree = r.ArcDegree;
        base.Stack(settings, totalCount);
    }

    public override bool IsAvailable(ActorEntity actor) => base.IsAvailable(actor) && actor is Hero hero && hero.Attribute.Gold >= _money;

    public override void Trigger(ActorEntity actor)
    {
        base.Trigger(actor);
        (actor as Hero)?.Attribute.AddGold(-_money);
    }

    public override void Update(Hero owner)
    {
        // Cleared ahead of the alive test, so a hero who is no longer alive does not leave the
        // item marked as affecting.
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        var hurt = Tool.HurtValueToInt(Scale(StackSettings!.AttributeJinDao, _damage, owner));
        var centre = owner.GetLogicPosition(true);
        // Dividing by the gaps puts bullets on both edges: 5 over 60 degrees stand 15 apart, from
        // -30 to 30. The guard avoids dividing by zero for a single bullet.
        var step = _maxTargetCount > 1 ? _arcDegree / (_maxTargetCount - 1) : 0f;
        Fan(owner, _maxTargetCount, _arcDegree, step, rotation =>
        {
            var request = Request(ObjectType.Bullet_JinDao, ActorType.Bullet, owner, true, centre, rotation);
            request.HurtValue = hurt;
            request.AttackBuff = new AttackBuff();
            return request;
        });
        owner.PlaySound(AudioClipType.ItemEffect_JinDao);
    }
}
