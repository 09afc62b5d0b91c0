using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Heroes;

/// <summary>Payload of the hero-created message: the hero that just started.</summary>
public sealed class HeroCreateData
{
    public Hero? HeroInstance;
}

/// <summary>Payload of the hero-dead message.</summary>
public sealed class HeroDeadData
{
    public Hero? HeroInstance;
}

/// <summary>Payload of the hero-revived message.</summary>
public sealed class HeroReviveData
{
    public Hero? HeroInstance;
}

/// <summary>Payload of a skill-launch command: the hero's entity, the skill and its picking ray.</summary>
public sealed class LaunchSkillData
{
    public CoreEntity? Entity;
    public SkillType SkillType;
    public Ray PickingRay;
}

/// <summary>Payload of the item-reacting message: the item whose button plays its reaction.</summary>
public sealed class ItemReactingData
{
    public ItemType ItemType;
}
