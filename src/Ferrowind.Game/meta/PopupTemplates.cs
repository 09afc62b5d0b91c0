using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Meta;

/// <summary>A popup component that builds its template's widgets in code as the template is made.</summary>
public interface IPopupContent
{
    /// <summary>Builds the widgets under the template's root; <paramref name="field"/> names the template.</summary>
    void BuildContent(string field);
}

/// <summary>
/// The popup templates, built in code and registered with the asset layer under "ui/popups/" and the name of the
/// interface settings field that holds each; the popup database names each popup's copies.
/// </summary>
public static class PopupTemplates
{
    public const string Folder = "ui/popups/";

    /// <summary>The settings field name of each popup template and the popup component on its root.</summary>
    public static readonly IReadOnlyList<(string Field, Type Popup)> All =
    [
        ("SkillUpgradePopup", typeof(SkillUpgradePopup)),
        ("AngelPopup", typeof(AngelPopup)),
        ("DemonPopup", typeof(DemonPopup)),
        ("CoinWheelPopup", typeof(WheelPopup)),
        ("BossWheelPopup", typeof(WheelPopup)),
        ("EquipPopup", typeof(EquipPopup)),
        ("LevelFadePopup", typeof(LevelFadePopup)),
        ("TalentPopup", typeof(TalentPopup)),
        ("PetPopup", typeof(PetPopup)),
        ("CookPopup", typeof(CookingPopup)),
        ("EnergyPopup", typeof(EnergyPopup)),
        ("CraftPopup", typeof(CraftPopup)),
        ("CraftSuccessPopup", typeof(CraftSuccessPopup)),
        ("RevivePopup", typeof(RevivePopup)),
        ("ExtraEnergyPopup", typeof(ExtraEnergyPopup)),
        ("ExitPopup", typeof(ExitPopup)),
        ("PaymentPopup", typeof(PaymentPopup)),
        ("SkinOfferPopup", typeof(SkinOfferPopup)),
        ("ChestPopup", typeof(ChestPopup)),
    ];

    public static void Register(AssetDatabase assets)
    {
        // The models the menus show beside them.
        Screens.Models.UiObjectTemplates.Register(assets);
        foreach (var (field, popup) in All)
            if (!assets.IsValidKey(Folder + field))
                assets.RegisterTemplate(Folder + field, template => (template.AddComponent(popup) as IPopupContent)?.BuildContent(field));
    }

    /// <summary>The template held under a settings field name.</summary>
    public static GameObject Load(string field) =>
        Resources.Load<GameObject>(Folder + field) ?? throw new InvalidOperationException($"No popup template \"{field}\".");
}
