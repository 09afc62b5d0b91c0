using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of the cutscene start and finish: the main hero only, or every hero.</summary>
public sealed class HeroCutsceneData
{
    public bool JustMainHero;
}

/// <summary>Why the hero's hit points change.</summary>
public sealed class HeroHpChangeReason
{
    public HpChangeReasonType ReasonType;
    public int SourceEntityId;
}

public enum GoldChangeReasonType
{
    Reset = 0,
    LevelUp = 1,
    OpenChest = 2,
    GoldOrb = 3,
}

public sealed class HeroGoldChangeReason
{
    public GoldChangeReasonType ReasonType;
    public int SourceEntityId;
}

public enum ExpChangeReasonType
{
    Reset = 0,
    LevelUp = 1,
    ExpOrb = 2,
}

public sealed class HeroExpChangeReason
{
    public ExpChangeReasonType ReasonType;
    public int SourceEntityId;
}

/// <summary>Payload of a hit-point orb's arrival.</summary>
public sealed class HeroAddHpData
{
    public CoreEntity? HeroEntity;
    public int Value;
    public HeroHpChangeReason Reason = new() { ReasonType = HpChangeReasonType.HpOrb };
}

/// <summary>Payload of an experience orb's arrival.</summary>
public sealed class HeroAddExpData
{
    public CoreEntity? HeroEntity;
    public int Value;
    public HeroExpChangeReason Reason = new() { ReasonType = ExpChangeReasonType.ExpOrb };
}

/// <summary>Payload of a gold orb's arrival.</summary>
public sealed class HeroAddGoldData
{
    public CoreEntity? HeroEntity;
    public int Value;
    public HeroGoldChangeReason Reason = new() { ReasonType = GoldChangeReasonType.GoldOrb };
}

/// <summary>Payload of a meat orb's arrival.</summary>
public sealed class HeroAddMeatData
{
    public CoreEntity? HeroEntity;
    public int Value;
}

/// <summary>Payload of a skill-card orb's arrival: the card's item, held for the run or for a while.</summary>
public sealed class HeroSkillCardData
{
    public CoreEntity? HeroEntity;
    public ItemType ItemType;
    public bool IsTempSkillItem;
}
