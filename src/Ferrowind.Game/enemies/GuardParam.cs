/*
 * Holds a single flag, IngoreHero, which starts out false.
 */
namespace Ferrowind.Game.Enemies;

public sealed class GuardParam
{
    public bool IngoreHero;
}
