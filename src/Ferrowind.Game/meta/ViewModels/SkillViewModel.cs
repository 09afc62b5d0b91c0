using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>The in-run skill cards' names and descriptions, by item type; none for a type without texts.</summary>
public sealed class SkillViewModel
{
    private readonly ItemTexts _texts;

    public SkillViewModel(ItemTexts texts) => _texts = texts;

    public LocalizeText? GetName(ItemType item) => _texts.TextMap.TryGetValue(item, out var text) ? text.Name : null;

    public LocalizeText? GetDescription(ItemType item) => _texts.TextMap.TryGetValue(item, out var text) ? text.Description : null;
}
