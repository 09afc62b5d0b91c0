using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// The behaviours that get one kind of per-frame callback. Removal during a pass leaves a hole that is closed after
/// it (from the first hole on, keeping the order); behaviours added during a pass wait for the next one.
/// </summary>
internal sealed class BehaviourList
{
    private readonly CallbackMask _kind;
    // Held in a struct so storing one needs no array type check.
    private Slot[] _items = new Slot[64];
    private int _count;
    private bool _running;
    private int _firstHole = int.MaxValue;

    public BehaviourList(CallbackMask kind) => _kind = kind;

    public void Add(Behaviour behaviour)
    {
        if (GetSlot(behaviour) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        SetSlot(behaviour, _count);
        _items[_count++].Item = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = GetSlot(behaviour);
        if (slot < 0) return;
        SetSlot(behaviour, -1);
        if (_running)
        {
            _items[slot].Item = null;
            if (slot < _firstHole) _firstHole = slot;
            return;
        }
        int last = _count - 1;
        if (slot != last)
        {
            Behaviour moved = _items[last].Item!;
            _items[slot].Item = moved;
            SetSlot(moved, slot);
        }
        _items[last].Item = null;
        _count--;
    }

    public void Run()
    {
        _running = true;
        int end = _count;
        try
        {
            switch (_kind)
            {
                case CallbackMask.Update:
                    for (int i = 0; i < end; i++)
                    {
                        if (_items[i].Item is { } behaviour) Update(behaviour);
                    }
                    break;
                case CallbackMask.LateUpdate:
                    for (int i = 0; i < end; i++)
                    {
                        if (_items[i].Item is { } behaviour) LateUpdate(behaviour);
                    }
                    break;
                default:
                    for (int i = 0; i < end; i++)
                    {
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
            _items[write].Item = behaviour;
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

    private struct Slot
    {
        public Behaviour? Item;
    }
}
