using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Model;

/// <summary>The three numbers an item's tooltip inserts into its description: first value, per copy, per copy over the cap.</summary>
public sealed class ItemDataLocalizeText
{
    public float BaseData;
    public float AdditionData;
    public float AdditionDataOverLimit;
}

/// <summary>
/// Base of everything a hero holds during a run. The inventory makes the item, tells it every new total through
/// <see cref="Stack"/>, calls <see cref="Update"/> each frame while <see cref="IsAffecting"/> is set and
/// <see cref="Remove"/> when the last copy goes. Each item carries an effect timer that the inventory restarts on
/// every addition and advances for temporary items. Constructing an item only reads the tuning asset.
/// </summary>
public abstract class Item : ISkillItem
{
    private bool _isTimer;
    private float _timer;
    private float _skillDuration;

    protected Item(ItemType itemType)
    {
        ItemType = itemType;
        Settings = WorldManager.Instance.WorldData?.ItemSettings;
    }

    public ItemType ItemType { get; }

    public StackType StackType { get; protected init; } = StackType.StackType_Intension;

    public ElementType ElementType { get; protected init; } = ElementType.Normal;

    /// <summary>While set, the inventory runs <see cref="Update"/> every frame.</summary>
    public bool IsAffecting { get; protected set; } = true;

    /// <summary>The item's own effective count, kept by the classes that need one (a capped level, a bottle's uses).</summary>
    public uint Count { get; set; }

    /// <summary>The tooltip numbers, filled by the class's constructor.</summary>
    public ItemDataLocalizeText DataText { get; } = new();

    /// <summary>The tuning asset of the world data when the item was made; absent outside a game scene.</summary>
    protected ItemSettings? Settings { get; }

    /// <summary>The active-item slot the item sits in.</summary>
    public ActiveItemType EquipActiveItemType { get; set; } = ActiveItemType.None;

    /// <summary>Level cap; active items set it from their tuning record in <see cref="Stack"/>.</summary>
    public int MaxLevel { get; set; }

    /// <summary>
    /// The timed effect has run its length. A timer that lands exactly on its duration (sixty frames of 1/60 s make
    /// exactly one second) stops there, so reaching the duration counts; an effect without a duration never ends.
    /// </summary>
    public bool IsDurationFinished => _skillDuration > 0f && _timer >= _skillDuration;

    public float RemainingTime => MathF.Max(0f, _skillDuration - _timer);

    /// <summary>Restarts the effect timer with the duration of the item's tuning entry (0 without one or with its timer off).</summary>
    public void StartTimer()
    {
        _timer = 0f;
        _isTimer = true;
        _skillDuration = Settings?.GetItemInfo(ItemType)?.EffectiveDuration ?? 0f;
    }

    public void StopTimer() => _isTimer = false;

    /// <summary>Adds the frame's scaled time until the duration is reached.</summary>
    public void TimeUpdate()
    {
        if (_isTimer && _timer < _skillDuration)
            _timer += Time.DeltaTime;
    }

    /// <summary>Once per frame while <see cref="IsAffecting"/>; the item applies its effect here.</summary>
    public virtual void Update(Hero owner)
    {
    }

    /// <summary>The last copy leaves: lasting effects are undone here.</summary>
    public virtual void Remove(Hero owner)
    {
    }

    /// <summary>A whole-number value (bounces, targets, hit points) for <paramref name="totalCount"/> copies, in integer arithmetic.</summary>
    protected static int StackedCount(ItemSettings settings, int first, int addition, int overLimit, uint totalCount)
    {
        var copies = (int)Math.Min(totalCount, int.MaxValue);
        var cap = settings.MaxItemLevel;
        return first + addition * (Math.Min(copies, cap) - 1) + overLimit * Math.Max(0, copies - cap);
    }

    /// <summary>Lets go of the item's message subscriptions when its inventory lets go of it; lasting effects stay.</summary>
    public virtual void Release()
    {
    }

    /// <summary>The new total of copies held (at least 1): everything that depends on it is computed again.</summary>
    public abstract void Stack(ItemSettings settings, uint totalCount);

    /// <summary>A value for <paramref name="totalCount"/> copies by the stacking rule of the settings.</summary>
    protected static float Stacked(ItemSettings settings, float first, float addition, float overLimit, uint totalCount) =>
        settings.StackValue(first, addition, overLimit, (int)Math.Min(totalCount, int.MaxValue));

    /// <summary>Tells the heads-up display that the item's effect fired.</summary>
    protected void PostReacting() =>
        MessageCenter.Instance.PostMessage(LogicMessageType.ItemReacting, new ItemReactingData { ItemType = ItemType });

    /// <summary>Starts an effect attached to one of the hero's mount points, or to the hero itself.</summary>
    protected static void StartEffectOn(Hero hero, EffectType effect, MountPointType? mount = null)
    {
        var at = mount is { } point ? hero.MountPointCollector?.GetTransform(point) ?? hero.Transform : hero.Transform;
        EffectPlayer.Instance?.StartEffect(effect, at);
    }

    /// <summary>Fills the tooltip numbers.</summary>
    protected void SetDataText(float baseData, float additionData = 0f, float additionOverLimit = 0f)
    {
        DataText.BaseData = baseData;
        DataText.AdditionData = additionData;
        DataText.AdditionDataOverLimit = additionOverLimit;
    }
}
