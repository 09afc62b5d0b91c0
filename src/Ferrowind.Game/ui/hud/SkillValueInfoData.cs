namespace Ferrowind.Game.Ui.Hud;

/// <summary>One value row of a skill tip.</summary>
public sealed class SkillValueInfoData
{
    public SkillInfoElementType ElementType;

    /// <summary>The value now.</summary>
    public string BaseValue = "";

    /// <summary>The value at the next level; empty when the row has none.</summary>
    public string UpgradeValue = "";
}
