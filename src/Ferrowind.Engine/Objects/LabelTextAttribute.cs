namespace Ferrowind.Engine.Objects;

/// <summary>Gives a member a label in editing tools; no effect while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LabelTextAttribute(string text) : Attribute
{
    public string Text { get; } = text;
}
