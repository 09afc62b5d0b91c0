using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Timing;

/// <summary>What a routine yields to wait. Instances hold no progress, so one instance can be yielded again and again.</summary>
public abstract class YieldInstruction
{
}

/// <summary>Waits this many seconds of scaled game time, resuming in the update phase.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits this many real seconds (the time scale does not stop it), resuming in the update phase.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits this many per-frame updates, resuming in the update phase.</summary>
public sealed class WaitFrames(int frames) : YieldInstruction
{
    public int Frames { get; } = frames;
}

/// <summary>Resumes at the next pass of a phase: end of frame, the next fixed step, after the late updates...</summary>
public sealed class WaitForPhase(FramePhase phase) : YieldInstruction
{
    public FramePhase Phase { get; } = phase;
}

/// <summary>Resumes at the end of this frame, after rendering.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next fixed step's callbacks.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Checked in each update phase; resumes once the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Checked in each update phase; resumes once the condition stops holding.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A wait of your own: checked in each update phase until <see cref="KeepWaiting"/> turns false.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
