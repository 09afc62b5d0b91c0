using Ferrowind.Engine.Diagnostics;
using System.Runtime.CompilerServices;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// The behaviours that get one kind of per-frame callback. Removal during a pass leaves a hole that is closed after
/// it (from the first hole on, keeping the order); behaviours added during a pass wait for the next one. A paused
/// behaviour keeps its place; its pause is kept beside it, so a pass skips it without reading the behaviour.
/// </summary>
internal sealed class BehaviourList
{
    private readonly CallbackMask _kind;
    private Slot[] _items = new Slot[64];
    private int _count;
    private bool _running;
    private int _firstHole = int.MaxValue;
    private long _pass;

    public BehaviourList(CallbackMask kind) => _kind = kind;

    public void Add(Behaviour behaviour)
    {
        if (GetSlot(behaviour) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        SetSlot(behaviour, _count);
        _items[_count++] = new Slot(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = GetSlot(behaviour);
        if (slot < 0) return;
        SetSlot(behaviour, -1);
        if (_running)
        {
            _items[slot] = default;
            if (slot < _firstHole) _firstHole = slot;
            return;
        }
        int last = _count - 1;
        if (slot != last)
        {
            _items[slot] = _items[last];
            SetSlot(_items[slot].Item!, slot);
        }
        _items[last] = default;
        _count--;
    }

    /// <summary>Copies the behaviour's pause into its place, if it has one here.</summary>
    public void SetPause(Behaviour behaviour)
    {
        int slot = GetSlot(behaviour);
        if (slot < 0) return;
        _items[slot].Paused = behaviour.UpdatesPaused;
        _items[slot].Group = behaviour.PauseGroup;
    }

    public void Run()
    {
        _running = true;
        _pass++;
        int end = _count;
        try
        {
            switch (_kind)
            {
                case CallbackMask.Update:
                    for (int i = 0; i < end; i++)
                    {
                        if (_items[i].Paused && !Reach(i, FramePhase.Update)) continue;
                        if (_items[i].Item is { } behaviour) Update(behaviour);
                    }
                    break;
                case CallbackMask.LateUpdate:
                    for (int i = 0; i < end; i++)
                    {
                        if (_items[i].Paused && !Reach(i, FramePhase.LateUpdate)) continue;
                        if (_items[i].Item is { } behaviour) LateUpdate(behaviour);
                    }
                    break;
                default:
                    for (int i = 0; i < end; i++)
                    {
                        if (_items[i].Paused && !Reach(i, FramePhase.FixedUpdate)) continue;
                        if (_items[i].Item is { } behaviour) FixedUpdate(behaviour);
                    }
                    break;
            }
        }
        finally
        {
            _running = false;
            if (_firstHole != int.MaxValue) Compact();
        }
    }

    /// <summary>
    /// A paused place: tells its group, the first time this pass meets one of its members, and answers whether the
    /// behaviour there was resumed meanwhile.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Reach(int slot, FramePhase phase)
    {
        // Most paused places belong to a group this pass has told already (a heap of resting loot): that answer
        // needs no call.
        if (_items[slot].Group is not { } group) return false;
        int list = phase switch
        {
            FramePhase.Update => 0,
            FramePhase.LateUpdate => 1,
            _ => 2,
        };
        return group.ReachedPass[list] != _pass && Tell(slot, group, list, phase);
    }

    private bool Tell(int slot, UpdatePauseGroup group, int list, FramePhase phase)
    {
        group.ReachedPass[list] = _pass;
        try
        {
            group.OnReached(phase);
        }
        catch (Exception e)
        {
            EngineLog.Exception("engine", e, _items[slot].Item);
        }
        return !_items[slot].Paused;
    }

    private static void Update(Behaviour behaviour)
    {
        try
        {
            behaviour.Update();
        }
        catch (Exception e)
        {
            EngineLog.Exception("engine", e, behaviour);
        }
    }

    private static void LateUpdate(Behaviour behaviour)
    {
        try
        {
            behaviour.LateUpdate();
        }
        catch (Exception e)
        {
            EngineLog.Exception("engine", e, behaviour);
        }
    }

    private static void FixedUpdate(Behaviour behaviour)
    {
        try
        {
            behaviour.FixedUpdate();
        }
        catch (Exception e)
        {
            EngineLog.Exception("engine", e, behaviour);
        }
    }

    private void Compact()
    {
        int write = _firstHole;
        _firstHole = int.MaxValue;
        for (int read = write; read < _count; read++)
        {
            Behaviour? behaviour = _items[read].Item;
            if (behaviour is null) continue;
            _items[write] = _items[read];
            SetSlot(behaviour, write);
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
    }

    private int GetSlot(Behaviour b) => _kind switch
    {
        CallbackMask.Update => b.UpdateSlot,
        CallbackMask.LateUpdate => b.LateUpdateSlot,
        _ => b.FixedUpdateSlot,
    };

    private void SetSlot(Behaviour b, int slot)
    {
        switch (_kind)
        {
            case CallbackMask.Update:
                b.UpdateSlot = slot;
                break;
            case CallbackMask.LateUpdate:
                b.LateUpdateSlot = slot;
                break;
            default:
                b.FixedUpdateSlot = slot;
                break;
        }
    }

    private struct Slot(Behaviour behaviour)
    {
        public Behaviour? Item = behaviour;
        // The behaviour's pause, kept here so a pass needs not read the behaviour to skip it.
        public UpdatePauseGroup? Group = behaviour.PauseGroup;
        public bool Paused = behaviour.UpdatesPaused;
    }
}
