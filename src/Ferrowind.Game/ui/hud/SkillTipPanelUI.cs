using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>The skill tip card: the skill's description with its rule marks styled, and one row per value kind.</summary>
public class SkillTipPanelUI : Behaviour
{
    public Label? _skillDescription;

    /// <summary>The rows, indexed by <see cref="SkillInfoElementType"/>.</summary>
    public SkillValueInfoElement[] _skillValueInfoElements = new SkillValueInfoElement[(int)SkillInfoElementType.Count];

    public void FillDescription(string text)
    {
        if (_skillDescription is null) return;
        _skillDescription.Text = text;
        WorldManager.Instance.WorldData?.RichTextSetting?.RichTextFrom(_skillDescription);
    }

    /// <summary>Fills the row of the value's kind and shows it when the skill shows that row; hides it otherwise.</summary>
    public void FillElement(SkillValueInfoData data, SkillType skill)
    {
        var index = (int)data.ElementType;
        if (index < 0 || index >= _skillValueInfoElements.Length || _skillValueInfoElements[index] is not { } row) return;
        if (row._skillTypeShow.Contains(skill))
        {
            row.Fill(data.BaseValue, data.UpgradeValue);
            row._element?.SetActive(true);
        }
        else row._element?.SetActive(false);
    }
}
