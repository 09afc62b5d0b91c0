using Ferrowind.Engine.Interface;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>One skill's row of the variation panel.</summary>
public sealed class SkillVariationData
{
    /// <summary>The row takes part.</summary>
    public bool Enabled = true;

    public Button? VariateButton, UpgradeButton;

    /// <summary>The skill of the row, A to D.</summary>
    public SkillType SkillType;
}
