namespace Ferrowind.Engine.Injection;

/// <summary>How many objects a binding makes.</summary>
public enum BindingScope
{
    /// <summary>Not chosen yet; a binding left so at the end of installation is an error.</summary>
    Unset,

    /// <summary>One object per concrete type, shared by every binding of that type marked single.</summary>
    Single,

    /// <summary>One object for this binding alone.</summary>
    Cached,

    /// <summary>A new object on every request.</summary>
    Transient,
}
