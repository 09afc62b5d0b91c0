using Ferrowind.Engine.Loop;

namespace Ferrowind.Game.Combat;

/// <summary>
/// The state machines of projectiles that have gone, by machine type, for the next projectiles of the loop: a
/// machine keeps its bound states and their actions, so a new projectile's controller does not build them again.
/// A machine goes back once its projectile's entity (or object) is destroyed and the machine is cleaned.
/// </summary>
public sealed class BulletMachinePool
{
    private readonly Dictionary<Type, Stack<BulletStateMachine>> _idle = new();

    /// <summary>A cleaned machine of exactly <typeparamref name="T"/>, or a new one.</summary>
    public static T Take<T>() where T : BulletStateMachine, new()
    {
        var pool = GameLoop.Current?.Modules.GetOrAdd(static _ => new BulletMachinePool());
        return pool is not null && pool._idle.TryGetValue(typeof(T), out var idle) && idle.TryPop(out var machine) ? (T)machine : new T();
    }

    /// <summary>Hands back a cleaned machine; nothing outside a loop.</summary>
    public static void Release(BulletStateMachine machine)
    {
        if (GameLoop.Current?.Modules.Find<BulletMachinePool>() is not { } pool)
            return;
        var type = machine.GetType();
        if (!pool._idle.TryGetValue(type, out var idle))
            pool._idle[type] = idle = new Stack<BulletStateMachine>();
        if (idle.Contains(machine))
            return;
        // A waiting machine holds nothing of the flight it ended: its projectile and targets go with their level.
        machine.Park();
        idle.Push(machine);
    }

    /// <summary>How many machines of the type wait (for tests).</summary>
    public int IdleCount<T>() where T : BulletStateMachine => _idle.TryGetValue(typeof(T), out var idle) ? idle.Count : 0;
}
