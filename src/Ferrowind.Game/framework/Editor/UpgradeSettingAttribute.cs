namespace Ferrowind.Game.Framework.Editor;

/// <summary>Tells an editor how to draw an upgrade table; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class UpgradeSettingAttribute(string upgradeTableArrayName, string categoryEnumName, int categoryCount) : Attribute
{
    public string UpgradeTableArrayName { get; } = upgradeTableArrayName;

    public string CategoryEnumName { get; } = categoryEnumName;

    public int CategoryCount { get; } = categoryCount;
}
