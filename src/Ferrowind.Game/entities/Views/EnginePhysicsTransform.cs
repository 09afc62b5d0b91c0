/*
 * Position and rotation writes only fill two nullable fields here; a fixed-update subscription
 * made in the constructor hands them to the rigid body. Scale skips that path and changes the
 * transform at once. Dispose ends the subscription, after which stored poses no longer reach the
 * body.
 */
using System.Numerics;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Reactive;
using R3;
using ObjectTransform = Ferrowind.Engine.Objects.Transform;

namespace Ferrowind.Game.Entities.Views;

/// <summary>
/// The transform of a view with a rigid body: reads come from the body, writes are stored and applied through the
/// body's kinematic moves at every fixed step, again and again until new values are stored.
/// </summary>
public sealed class EnginePhysicsTransform : ITransform
{
    private readonly Rigidbody _rigidbody;
    /// <summary>
    /// Null until the first write, so a body that was never given a position gets no move; rotation
    /// is tracked separately in the same way.
    /// </summary>
    private Vector3? _position;
    private Quaternion? _rotation;
    private readonly IDisposable _subscription;

    public EnginePhysicsTransform(Rigidbody rigidbody)
    {
        _rigidbody = rigidbody;
        // The adapter is passed as state so the lambda can be static and capture nothing; AddTo
        // ties the subscription to the body's game object.
        _subscription = LoopObservables.EveryFixedUpdate().Subscribe(this, static (_, self) => self.ApplyPending()).AddTo(rigidbody.GameObject);
    }

    private ObjectTransform BodyTransform => _rigidbody.Transform;

    public bool HasChanged => BodyTransform.HasChanged;

    /// <summary>
    /// A read straight after a write still gives the body's own position: with the body at x = 2,
    /// storing x = 5 reads back 2 until a fixed step moves it.
    /// </summary>
    public Vector3 Position { get => _rigidbody.Position; set => _position = value; }

    public Quaternion Rotation { get => _rigidbody.Rotation; set => _rotation = value; }

    public Vector3 Scale { get => BodyTransform.LocalScale; set => BodyTransform.LocalScale = value; }

    public Vector3 LocalPosition { get => BodyTransform.LocalPosition; set => _position = value; }

    public Quaternion LocalRotation { get => BodyTransform.LocalRotation; set => _rotation = value; }

    public Vector3 LocalScale { get => BodyTransform.LocalScale; set => BodyTransform.LocalScale = value; }

    public Matrix4x4 LocalToWorldMatrix => BodyTransform.LocalToWorldMatrix;

    public void AddChild(ITransform child) => child.SetParent(this);

    public void RemoveChild(ITransform child) => child.SetParent(null!);

    public void SetParent(ITransform parent) => throw new NotImplementedException("A view moved by its rigid body cannot be re-parented.");

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _position = position;
        _rotation = rotation;
    }

    public void Dispose() => _subscription.Dispose();

    private void ApplyPending()
    {
        if (_rigidbody == null)
            return;
        if (_position is { } position)
            _rigidbody.MovePosition(position);
        if (_rotation is { } rotation)
            _rigidbody.MoveRotation(rotation);
    }
}
