using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>One row of the skill tip card: the value now and, when there is one, the value at the next level.</summary>
public sealed class SkillValueInfoElement
{
    public Label? BaseValue, UpgradeValue;

    /// <summary>The whole row.</summary>
    public GameObject? _element;

    /// <summary>The next-level part of the row.</summary>
    public GameObject? _upgradeUI;

    /// <summary>The skills whose tip shows this row.</summary>
    public List<SkillType> _skillTypeShow = new();

    public void Fill(string baseValue, string upgradeValue)
    {
        if (BaseValue is not null) BaseValue.Text = baseValue;
        if (upgradeValue.Length > 0)
        {
            if (UpgradeValue is not null) UpgradeValue.Text = upgradeValue;
            _upgradeUI?.SetActive(true);
        }
        else _upgradeUI?.SetActive(false);
    }
}
