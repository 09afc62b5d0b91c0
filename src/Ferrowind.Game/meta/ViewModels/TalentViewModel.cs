namespace Ferrowind.Game.Meta.ViewModels;

public sealed class TalentViewModel { }
