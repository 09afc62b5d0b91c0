namespace Ferrowind.Game.Framework.Tools;

/// <summary>Attempt-roll identifiers beside the item types (which use their own values 0 to 119).</summary>
public enum RandomId
{
    DropHpOrb = 1000,
    Critical = 1001,
    Miss = 1002,
    RageAttack = 1003,
}
