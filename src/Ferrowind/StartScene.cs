/*
 * Assembles a small display scene in a single call to Build, which creates the objects and keeps
 * no reference to them. Shape makes the primitives and returns each object, so Build can turn it,
 * tint it or attach a behaviour. Movement is left to components: StartSceneFlasher, for one, finds
 * its object's renderer in Awake and writes the flash value every update. Each call creates a new
 * set of objects.
 */
using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind;

/// <summary>
/// What the window shows until the game scene exists: a floor, a few lit shapes (one glowing
/// with a tint, one flashing), a spark burst, an aiming line, a trail, the game's name and a small interface strip.
/// </summary>
public static class StartScene
{
    public const string Title = "Ferrowind";

    /// <summary>
    /// Without a backend the same scene is built; only the preparation of the title's text is
    /// skipped.
    /// </summary>
    public static void Build(RaylibBackend? backend = null)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0f, 7f, -10f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 1f));

        var light = new GameObject("Main Light");
        light.AddComponent<Light>().Intensity = 0.9f;
        light.Transform.Rotation = Quaternions.Euler(50f, -30f, 0f);

        Shape("Floor", PrimitiveShape.Plane, new Vector3(14f, 0f, 10f), new Vector3(0f, 0f, 1f), new Color(0.36f, 0.42f, 0.33f));
        Shape("Box", PrimitiveShape.Box, new Vector3(1.4f), new Vector3(-4f, 0.7f, 2f), new Color(0.8f, 0.45f, 0.2f))
            .Transform.Rotation = Quaternions.Euler(0f, 25f, 0f);
        Shape("Sphere", PrimitiveShape.Sphere, new Vector3(1.5f), new Vector3(-1.5f, 0.75f, 3f), new Color(0.3f, 0.5f, 0.85f));
        Shape("Cylinder", PrimitiveShape.Cylinder, new Vector3(1.1f, 1.6f, 1.1f), new Vector3(1.5f, 0.8f, 3.5f), new Color(0.65f, 0.65f, 0.7f));

        var elite = Shape("Elite", PrimitiveShape.Capsule, new Vector3(1f, 2f, 1f), new Vector3(4f, 1f, 2f), new Color(0.55f, 0.5f, 0.45f));
        // Shape has already added the renderer, so the lookup cannot come back null here.
        elite.GetComponent<ShapeRenderer>()!.Material.SetColor(MaterialProperties.Tint, new Color(0.9f, 0.15f, 0.9f));

        var hurt = Shape("Hurt", PrimitiveShape.Box, new Vector3(1.2f), new Vector3(1f, 0.6f, -0.5f), new Color(0.25f, 0.6f, 0.3f));
        // Added after Shape has attached the renderer, which the flasher looks up once in Awake.
        // Its flash then swings between 0.4 and 1.
        hurt.AddComponent<StartSceneFlasher>();

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector3(-2f, 0.4f, -0.8f);
        var burst = sparks.AddComponent<ParticleSystem>();
        // Looping repeats the burst of 40 every 0.7 seconds. Sparks live 0.5 to 0.9, so the
        // longest-lived still fly when the next burst starts.
        burst.Main.Loop = true;
        burst.Main.Duration = 0.7f;
        burst.Main.StartLifetime = new ParticleRange(0.5f, 0.9f);
        burst.Main.StartSpeed = new ParticleRange(2f, 4.5f);
        burst.Main.StartSize = new ParticleRange(0.12f, 0.22f);
        burst.Main.GravityModifier = 0.6f;
        burst.Shape.Angle = 55f;
        burst.Emission.AddBurst(new ParticleBurst(0f, 40));

        var aim = new GameObject("Aim Line").AddComponent<LineRenderer>();
        // Joins the x and z of "Elite" and "Hurt", written out again here, so moving either shape
        // means editing this too. The height of 0.05 keeps the line out of the floor's plane at y
        // = 0.
        aim.SetLine(new Vector3(4f, 0.05f, 2f), new Vector3(1f, 0.05f, -0.5f));
        aim.StartColor = new Color(0.95f, 0.2f, 0.15f);
        aim.EndColor = new Color(0.95f, 0.2f, 0.15f, 0.3f);
        aim.StartWidth = aim.EndWidth = 0.08f;

        var orb = Shape("Orb", PrimitiveShape.Sphere, new Vector3(0.35f), new Vector3(0f, 1.5f, 1f), new Color(1f, 0.9f, 0.4f));
        var trail = orb.AddComponent<TrailRenderer>();
        trail.StartColor = new Color(1f, 0.85f, 0.3f, 0.9f);
        // Zero alpha at the far end lets the trail fade out instead of stopping at a hard edge.
        trail.EndColor = new Color(1f, 0.5f, 0.1f, 0f);
        trail.Time = 0.6f;
        orb.AddComponent<StartSceneOrbit>();

        var label = new GameObject("Title").AddComponent<ScreenText>();
        label.Text = Title;
        label.FontSize = 48f;
        label.Anchor = ScreenAnchor.TopLeft;
        label.Position = new Vector2(32f, 24f);
        backend?.PrepareText(Title);
        label.GameObject.AddComponent<StartSceneHud>();
    }

    /// <summary>
    /// The caller picks a y of half the shape's height to stand it on the floor, as with the box
    /// 1.4 high placed at 0.7.
    /// </summary>
    private static GameObject Shape(string name, PrimitiveShape shape, Vector3 size, Vector3 position, Color color)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Color = color;
        return obj;
    }
}
