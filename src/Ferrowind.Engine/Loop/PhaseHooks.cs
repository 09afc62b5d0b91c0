/*
 * Keeps callbacks sorted by order, then by sequence number, and runs them from a snapshot. Add and
 * Remove build a new array instead of writing to the published one, so Run can walk the array it
 * took while its callbacks add or dispose hooks. A hook added during a pass therefore first runs
 * in the next pass, while one disposed during a pass is skipped through its Removed flag.
 */
using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Engine.Loop;

/// <summary>The ordered callbacks of one phase. Adding or removing swaps in a new array, so a running pass is never disturbed.</summary>
internal sealed class PhaseHooks
{
    private Hook[] _hooks = [];
    private long _sequence;

    public IDisposable Add(Action action, int order)
    {
        var hook = new Hook(action, order, _sequence++, this);
        Hook[] next = new Hook[_hooks.Length + 1];
        // Skips lower orders and equal orders added earlier: adding order 0 to orders -1000, 0,
        // 100 stops at index 2.
        int at = 0;
        while (at < _hooks.Length && (_hooks[at].Order < order || (_hooks[at].Order == order && _hooks[at].Sequence < hook.Sequence))) at++;
        Array.Copy(_hooks, 0, next, 0, at);
        next[at] = hook;
        Array.Copy(_hooks, at, next, at + 1, _hooks.Length - at);
        _hooks = next;
        return hook;
    }

    public void Run()
    {
        Hook[] hooks = _hooks;
        for (int i = 0; i < hooks.Length; i++)
        {
            Hook hook = hooks[i];
            if (hook.Removed) continue;
            // A throwing callback is logged but stays registered, so later hooks still run.
            try
            {
                hook.Action();
            }
            catch (Exception e)
            {
                EngineLog.Exception("engine", e);
            }
        }
    }

    private void Remove(Hook hook)
    {
        int index = Array.IndexOf(_hooks, hook);
        if (index < 0) return;
        Hook[] next = new Hook[_hooks.Length - 1];
        Array.Copy(_hooks, 0, next, 0, index);
        Array.Copy(_hooks, index + 1, next, index, _hooks.Length - index - 1);
        _hooks = next;
    }

    private sealed class Hook(Action action, int order, long sequence, PhaseHooks owner) : IDisposable
    {
        public Action Action { get; } = action;

        public int Order { get; } = order;

        public long Sequence { get; } = sequence;

        public bool Removed { get; private set; }

        public void Dispose()
        {
            if (Removed) return;
            Removed = true;
            owner.Remove(this);
        }
    }
}
