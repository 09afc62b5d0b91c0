/*
 * Declares an empty sealed class, with no members of its own.
 */
namespace Ferrowind.Game.Meta;

public sealed class HeroViewModelR { }
