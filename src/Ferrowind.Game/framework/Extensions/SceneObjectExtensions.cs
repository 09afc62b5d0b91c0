using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Framework.Extensions;

/// <summary>Bounds, child clean-up, material re-binding and get-or-add over scene objects.</summary>
public static class SceneObjectExtensions
{
    /// <summary>
    /// The world box of every mesh on the object and its descendants, grown from the object's own
    /// position so that it always contains it.
    /// </summary>
    public static Bounds MeshWorldBounds(this GameObject target)
    {
        var renderers = target.GetComponentsInChildren<ShapeRenderer>(includeInactive: true);
        return MergeBounds(renderers.Select(r => r.Bounds), target.Transform.Position);
    }

    public static Bounds MeshWorldBounds(this Component target) => target.GameObject.MeshWorldBounds();

    /// <summary>The smallest box holding the centre point and every box of the sequence.</summary>
    public static Bounds MergeBounds(IEnumerable<Bounds> boxes, Vector3 center)
    {
        var merged = new Bounds(center, Vector3.Zero);
        foreach (var box in boxes)
            merged.Encapsulate(box);
        return merged;
    }

    /// <summary>The distance to the centre of the mesh bounds plus the length of their half size.</summary>
    public static float MeshRadius(this GameObject target)
    {
        var bounds = target.MeshWorldBounds();
        return Vector3.Distance(target.Transform.Position, bounds.Center) + bounds.Extents.Length();
    }

    public static float MeshRadius(this Component target) => target.GameObject.MeshRadius();

    /// <summary>Destroys every child, last first; an absent root does nothing.</summary>
    public static void DestroyChildren(this Transform? root)
    {
        if (root is null || root.IsDestroyed)
            return;
        for (var i = root.ChildCount - 1; i >= 0; i--)
            EngineObject.Destroy(root.GetChild(i).GameObject);
    }

    public static void DestroyChildren(this GameObject? root) => root?.Transform.DestroyChildren();

    /// <summary>
    /// Looks each material's shader up again by name, for views whose materials were made before
    /// the shaders were loaded. Text renderers keep theirs.
    /// </summary>
    public static void FixShader(this GameObject target)
    {
        foreach (var renderer in target.GetComponentsInChildren<Renderer>(includeInactive: false))
        {
            if (renderer.GetComponent<ScreenText>() is not null)
                continue;
            var material = renderer.SharedMaterial;
            if (material is null || string.IsNullOrEmpty(material.ShaderName))
                continue;
            material.ShaderName = material.ShaderName;
        }
    }

    public static T GetOrCreateComponent<T>(this GameObject target) where T : Component, new() => target.GetOrAddComponent<T>();

    public static T GetOrCreateComponent<T>(this Component target) where T : Component, new() => target.GameObject.GetOrAddComponent<T>();
}
