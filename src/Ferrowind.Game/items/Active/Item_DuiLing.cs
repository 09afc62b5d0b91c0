/*
 * Update posts a request for a zone at the hero's position and rotation, whose AttackBuff carries
 * the slowdown that Stack computed; the hero's status is not checked here.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

/// <summary>A slowing zone that deals no damage of its own.</summary>
public sealed class Item_DuiLing : SpawningActiveItem
{
    private float _slowdownRatio;
    private float _duration;

    public Item_DuiLing() : base(ItemType.DuiLing_A14)
    {
        if (Settings?.AttributeDuiLing is { } r)
            SetDataText(r.Duration, r.AdditionDuration);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDuiLing;
        var n = StackActive(r, totalCount);
        // Stacking extends the slowdown but not its strength: with 3 and 1, n = 4 gives 3 + 1 * 3
        // = 6.
        _duration = r.Duration + r.AdditionDuration * (n - 1);
        _slowdownRatio = r.SlowDownRatio;
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner)
    {
        var request = Request(ObjectType.DamageZone_DuiLing, ActorType.DamageZone, owner, true, owner.Transform.Position, owner.Transform.Rotation);
        // This is the zone's own lifetime, separate from SlowDownDuration, so a larger stack does
        // not keep the zone itself in place longer.
        request.AliveTime = 1f;
        request.AttackBuff = new AttackBuff { SlowDownDuration = _duration, SlowDownRatio = _slowdownRatio };
        Post(request);
        owner.PlaySound(AudioClipType.ItemEffect_DuiLing);
        // Cleared on the same call that posts the zone, so one activation is meant to place one
        // zone.
        IsAffecting = false;
    }
}
