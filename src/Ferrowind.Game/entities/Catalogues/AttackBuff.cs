namespace Ferrowind.Game.Entities;

/// <summary>The per-attack modifier record.</summary>
public sealed class AttackBuff
{
}
