/*
 * Computes bounds on demand from the components present at that moment; nothing is cached, so each
 * read searches again.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>Reports the bounds of its object's meshes and collider.</summary>
public class ShowBounds : Behaviour
{
    public Bounds MeshWorldBounds
    {
        get
        {
            // Starts as null rather than an empty box, so the first renderer's bounds are taken
            // whole and the world origin is not merged in.
            Bounds? all = null;
            foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                var b = renderer.Bounds;
                all = all is { } a ? Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)) : b;
            }
            return all ?? new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    public Bounds ColliderWorldBounds => GetComponent<Collider>() is { } collider ? new Bounds(collider.Bounds.Center, collider.Bounds.Size) : new Bounds(Vector3.Zero, Vector3.Zero);

    public Bounds BoxColliderLocalBounds => GetComponent<BoxCollider>() is { } box ? new Bounds(box.Center, box.Size) : new Bounds(Vector3.Zero, Vector3.Zero);

    public float MeshRadius
    {
        get
        {
            var bounds = MeshWorldBounds;
            // Distance to the box centre plus the length of its extents: a centre 3 away with
            // extents (0, 3, 4) gives 3 + 5 = 8.
            return Vector3.Distance(Transform.Position, bounds.Center) + bounds.Extents.Length();
        }
    }
}
