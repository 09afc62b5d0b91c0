/*
 * Gives an active item its stun length, target cap, search range and arc, plus an integer upgrade
 * step of 2.
 */
namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JingLeiBaoYin item.</summary>
public sealed class ItemAttribute_JingLeiBaoYin : ItemAttribute_ActiveItem
{
    public float StunDuration = 3f;
    public int MaxTargetCount = 3;
    public float SearchRange = 10f;
    public float ArcDegree = 60f;
    public int AdditionBallUpgrade = 2;
}
