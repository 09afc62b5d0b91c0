namespace Ferrowind.Game.Framework.Editor;

/// <summary>Marks an upgrade field for an editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UpgradeTagAttribute : Attribute;
