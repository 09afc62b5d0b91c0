namespace Ferrowind.Game.Entities;

/// <summary>Gives an enumeration member the display name that configuration records show and accept.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RNameAttribute : Attribute
{
    public RNameAttribute(string name) => Name = name;

    /// <summary>The display name, shown exactly as written.</summary>
    public string Name;
}
