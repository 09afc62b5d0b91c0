namespace Ferrowind.Engine.Physics;

/// <summary>Implemented by components that want solid contacts of their object's colliders; see <see cref="ITriggerHandler"/>.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionStay(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}
