using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// Asks the processor to start fetching an object into its cache ahead of a loop reaching it. The passes over
/// thousands of scattered objects (colliders, agents) spend most of their time waiting for each one to arrive; a
/// hint issued a few objects ahead overlaps those waits. Only a hint: it reads nothing, cannot fault, and does
/// nothing where the processor has no such instruction.
/// </summary>
internal static class CacheHint
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch(object? o)
    {
        if (!Sse.IsSupported || o is null) return;
        Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref o));
    }
}
