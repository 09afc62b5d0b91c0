/*
 * Stack works out how long the effect lasts, and Update starts a visual effect on a living hero
 * and ties its id to a SuperArmorBuff of that duration.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>For a while no hit makes the hero react.</summary>
public sealed class Item_ChenLingYao : SpawningActiveItem
{
    private float _duration;

    public Item_ChenLingYao() : base(ItemType.ChenLingYao_A12)
    {
        if (Settings?.AttributeChenLingYao is { } r)
            SetDataText(r.Duration, r.AdditionDuration);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeChenLingYao;
        var n = StackActive(r, totalCount);
        // Stacking lengthens the time and nothing else: with 5 and 2, n = 3 gives 5 + 2 * 2 = 9.
        _duration = r.Duration + r.AdditionDuration * (n - 1);
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        // The id is 0 when there is no EffectPlayer instance; the buff is still added, so the
        // protection does not depend on the visual.
        var effect = EffectPlayer.Instance?.StartEffect(EffectType.Item_ChenLingYao, owner.Transform) ?? 0u;
        var buff = new SuperArmorBuff { Duration = _duration };
        // Set before AddBuff, so the buff already holds its effect id when the controller receives
        // it.
        buff.SetEffectId(effect);
        owner.BuffController?.AddBuff(buff, true);
        owner.PlaySound(AudioClipType.ItemEffect_Recover01);
    }
}
