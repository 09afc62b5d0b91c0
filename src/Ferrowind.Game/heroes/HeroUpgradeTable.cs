namespace Ferrowind.Game.Heroes;

/// <summary>One hero's levels, row 0 being level 1.</summary>
public sealed class HeroUpgradeTable
{
    public string SheetName = "";
    public List<HeroUpgradeAttribute> UpgradeAttributeList = new();
}
