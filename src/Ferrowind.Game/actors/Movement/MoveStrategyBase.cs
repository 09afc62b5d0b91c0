using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Actors.Movement;

/// <summary>
/// What the strategies share: the started and finished flags, the step's time, and driving the body. Every
/// strategy advances by the delta of the call that drives it: the frame's delta for the hero, whose controller runs
/// once per frame, and the fixed step for the actors that run theirs in the physics step, so a move lasts the same
/// game time at any frame rate.
/// </summary>
public abstract class MoveStrategyBase : IMoveStrategy
{
    protected Transform? _targetTransform;
    protected bool _isStart;
    protected bool _isTranslateFinish;
    protected bool _isRotateFinish;

    public bool IsStart => _isStart;

    public virtual bool IsFinish => _isTranslateFinish && _isRotateFinish;

    public virtual bool IsReachTargetPosition => _isTranslateFinish;

    public virtual bool IsReachTargetRotation => _isRotateFinish;

    public abstract void Begin(MoveData moveData);

    public abstract void End();

    public abstract void OnDestinationChange(MoveData moveData);

    public virtual void OnSpeedChange(float moveSpeed)
    {
    }

    public abstract void Update(MoveData moveData);

    public virtual void Enable()
    {
    }

    public virtual void Disable()
    {
    }

    public virtual bool CheckDestination(Vector3 destination) => true;

    /// <summary>Neither started nor finished, as a new strategy is.</summary>
    protected void ResetFlags()
    {
        _isStart = false;
        _isTranslateFinish = false;
        _isRotateFinish = false;
    }

    public virtual void Restart()
    {
        _isTranslateFinish = false;
        _isRotateFinish = false;
    }

    /// <summary>The seconds this update advances: the fixed step inside the physics step, else the frame's delta.</summary>
    protected static float StepTime => Time.DeltaTime;

    protected Vector3 Position => _targetTransform?.Position ?? Vector3.Zero;

    /// <summary>Turns the transform towards a direction at a bounded speed; a zero direction leaves it.</summary>
    protected void TurnTowards(Vector3 direction, float degreesPerSecond, float dt)
    {
        if (_targetTransform is null || direction.LengthSquared() < 1e-12f)
            return;
        _targetTransform.Rotation = MathTool.RotateTo(_targetTransform.Forward, direction, degreesPerSecond, dt);
    }

    /// <summary>The angle in degrees between the actor's forward and a direction; 0 for a zero direction.</summary>
    protected float AngleTo(Vector3 direction) =>
        _targetTransform is null || direction.LengthSquared() < 1e-12f ? 0f : Vectors.Angle(_targetTransform.Forward, direction);

    /// <summary>
    /// Brings the body to a position. Inside the physics step it gets the velocity that reaches it in this step;
    /// called once per frame it is placed there, because the frame's steps (none or several at a time) would carry
    /// such a velocity too short or too far.
    /// </summary>
    protected static void DriveBody(Rigidbody body, Vector3 position, float dt)
    {
        if (Time.InFixedStep)
        {
            body.Velocity = dt > 0f ? (position - body.Position) / dt : Vector3.Zero;
            return;
        }
        body.Velocity = Vector3.Zero;
        body.Position = position;
    }

    /// <summary>The body stands still and cannot be pushed.</summary>
    protected static void FreezeBody(Rigidbody body)
    {
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        body.IsKinematic = true;
    }

    /// <summary>
    /// Ends a direct move: the body stands frozen where it is, the actor is put there, and the agent takes the
    /// actor's place again.
    /// </summary>
    private protected void StopDirectMove(Rigidbody? body, NavMeshAgent? agent, ref AgentHold hold)
    {
        if (body is not null)
        {
            FreezeBody(body);
            if (_targetTransform is not null)
                _targetTransform.Position = body.Position;
        }
        if (_targetTransform is not null)
            hold.Give(agent, _targetTransform);
    }

    /// <summary>The body moves freely but never turns by itself.</summary>
    protected static void ReleaseBody(Rigidbody body)
    {
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.IsKinematic = false;
    }
}
