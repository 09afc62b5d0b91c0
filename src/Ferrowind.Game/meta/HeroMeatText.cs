using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>The meat the hero has gathered in the run; it keeps its value while switched off.</summary>
public class HeroMeatText : HeroValueText
{
    protected override int Current(HeroViewModelR hero) => hero.MeatNumber;

    protected override Observable<(int Id, int Old, int New)> Changes(HeroViewModelR hero) => hero.OnMeatChanged;
}
