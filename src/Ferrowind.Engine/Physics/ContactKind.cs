namespace Ferrowind.Engine.Physics;

/// <summary>What happened between two colliders in a physics step.</summary>
public enum ContactKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}
