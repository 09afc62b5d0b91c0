using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>Scene queries: visibility, child lookup, aiming and the texts of keys and labels.</summary>
public static partial class Tool
{
    [ThreadStatic]
    private static Engine.Mathematics.Plane[]? _frustumPlanes;

    /// <summary>True when the renderer's world box is at least partly inside the camera's view.</summary>
    public static bool IsVisibleFrom(Renderer renderer, Camera camera) => IsVisibleFrom(renderer.Bounds, camera);

    /// <summary>The same test with a unit box centred on the point.</summary>
    public static bool IsVisibleFrom(Vector3 point, Camera camera) => IsVisibleFrom(new Bounds(point, Vector3.One), camera);

    private static bool IsVisibleFrom(in Bounds bounds, Camera camera)
    {
        var planes = _frustumPlanes ??= new Engine.Mathematics.Plane[GeometryUtility.FrustumPlaneCount];
        GeometryUtility.CalculateFrustumPlanes(camera, planes);
        return GeometryUtility.TestPlanesAABB(planes, bounds);
    }

    /// <summary>
    /// The first child named <paramref name="name"/>, depth first in child order, down to
    /// <paramref name="searchDepth"/> levels (1: direct children only).
    /// </summary>
    public static GameObject? FindChildSceneObject(GameObject target, string name, int searchDepth = 1)
    {
        foreach (var child in target.Transform)
        {
            if (child.GameObject.Name == name)
                return child.GameObject;
            if (searchDepth > 1 && child.ChildCount > 0 && FindChildSceneObject(child.GameObject, name, searchDepth - 1) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// The facing a skill aims at: towards the pointer on the actor's ground plane when skills aim
    /// at the mouse (and no gamepad drives), else the actor's own rotation.
    /// </summary>
    public static Quaternion GetActorCurrentRotation(ActorEntity actor)
    {
        var current = actor.Transform.Rotation;
        var data = GameDataManager.Instance?.Data<VornSerializableGameData>();
        if (data is null || !data.IsSkillMouseDrection || data.GetInputMode() == InputMode.Gamepad)
            return current;
        if (WorldManager.Instance.CameraManager?.CurrentCamera is not { } camera)
            return current;

        var position = actor.Transform.Position;
        var ground = MathTool.ToCustomGroundPosition(camera.ScreenPointToRay(Input.MousePosition), position);
        var direction = MathTool.IgnoreY(ground - position);
        // A pointer ray that misses the plane, or a pointer right on the actor, gives no direction.
        if (!float.IsFinite(direction.X) || direction.LengthSquared() < 1e-10f)
            return current;
        return Quaternions.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    /// <summary>The key's short label from the key bindings, else its name.</summary>
    public static string ToText(KeyCode code) =>
        WorldManager.Instance.WorldData?.CustomInputSetting is { } setting ? setting.ToText(code) : code.ToString();

    /// <summary>Rewrites the label with the rich-text rules, when the world has them.</summary>
    public static void ToRichText(ScreenText label) => WorldManager.Instance.WorldData?.RichTextSetting?.RichTextFrom(label);
}
