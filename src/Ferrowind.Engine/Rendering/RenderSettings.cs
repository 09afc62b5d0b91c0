namespace Ferrowind.Engine.Rendering;

/// <summary>Scene-wide look settings.</summary>
public static class RenderSettings
{
    /// <summary>Light every surface gets regardless of direction.</summary>
    public static Color AmbientLight { get; set; } = new(0.38f, 0.4f, 0.45f);
}
