/*
 * Asks for a fire damage zone at the hero's position that can also burn. Stack sets the damage for
 * the copies and keeps the burn values, and Update derives both the hit and the burn from the same
 * level-scaled value. The hero owns the zone but is not its parent.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using System.Numerics;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

public sealed class Item_ZhaoHuoFu : SpawningActiveItem
{
    private int _damage;
    private float _duration;
    private float _burnRatio;
    private float _burnDuration;

    public Item_ZhaoHuoFu() : base(ItemType.ZhaoHuoFu_A10)
    {
        ElementType = ElementType.Fire;
        if (Settings?.AttributeZhaoHuoFu is { } r)
            SetDataText(r.BaseHurt, r.AdditionDamage);
    }

    /// <summary>
    /// Includes the copies but neither the hero's level nor the fire bonus, which Update applies.
    /// </summary>
    public int Damage => _damage;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoHuoFu;
        var n = StackActive(r, totalCount);
        // Base 30 with an addition of 10 and n = 2 gives 40.
        _damage = Tool.HurtValueToInt(r.BaseHurt + r.AdditionDamage * (n - 1));
        _duration = r.Duration;
        _burnRatio = r.BurnRatio;
        _burnDuration = r.BurnDuration;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Fire, owner.Transform);
        owner.PlaySound(AudioClipType.ItemEffect_ZiXiaoHuoGuangYin_Circle);
        var v = Scale(StackSettings!.AttributeZhaoHuoFu, _damage, owner);
        var request = Request(ObjectType.DamageZone_ZhaoHuoFu, ActorType.DamageZone, owner, false, owner.GetLogicPosition(true), Quaternion.Identity);
        request.HurtValue = Tool.HurtValueToInt((1f + Bonus(owner, ElementType.Fire)) * v);
        request.AliveTime = _duration;
        // The burn takes half of v without the fire bonus: v = 100 with a bonus of 0.2 hits for
        // 120 and burns for 50.
        request.AttackBuff = new AttackBuff
        {
            ElementType = (byte)ElementType.Fire,
            BurnDuration = _burnDuration,
            BurnDamage = Tool.HurtValueToInt(v * 0.5f),
            BurnRatio = _burnRatio,
        };
        Post(request);
        IsAffecting = false;
    }
}
