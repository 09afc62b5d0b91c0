using System.Runtime.CompilerServices;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// Base of scene objects and components. Once destroyed (or parked for reuse), a reference compares equal to null and reads as false,
/// so late timers and stale targets can simply test <c>obj == null</c> (or <c>if (obj)</c>). Pattern tests
/// (<c>is null</c>, <c>?.</c>) bypass this and see the dead object; use <see cref="IsDestroyed"/> where that matters.
/// </summary>
public abstract class EngineObject
{
    private bool _destroyed;

    /// <summary>
    /// True once the object was removed from its scene (at the end of the frame it was destroyed in), and while the
    /// engine keeps it parked for reuse (<see cref="GameObject.Recycle"/>), which to everyone is a destruction.
    /// </summary>
    public bool IsDestroyed { get => _destroyed || IsParked; internal set => _destroyed = value; }

    /// <summary>True from the destroy call until the removal at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>
    /// Kept by the engine for reuse after it was destroyed as far as the game can tell (<see cref="GameObject.Recycle"/>):
    /// it compares equal to null and reads as false, as a destroyed object does, until a new copy reuses it.
    /// </summary>
    internal bool IsParked { get; set; }

    /// <summary>Counts the lives of an object the engine reuses: timers and delays made in an earlier life end with it.</summary>
    internal int Life { get; set; }

    /// <summary>Destroyed, or gone from the life <paramref name="life"/> it had when someone took note of it.</summary>
    internal bool EndedSince(int life) => IsDestroyed || IsParked || Life != life;

    private List<IDisposable>? _disposeOnDestroy;

    public abstract string Name { get; set; }

    /// <summary>Disposes <paramref name="disposable"/> when this object is destroyed (at once if it already is).</summary>
    public void DisposeOnDestroy(IDisposable disposable)
    {
        ArgumentNullException.ThrowIfNull(disposable);
        if (IsDestroyed)
        {
            disposable.Dispose();
            return;
        }
        (_disposeOnDestroy ??= new List<IDisposable>()).Add(disposable);
    }

    /// <summary>Ends the object for good: it reads as absent from now on and what it held is let go.</summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroyPending = false;
        DisposeAttached();
    }

    internal void DisposeAttached()
    {
        if (_disposeOnDestroy is null) return;
        List<IDisposable> list = _disposeOnDestroy;
        _disposeOnDestroy = null;
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Dispose();
            }
            catch (Exception e)
            {
                Diagnostics.EngineLog.Exception("engine", e, this);
            }
        }
    }


    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aAbsent = a is null || a.IsDestroyed || a.IsParked;
        bool bAbsent = b is null || b.IsDestroyed || b.IsParked;
        if (aAbsent || bAbsent) return aAbsent && bAbsent && (a is null || b is null || ReferenceEquals(a, b));
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed && !obj.IsParked;

    public override bool Equals(object? obj) => obj is null ? IsDestroyed || IsParked : ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys a scene object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending) return;
        GameLoop.RequireCurrent().Objects.QueueDestroy(obj);
    }

    /// <summary>Destroys a scene object or component after <paramref name="seconds"/> of scaled time, then at the end of that frame.</summary>
    public static void Destroy(EngineObject? obj, float seconds)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (seconds <= 0f)
        {
            Destroy(obj);
            return;
        }
        GameLoop.RequireCurrent().Objects.QueueDestroyAfter(obj, seconds);
    }

    /// <summary>Destroys at once, inside the current callback; for teardown and tests, since callers may still hold the object.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj is GameObject go) go.RecycleRequested = false;
        GameLoop.RequireCurrent().Objects.DestroyNow(obj);
    }
}
