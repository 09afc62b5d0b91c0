/*
 * Holds heal settings: chance, range and a fraction defaulting to half.
 */
namespace Ferrowind.Game.Enemies;

public sealed class Enemy12Parameter
{
    public float HealChance = 0.5f;
    public float HealRange = 8f;
    public float HealPercentage = 0.5f;
}
