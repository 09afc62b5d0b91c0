/*
 * Runs a small state machine around a run-speed bonus. Stack stores the ratio and wait time and
 * subscribes to messages; Update counts up to the wait and then calls Affect, which applies the
 * bonus once. StateReset takes it back on a hit-point loss and restarts the wait, and Remove takes
 * it back for good.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>
/// After a quiet spell the hero runs faster, until the next hit-point loss of any monster or hero. Its message
/// subscriptions are let go when the main hero dies, when the item is removed and when its inventory lets go of it.
/// </summary>
public sealed class Item_WuCaiHuanJie : Item
{
    private Hero? _hero;
    private bool _isAffctNow;
    private float _speedUpAddRatio;
    private float _waitDuration;
    private float _timer;
    /// <summary>
    /// The amount really added to the run speed. Taking back this sum instead of the current ratio
    /// keeps the speed balanced: if 0.2 was added and Stack then raises the ratio to 0.3, 0.2 is
    /// subtracted.
    /// </summary>
    private float _addtionCache;
    private uint _effectID;
    private readonly List<IDisposable> _subscriptions = new(4);

    public Item_WuCaiHuanJie() : base(ItemType.WuCaiHuanJie_10)
    {
        if (Settings?.AttributeWuCaiHuanJie is { } r)
            SetDataText(r.SpeedIncreaseRatio, r.AdditionSpeedIncreaseRatio, r.AdditionSpeedIncreaseOverLimit);
    }

    public bool IsRegistered => _subscriptions.Count > 0;

    public bool IsSpeeding => _isAffctNow;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeWuCaiHuanJie;
        _speedUpAddRatio = Stacked(settings, r.SpeedIncreaseRatio, r.AdditionSpeedIncreaseRatio, r.AdditionSpeedIncreaseOverLimit, totalCount);
        _waitDuration = r.WaitDuration;
        // Stacking again must not subscribe twice; after a Release the list is empty, so a later
        // Stack subscribes anew.
        if (!IsRegistered)
            Register();
    }

    private void Register()
    {
        var center = MessageCenter.Instance;
        _subscriptions.Add(center.Subscribe(LogicMessageType.EnemyChangeHp, StateReset));
        _subscriptions.Add(center.Subscribe(LogicMessageType.HeroChangeHp, StateReset));
        _subscriptions.Add(center.Subscribe(LogicMessageType.CleanLevel, StateReset));
        _subscriptions.Add(center.Subscribe(LogicMessageType.HeroDead, UnRegister));
    }

    public override void Update(Hero owner)
    {
        // The timer stops once it reaches the wait, and from then on each update goes to Affect.
        if (_waitDuration > _timer)
            _timer += Time.DeltaTime;
        else
            Affect(owner);
    }

    private void Affect(Hero owner)
    {
        // Without this check the bonus would be added again on every update.
        if (_isAffctNow)
            return;
        _hero = owner;
        _isAffctNow = true;
        owner.IncreaseRunSpeed(_speedUpAddRatio);
        _addtionCache += _speedUpAddRatio;
        StartEffectOn(owner, EffectType.Hero_AttributeUp);
        _effectID = EffectPlayer.Instance?.StartEffect(EffectType.Hero_SpeedBuff, owner.Transform) ?? 0u;
        PostReacting();
    }

    [KeepsNoMessage]
    private void StateReset(Message msg)
    {
        // Positive changes, network-synced ones and those arriving while no bonus is active leave
        // the state alone.
        if (msg.Data is not HpChangeData data || data.ChangeValue > 0 || data.IsNetworkSync || !_isAffctNow || _hero is null)
            return;
        _timer = 0f;
        _hero.IncreaseRunSpeed(-_addtionCache);
        _isAffctNow = false;
        _addtionCache = 0f;
        EffectPlayer.Instance?.StopEffect(_effectID);
    }

    private void UnRegister(Message msg)
    {
        // The death of any other hero keeps the subscriptions.
        if (msg.Data is HeroDeadData { HeroInstance: { } dead } && dead.IsMainHero)
            Release();
    }

    public override void Remove(Hero owner)
    {
        // With no bonus active the cache is zero, so the speed does not change.
        _hero?.IncreaseRunSpeed(-_addtionCache);
        _addtionCache = 0f;
        _isAffctNow = false;
        EffectPlayer.Instance?.StopEffect(_effectID);
        Release();
    }

    public override void Release()
    {
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _subscriptions.Clear();
    }
}
