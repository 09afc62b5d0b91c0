/*
 * Declares an empty sealed class, with no state or behaviour.
 */
namespace Ferrowind.Game.Meta;

public sealed class GameViewModelR { }
