namespace Ferrowind.Game.Framework.Editor;

/// <summary>Marks an index field for an editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VornIndexAttribute : Attribute;
