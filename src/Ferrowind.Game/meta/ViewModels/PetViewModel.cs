namespace Ferrowind.Game.Meta.ViewModels;

public sealed class PetViewModel { }
