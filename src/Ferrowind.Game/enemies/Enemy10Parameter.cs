/*
 * Holds rage attack settings; the delay defaults to zero.
 */
namespace Ferrowind.Game.Enemies;

public sealed class Enemy10Parameter
{
    public float RageAttackChance = 0.5f;
    public float RageAttackHurtFactor = 2f;
    public float RageAttackLogicDelay;
}
