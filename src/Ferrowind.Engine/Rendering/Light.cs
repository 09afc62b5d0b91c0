using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// A directional light shining along its object's forward axis. The first enabled one is the
/// scene's main light, which shades every shape.
/// </summary>
public sealed class Light : Behaviour
{
    /// <summary>Light used when the scene has none: from above, slightly from the front left.</summary>
    public static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The first enabled light, or none.</summary>
    public static Light? Main
    {
        get
        {
            var lights = RenderRegistry.Lights;
            for (var i = 0; i < lights.Count; i++)
            {
                if (lights[i].IsActiveAndEnabled) return lights[i];
            }

            return null;
        }
    }

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);
}
