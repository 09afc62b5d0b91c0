using System.Runtime;

namespace Ferrowind.Engine.Loop;

/// <summary>
/// Keeps the garbage collector from running through a few frames that must stay short and whose allocation is
/// bounded, such as a level change: the process's no-collection region, begun for a number of bytes and ended at
/// the end of the last of a number of frames (or when the loop goes). Allocating past the bytes ends it early and the
/// collector runs as usual. The collector's allowance for new objects starts afresh when it ends, so the collection
/// a held stretch put off comes a full allowance later, in play, not in the frame after it.
/// The region belongs to the process: while one is on (this loop's, another loop's, anyone's) a new hold is refused,
/// and a hold begun again while held only lasts longer. A collection the code asks for ends it too.
/// </summary>
public sealed class CollectionHold : ILoopModule, IDisposable
{
    private int _framesLeft;
    private bool _held;

    /// <summary>The running loop's hold.</summary>
    public static CollectionHold Current => GameLoop.RequireCurrent().Modules.Get<CollectionHold>();

    /// <summary>Runs after everything else at the end of the frame: the hold's last frame is over.</summary>
    public const int Order = HookOrder.DestroyObjects;

    /// <summary>Whether this loop holds the collector now.</summary>
    public bool IsHeld => _held && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>How many holds this loop began (each costs the collector a short look at its free space, counted as a collection).</summary>
    public int Begun { get; private set; }

    /// <summary>
    /// Holds the collector off for up to <paramref name="bytes"/> allocated, until the end of the
    /// <paramref name="frames"/>-th frame from this one (this one counted); false when it could not be held.
    /// </summary>
    public bool Begin(long bytes, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bytes);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        if (IsHeld)
        {
            _framesLeft = Math.Max(_framesLeft, frames);
            return true;
        }
        _held = false;
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) return false;
        try
        {
            // Never a full blocking collection to make the room: without the room there is no hold.
            if (!GC.TryStartNoGCRegion(bytes, disallowFullBlockingGC: true)) return false;
        }
        catch (InvalidOperationException)
        {
            // Another thread began one between the look and the start.
            return false;
        }
        catch (ArgumentOutOfRangeException)
        {
            // More than the collector can set aside at once.
            return false;
        }
        _held = true;
        _framesLeft = frames;
        Begun++;
        return true;
    }

    /// <summary>Ends the hold now, if this loop holds the collector.</summary>
    public void End()
    {
        bool held = IsHeld;
        _held = false;
        if (!held) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The region had already ended (allocation past its bytes, or a collection asked for).
        }
    }

    void ILoopModule.Run()
    {
        if (!_held) return;
        // A region that ended early (allocation past its bytes, a collection asked for) is not this loop's any more.
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) _held = false;
        else if (--_framesLeft <= 0) End();
    }

    public void Dispose() => End();
}
