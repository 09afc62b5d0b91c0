namespace Ferrowind.Engine.Input;

/// <summary>How the pointer is held by the window.</summary>
public enum CursorLockMode
{
    /// <summary>Free to leave the window.</summary>
    None = 0,

    /// <summary>Hidden and pinned to the window centre; only movement is reported.</summary>
    Locked = 1,

    /// <summary>Kept inside the window.</summary>
    Confined = 2,
}
