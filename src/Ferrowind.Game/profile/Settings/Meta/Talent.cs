using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>One talent; its id is its index in <see cref="TalentSetting.Talents"/>.</summary>
public sealed class Talent
{
    public string IconName = "";
    public string DishIconName = "";
    public LocalizeText Name = new();
    public LocalizeText Detail = new();

    /// <summary>Entry L is what level L gives.</summary>
    public TalentAttribute[] AttributeList = Array.Empty<TalentAttribute>();
}
