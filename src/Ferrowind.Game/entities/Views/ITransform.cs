/*
 * Lets holders of a SceneObject twin read and move a view through System.Numerics types;
 * ObjectView puts an adapter for it into the twin on linking, and disposes and removes it on
 * unlinking.
 */
using System.Numerics;

namespace Ferrowind.Game.Entities.Views;

/// <summary>The transform of a view, as its SceneObject twin sees it.</summary>
public interface ITransform : IDisposable
{
    bool HasChanged { get; }

    Vector3 Position { get; set; }

    Quaternion Rotation { get; set; }

    Vector3 Scale { get; set; }

    Vector3 LocalPosition { get; set; }

    Quaternion LocalRotation { get; set; }

    Vector3 LocalScale { get; set; }

    Matrix4x4 LocalToWorldMatrix { get; }

    void AddChild(ITransform child);

    void RemoveChild(ITransform child);

    void SetParent(ITransform parent);

    void SetPositionAndRotation(Vector3 position, Quaternion rotation);
}
