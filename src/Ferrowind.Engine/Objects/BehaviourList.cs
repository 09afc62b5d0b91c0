using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// The behaviours that get one kind of per-frame callback. Removal during a pass leaves a hole that is closed after
/// it; behaviours added during a pass wait for the next one.
/// </summary>
internal sealed class BehaviourList
{
    private readonly CallbackMask _kind;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private bool _running;
    private bool _holes;

    public BehaviourList(CallbackMask kind) => _kind = kind;

    public void Add(Behaviour behaviour)
    {
        if (GetSlot(behaviour) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        SetSlot(behaviour, _count);
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = GetSlot(behaviour);
        if (slot < 0) return;
        SetSlot(behaviour, -1);
        if (_running)
        {
            _items[slot] = null;
            _holes = true;
            return;
        }
        int last = _count - 1;
        if (slot != last)
        {
            Behaviour moved = _items[last]!;
            _items[slot] = moved;
            SetSlot(moved, slot);
        }
        _items[last] = null;
        _count--;
    }

    public void Run()
    {
        _running = true;
        int end = _count;
        try
        {
            for (int i = 0; i < end; i++)
            {
                Behaviour? behaviour = _items[i];
                if (behaviour is null) continue;
                try
                {
                    switch (_kind)
                    {
                        case CallbackMask.Update:
                            behaviour.Update();
                            break;
                        case CallbackMask.LateUpdate:
                            behaviour.LateUpdate();
                            break;
                        default:
                            behaviour.FixedUpdate();
                            break;
                    }
                }
                catch (Exception e)
                {
                    EngineLog.Exception("engine", e, behaviour);
                }
            }
        }
        finally
        {
            _running = false;
            if (_holes) Compact();
        }
    }

    private void Compact()
    {
        _holes = false;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            Behaviour? behaviour = _items[read];
            if (behaviour is null) continue;
            _items[write] = behaviour;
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
}
