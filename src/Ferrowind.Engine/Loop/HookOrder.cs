namespace Ferrowind.Engine.Loop;

/// <summary>Where the loop's own work sits among the hooks of a phase (lower runs first).</summary>
public static class HookOrder
{
    /// <summary>The phase's waiting work: timers, frame waits, routines and reactive frame subscriptions resume first.</summary>
    public const int Waits = -1000;

    /// <summary>Component callbacks (fixed step, update, late update).</summary>
    public const int Components = 0;

    /// <summary>After the components' updates: the container's tick handlers belong here.</summary>
    public const int AfterComponents = 100;

    /// <summary>Removal of destroyed objects, the very last thing of a frame.</summary>
    public const int DestroyObjects = int.MaxValue;
}
