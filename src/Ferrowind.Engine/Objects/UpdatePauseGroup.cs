using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// Behaviours paused together (<see cref="Behaviour.PauseUpdates"/>) that want to be asked, at their place in the
/// frame, whether to go on. Each pass of the per-frame callbacks that meets a paused member calls
/// <see cref="OnReached"/> once, at the first member's place and before that member would have run: there the group
/// can check what its members would have checked for themselves and resume the ones that must run. A member resumed
/// there runs at once, and so does every later member it resumed, each at its own place; earlier ones are not affected.
/// </summary>
public abstract class UpdatePauseGroup
{
    // The last pass of each per-frame list (update, late update, fixed step) that told this group.
    internal readonly long[] ReachedPass = [-1, -1, -1];

    /// <summary>
    /// The pass of <paramref name="phase"/> (<see cref="FramePhase.FixedUpdate"/>, <see cref="FramePhase.Update"/> or
    /// <see cref="FramePhase.LateUpdate"/>) reached its first paused member.
    /// </summary>
    protected internal abstract void OnReached(FramePhase phase);
}
