/*
 * Caches the gold step, duration and damage ratio in Stack, then has Update hand them to the hero
 * in one MoneyDamageUpBuff, so Stack must run before Update or the buff carries zeros.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>For a while every attack gains extra normal damage for each whole step of gold the hero carries.</summary>
public sealed class Item_BaiShuiZhenRenXiang : SpawningActiveItem
{
    private float _damageRatio;
    private int _money;
    private float _duration;

    public Item_BaiShuiZhenRenXiang() : base(ItemType.BaiShuiZhenRenXiang_A8)
    {
        if (Settings?.AttributeBaiShuiZhenRenXiang is { } r)
            SetDataText(r.Money, r.AdditionDamageRatio);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeBaiShuiZhenRenXiang;
        var n = StackActive(r, totalCount);
        _money = r.Money;
        _duration = r.Duration;
        // The base ratio counts once and the addition applies to each step of n past the first:
        // with 0.1 and 0.05, n = 3 gives 0.1 + 0.05 * 2 = 0.2.
        _damageRatio = r.DamageRatio + r.AdditionDamageRatio * (n - 1);
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        // Cleared ahead of the alive test, so the early return for a hero who is not alive leaves
        // the flag down too.
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        owner.BuffController?.AddBuff(new MoneyDamageUpBuff { Duration = _duration, DamageRatio = _damageRatio, Money = _money }, true);
        owner.PlaySound(AudioClipType.ItemEffect_Recover01);
    }
}
