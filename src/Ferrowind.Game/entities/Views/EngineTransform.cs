/*
 * Pose reads and writes go straight to one engine transform, with no pending state in between.
 * Parenting runs through the child: AddChild and RemoveChild call the child's SetParent, which
 * looks at the adapter type it receives to choose between attaching, detaching and logging a
 * warning.
 */
using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.Entities.Views;

/// <summary>The view's transform as its twin sees it; every write takes effect at once.</summary>
public sealed class EngineTransform : ITransform
{
    private readonly ObjectTransform _transform;

    public EngineTransform(ObjectTransform transform) => _transform = transform;

    internal ObjectTransform Target => _transform;

    public bool HasChanged => _transform.HasChanged;

    public Vector3 Position { get => _transform.Position; set => _transform.Position = value; }

    public Quaternion Rotation { get => _transform.Rotation; set => _transform.Rotation = value; }

    /// <summary>
    /// Reads and writes the same local scale as LocalScale, so scaling inherited from a parent is
    /// not included.
    /// </summary>
    public Vector3 Scale { get => _transform.LocalScale; set => _transform.LocalScale = value; }

    public Vector3 LocalPosition { get => _transform.LocalPosition; set => _transform.LocalPosition = value; }

    public Quaternion LocalRotation { get => _transform.LocalRotation; set => _transform.LocalRotation = value; }

    public Vector3 LocalScale { get => _transform.LocalScale; set => _transform.LocalScale = value; }

    public Matrix4x4 LocalToWorldMatrix => _transform.LocalToWorldMatrix;

    public void AddChild(ITransform child) => child.SetParent(this);

    /// <summary>
    /// Null is SetParent's detach request, so an EngineTransform child leaves whichever parent it
    /// has.
    /// </summary>
    public void RemoveChild(ITransform child) => child.SetParent(null!);

    /// <summary>Attaches under another engine transform adapter, or detaches for null, keeping the world pose.</summary>
    public void SetParent(ITransform parent)
    {
        switch (parent)
        {
            case null:
                _transform.SetParent(null, worldPositionStays: true);
                break;
            case EngineTransform engine:
                _transform.SetParent(engine._transform, worldPositionStays: true);
                break;
            // Another adapter type, such as EnginePhysicsTransform, does not match the case above,
            // so the current parent stays in place.
            default:
                EngineLog.Warning("game", $"Cannot set the parent of {_transform.Name}: {parent.GetType().Name} is not an engine transform adapter.");
                break;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) => _transform.SetPositionAndRotation(position, rotation);

    /// <summary>
    /// Empty because this adapter holds no subscription; the engine transform itself is left
    /// untouched.
    /// </summary>
    public void Dispose()
    {
    }
}
