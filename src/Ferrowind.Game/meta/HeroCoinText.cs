using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>The gold the hero has gathered in the run. Enabled again mid-run it shows 0 until the gold next changes.</summary>
public class HeroCoinText : HeroValueText
{
    protected override int Current(HeroViewModelR hero) => hero.CoinNumber;

    protected override Observable<(int Id, int Old, int New)> Changes(HeroViewModelR hero) => hero.OnCoinChanged;

    protected override void OnEnable() => _text?.SetNumber(0);
}
