/*
 * A sealed type with no members, so it holds no state.
 */
namespace Ferrowind.Game.Meta;

public sealed class PetViewModel { }
