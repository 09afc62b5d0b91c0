using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Ui;

/// <summary>
/// The interface's camera: an orthographic view that looks down +z over the screen canvas, one world unit per screen
/// pixel with the origin at the screen's lower left, so a ray it casts through a viewport point meets the interface
/// plane where a screen-canvas element at that point sits. It draws nothing (its camera stays switched off); it only
/// answers the placement of interface objects over world points, and follows the window's size.
/// </summary>
public sealed class InterfaceCamera : Behaviour
{
    public Camera? Camera;

    /// <summary>A switched-off orthographic camera fitted to the screen, on a new object.</summary>
    public static InterfaceCamera Build()
    {
        var go = new GameObject("InterfaceCamera");
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 1000f;
        camera.CullingMask = 0;
        camera.Enabled = false;
        var fit = go.AddComponent<InterfaceCamera>();
        fit.Camera = camera;
        fit.Fit();
        return fit;
    }

    /// <summary>Centres the view on the screen and makes it as tall as the screen in pixels.</summary>
    public void Fit()
    {
        if (Camera is null)
            return;
        Camera.OrthographicSize = Screen.Height * 0.5f;
        Transform.Rotation = Quaternion.Identity;
        Transform.Position = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
    }

    protected override void LateUpdate() => Fit();
}
