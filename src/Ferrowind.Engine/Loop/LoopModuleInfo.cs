namespace Ferrowind.Engine.Loop;

/// <summary>One declared module of a loop: its type, the phase and order it runs in (none for state only) and whether it exists yet.</summary>
public readonly record struct LoopModuleInfo(Type Type, FramePhase? Phase, int Order, bool IsMade)
{
    public override string ToString() =>
        Phase is { } phase ? $"{Type.Name} ({phase}, order {Order}{(IsMade ? "" : ", not made")})" : $"{Type.Name} (state{(IsMade ? "" : ", not made")})";
}
