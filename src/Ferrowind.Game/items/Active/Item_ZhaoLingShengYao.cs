/*
 * Extends the lifetime of the ghosts the hero has at the moment of Update; ghosts called later
 * gain nothing. Stack works out the added time from the copies, without any level scaling.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>Every ghost of the hero lives longer.</summary>
public sealed class Item_ZhaoLingShengYao : SpawningActiveItem
{
    private float _duration;

    public Item_ZhaoLingShengYao() : base(ItemType.ZhaoLingShengYao_A15)
    {
        if (Settings?.AttributeZhaoLingShengYao is { } r)
            SetDataText(r.Duration, r.AdditionDuration);
    }

    public float Duration => _duration;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeZhaoLingShengYao;
        var n = StackActive(r, totalCount);
        // A duration of 10 with an addition of 5 and n = 3 gives 20.
        _duration = r.Duration + r.AdditionDuration * (n - 1);
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        IsAffecting = false;
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        // Entries that are not a Ghost are passed over. The time is added, not set, so repeated
        // uses accumulate: 8 becomes 28, then 48.
        foreach (var ghost in owner.Ghosts)
            if (ghost is Enemies.Ghosts.Ghost living)
                living.AliveTime += _duration;
        owner.PlaySound(AudioClipType.ItemEffect_Recover01);
    }
}
