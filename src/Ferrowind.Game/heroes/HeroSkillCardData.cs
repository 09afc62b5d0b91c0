using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of a skill-card orb's arrival: the card's item, held for the run or for a while.</summary>
public sealed class HeroSkillCardData
{
    public CoreEntity? HeroEntity;
    public ItemType ItemType;
    public bool IsTempSkillItem;
}
