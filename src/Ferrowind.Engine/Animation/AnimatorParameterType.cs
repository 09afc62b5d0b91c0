namespace Ferrowind.Engine.Animation;

/// <summary>Kinds of animator parameter.</summary>
public enum AnimatorParameterType
{
    Trigger,
    Int,
    Float,
    Bool,
}
