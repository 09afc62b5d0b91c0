namespace Ferrowind.Engine.Physics;

/// <summary>
/// Implemented by components that want trigger contacts of their object's colliders (and, on a
/// rigid body's object, of the colliders under it). Stay comes every physics step while the
/// contact lasts. Implement only the callbacks needed.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
