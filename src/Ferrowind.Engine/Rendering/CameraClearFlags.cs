namespace Ferrowind.Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
    /// <summary>Only the depth buffer: the camera draws over what is there.</summary>
    Depth = 3,
    /// <summary>Nothing.</summary>
    Nothing = 4,
}
