using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Heroes;

/// <summary>Why the hero's hit points change.</summary>
public sealed class HeroHpChangeReason
{
    public HpChangeReasonType ReasonType;
    public int SourceEntityId;
}
