using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>
/// A scene or level that brings its own light switches it off and hands its direction, colour
/// and intensity to the one main light.
/// </summary>
public sealed class MainLight : Behaviour
{
    public Light? GameMainLight;

    protected override void OnEnable()
    {
        var own = GetComponent<Light>();
        if (own is null)
            return;
        own.Enabled = false;
        CopyLightToMainLight(own);
    }

    public void CopyLightToMainLight(Light light)
    {
        if (GameMainLight is null || GameMainLight.IsDestroyed)
        {
            EngineLog.Error("", "GameMainLight is null! -- SceneObject is " + GameObject.Name);
            return;
        }
        GameMainLight.Transform.Rotation = Transform.Rotation;
        GameMainLight.Color = light.Color;
        GameMainLight.Intensity = light.Intensity;
    }
}
