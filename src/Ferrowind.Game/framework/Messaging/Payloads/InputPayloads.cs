using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A skill request: aimed by the camera ray through the pointer, or along a world direction.</summary>
public class TriggerSkillData
{
    public SkillType SkillType;

    /// <summary>The camera ray through the mouse.</summary>
    public Ray PickingRay;

    /// <summary>A world direction on the ground plane.</summary>
    public Vector3 FacingDir;

    /// <summary>Aim by <see cref="PickingRay"/> when set, else by <see cref="FacingDir"/>.</summary>
    public bool UsePickingRay = true;
}

/// <summary>Payload of the quick skill upgrade request.</summary>
public class QuickUpgradeSkillData
{
    public SkillType SkillType;
}

/// <summary>Whether the hold key is held this frame.</summary>
public class HeroHoldMovement
{
    public bool HoldMovement;
}

/// <summary>Payload of touching an active item: which of the two slots (1 or 2).</summary>
public class TriggerActiveItemData
{
    /// <summary>The hero whose item it is (the dispatcher fills it with the sender).</summary>
    public Ferrowind.Game.Entities.CoreEntity? Entity;

    public int ActiveItemType;

    public Ferrowind.Game.Entities.Catalogues.ItemType ItemType;
}
