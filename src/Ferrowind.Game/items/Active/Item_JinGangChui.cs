/*
 * Asks for one earth damage zone in front of the hero's current rotation, with a bonus decided by
 * the hero's health at that moment. Stack raises the low-health ratio with the copies and leaves
 * the base hurt alone, so extra copies matter only below the threshold.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>A hammer blow that hits harder while the hero's hit points are low.</summary>
public sealed class Item_JinGangChui : SpawningActiveItem
{
    private float _hpRatio;
    private float _damageRatio;
    private int _damage;

    public Item_JinGangChui() : base(ItemType.JinGangChui_A13)
    {
        ElementType = ElementType.Earth;
        if (Settings?.AttributeJinGangChui is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJinGangChui;
        var n = StackActive(r, totalCount);
        _damage = r.BaseHurt;
        _hpRatio = r.HP;
        // A ratio of 1 with an addition of 0.5 and n = 3 gives 2.
        _damageRatio = r.DamageRatio + r.AdditionDamageRatio * (n - 1);
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        var health = owner.Attribute.Health;
        // The comparison is strict: with 200 maximum hit points and a threshold of 0.3, 59 earns
        // the bonus and 60 does not.
        var lowHealth = _hpRatio * health.MaxHp > health.Hp ? _damageRatio : 0f;
        var v = Scale(StackSettings!.AttributeJinGangChui, _damage, owner);
        var request = Request(ObjectType.DamageZone_JinGangChui, ActorType.DamageZone, owner, true, owner.GetLogicPosition(true), Tool.GetActorCurrentRotation(owner));
        // Both bonuses are summed first: v = 100, 0.2 from earth and 2 from low health give 320.
        request.HurtValue = Tool.HurtValueToInt((1f + Bonus(owner, ElementType.Earth) + lowHealth) * v);
        Post(request);
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Earth, owner.Transform);
        IsAffecting = false;
    }
}
