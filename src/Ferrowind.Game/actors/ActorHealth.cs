using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Actors;

/// <summary>
/// Hit points of a hero, monster, boss or guard. Local changes (add, reduce, ratio) come from gameplay on
/// this actor; refreshes bring values back from the Core entity and are ignored when nothing changed, so
/// a value that went out to the entity stops when it comes back.
/// </summary>
public sealed class ActorHealth
{
    private int _hp;
    private int _maxHp;
    private int _defaultHp = 100;
    private int _defaultMaxHp = 100;
    private float _addtionOrbHpRatio;
    private float _addtionMaxHpRatio;

    /// <summary>Raised by <see cref="AddHp"/> and <see cref="ReduceHp"/> with the requested amount (negative for damage).</summary>
    public event Action<int, ActorEntity?, HpChangedReasonFlag>? OnHpChange;

    public event Action<int, int, HpChangedReasonFlag>? OnHpRefresh;

    public event Action<int>? OnMaxHpChange;

    public event Action<int>? OnMaxHpRefresh;

    public event Action<int>? OnHpReset;

    /// <summary>Raised whenever the maximum is recomputed from its default and ratio.</summary>
    public event Action<int>? OnMaxHpReset;

    public int Hp => _hp;

    public int MaxHp { get => _maxHp; set => _maxHp = value; }

    public int DefaultHp { get => _defaultHp; set => _defaultHp = value; }

    public int DefaultMaxHp { get => _defaultMaxHp; set => _defaultMaxHp = value; }

    /// <summary>Bonus on hit points gained from hit-point orbs (0.5 = half as much again).</summary>
    public float AddtionOrbHpRatio { get => _addtionOrbHpRatio; set => _addtionOrbHpRatio = value; }

    /// <summary>Bonus on the maximum over its default.</summary>
    public float MaxHpRatio => _addtionMaxHpRatio;

    /// <summary>Heals, capped at the maximum; the event carries the whole amount, capped or not.</summary>
    public void AddHp(int addHp, ActorEntity? sourceActor, HpChangedReasonFlag reason, HpChangeReasonType reasonType)
    {
        if (reasonType == HpChangeReasonType.HpOrb)
            addHp = (int)MathF.Floor((1f + _addtionOrbHpRatio) * addHp);
        _hp = Math.Min(_hp + addHp, _maxHp);
        OnHpChange?.Invoke(addHp, sourceActor, reason);
    }

    /// <summary>Damages, floored at 0; the event carries the whole amount, absorbed or not.</summary>
    public void ReduceHp(int reduceHp, ActorEntity? sourceActor, HpChangedReasonFlag reason)
    {
        _hp = Math.Max(_hp - reduceHp, 0);
        OnHpChange?.Invoke(-reduceHp, sourceActor, reason);
    }

    public void RefreshHp(int hp, int hpChange, HpChangedReasonFlag reason)
    {
        if (hp == _hp)
            return;
        _hp = Math.Max(hp, 0);
        OnHpRefresh?.Invoke(hp, hpChange, reason);
    }

    public void ChangeMaxHp(int maxHp)
    {
        _maxHp = Math.Max(maxHp, 0);
        OnMaxHpChange?.Invoke(_maxHp);
    }

    public void RefreshMaxHp(int maxHp)
    {
        if (maxHp == _maxHp)
            return;
        _maxHp = Math.Max(maxHp, 0);
        OnMaxHpRefresh?.Invoke(_maxHp);
    }

    /// <summary>Maximum = default × (1 + ratio), floored, at least 1.</summary>
    public void UpdateMaxHp()
    {
        _maxHp = Tool.HurtValueToInt((_addtionMaxHpRatio + 1f) * _defaultMaxHp);
        OnMaxHpReset?.Invoke(_maxHp);
    }

    public void AddMaxHpRatio(float ratio)
    {
        _addtionMaxHpRatio += ratio;
        UpdateMaxHp();
        OnMaxHpChange?.Invoke(_maxHp);
    }

    public void ResetMaxHpRatio()
    {
        _addtionMaxHpRatio = 0f;
        UpdateMaxHp();
        OnMaxHpChange?.Invoke(_maxHp);
    }

    public void UpdateHp()
    {
        _hp = _defaultHp;
        OnHpReset?.Invoke(_hp);
    }

    /// <summary>Hit points and maximum back to their defaults, keeping the ratios.</summary>
    public void Updata()
    {
        UpdateHp();
        UpdateMaxHp();
    }

    public void Reset()
    {
        _addtionOrbHpRatio = 0f;
        _addtionMaxHpRatio = 0f;
        UpdateHp();
        UpdateMaxHp();
    }
}
