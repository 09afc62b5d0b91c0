namespace Ferrowind.Engine.Loop;

/// <summary>The phases of one frame, in the order the loop runs them.</summary>
public enum FramePhase
{
    /// <summary>Input devices are sampled once, so every callback of the frame sees the same state.</summary>
    Input,

    /// <summary>Runs 0..n times a frame, once per whole fixed step of scaled time: fixed-step callbacks and subscribers.</summary>
    FixedUpdate,

    /// <summary>Right after each fixed step's callbacks: the physics simulation and its contact callbacks.</summary>
    PhysicsStep,

    /// <summary>Per-frame updates of components, then the container's tick handlers.</summary>
    Update,

    /// <summary>Late updates of components.</summary>
    LateUpdate,

    /// <summary>After all late updates: zero-frame and one-frame waits resume here.</summary>
    PostLateUpdate,

    /// <summary>Drawing the frame.</summary>
    Render,

    /// <summary>After drawing: end-of-frame waits, then removal of objects destroyed during the frame.</summary>
    EndOfFrame,
}
