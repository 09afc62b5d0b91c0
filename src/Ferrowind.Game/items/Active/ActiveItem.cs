using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;
using R3;

namespace Ferrowind.Game.Items.Active;

/// <summary>
/// An item fired on demand from slot A or B, charged by anger: every successful hit of the hero's skills adds to
/// the charge, a full charge makes the item available, firing empties it and arms the effect, which runs once at
/// the owner's next inventory update. Without gains the charge drains a point at a time after a pause.
/// </summary>
public abstract class ActiveItem : Item, IActiveRelated, IActiveItemAnger
{
    private int _maxAnger = 100;
    private int _currentAnger;
    private float _timer;
    private bool _allowTiming = true;
    private IDisposable? _timingHandler;
    private DecayDuration? _decayDuration;
    private ItemSettings? _stackSettings;

    protected ActiveItem(ItemType itemType) : base(itemType) => IsAffecting = false;

    /// <summary>The largest stack of a consumable item; 0 for the others.</summary>
    public int MaxCount { get; protected set; }

    public int CurrentAnger
    {
        get => _currentAnger;
        set => _currentAnger = value;
    }

    public int MaxAnger
    {
        get => _maxAnger;
        set => _maxAnger = value;
    }

    /// <summary>The tuning asset of the last stack change (the world's until then).</summary>
    protected ItemSettings? StackSettings => _stackSettings ?? Settings;

    /// <summary>Seconds gathered towards the next drain step.</summary>
    public float DecayTimer => _timer;

    /// <summary>The waits of the drain steps, rebuilt on every stack change.</summary>
    public DecayDuration? Decay => _decayDuration;

    public event Action<int, int>? AngerChanged;

    /// <summary>Rebuilds the drain table for the current maximum; the charge and the pause stay. Members call it last.</summary>
    public override void Stack(ItemSettings settings, uint totalCount)
    {
        _stackSettings = settings;
        _decayDuration = new DecayDuration(settings, _maxAnger);
    }

    /// <summary>Takes the level cap and the maximum charge from the member's tuning record; returns the level count n.</summary>
    protected uint StackActive(Profile.Settings.ItemAttributes.ItemAttribute_ActiveItem record, uint totalCount)
    {
        _maxAnger = record.MaxAngerValue;
        MaxLevel = record.MaxLevel;
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        return Count;
    }

    /// <summary>Available once the charge is full.</summary>
    public virtual bool IsAvailable(ActorEntity actor) => _currentAnger >= _maxAnger;

    /// <summary>Arms the effect and empties the charge; the hero's trigger step checks availability first.</summary>
    public virtual void Trigger(ActorEntity actor)
    {
        IsAffecting = true;
        Refresh();
    }

    void IActiveRelated.Trigger(ActorEntity actorEntity) => Trigger(actorEntity);

    void IActiveItemAnger.AngerRise(int anger) => AngerRise(anger);

    /// <summary>A gain: a full item ignores it; otherwise the charge rises and draining pauses for the interval.</summary>
    public virtual void AngerRise(int anger)
    {
        if (_currentAnger >= _maxAnger)
            return;
        _currentAnger = Math.Min(_currentAnger + anger, _maxAnger);
        AngerChanged?.Invoke(_currentAnger, _maxAnger);
        _decayDuration?.StepUp();
        _timingHandler?.Dispose();
        _allowTiming = false;
        _timingHandler = Observable.Timer(TimeSpan.FromSeconds((_stackSettings ?? Settings)?.DecayInterval ?? 10f)).Subscribe(this, static (_, item) => item._allowTiming = true);
    }

    /// <summary>Once per frame: a full item drains after the full wait, a lower one after the table's wait once the pause is over.</summary>
    public void Update()
    {
        if (_currentAnger == _maxAnger)
            AngerDecay((_stackSettings ?? Settings)?.MaxDecayDuration ?? 10f);
        else if (_allowTiming && _decayDuration is { } decay)
            AngerDecay(decay.Current);
    }

    private void AngerDecay(float wait)
    {
        if (_timer < wait)
        {
            _timer += Time.DeltaTime;
            return;
        }
        if (_currentAnger < 1)
            return;
        _currentAnger--;
        _timer = 0f;
        _decayDuration?.StepDown();
        AngerChanged?.Invoke(_currentAnger, _maxAnger);
    }

    /// <summary>Empties the charge, restarts the drain table and tells the listeners.</summary>
    public void Refresh()
    {
        _currentAnger = 0;
        _decayDuration?.Refresh();
        _timingHandler?.Dispose();
        _timingHandler = null;
        AngerChanged?.Invoke(0, _maxAnger);
    }

    /// <summary>Empties the charge silently.</summary>
    public void Reset()
    {
        _currentAnger = 0;
        _timingHandler?.Dispose();
        _timingHandler = null;
    }

    /// <summary>The waits of the drain steps: entry i holds the curve at (m − 1 − i) / m times the step scale.</summary>
    public sealed class DecayDuration
    {
        private readonly List<float> _durations = new();
        private int _currentIndex;
        private readonly int _maxCount;

        public DecayDuration(ItemSettings settings, int maxCount)
        {
            _maxCount = maxCount;
            for (var k = maxCount - 1; k >= 0; k--)
                _durations.Add(settings.DecayCurve.Evaluate((float)k / maxCount) * settings.MaxDecayDeltaDuration);
        }

        public IReadOnlyList<float> Durations => _durations;

        public int CurrentIndex => _currentIndex;

        public float Current => _durations[_currentIndex];

        public void StepUp()
        {
            if (_currentIndex < _maxCount - 1)
                _currentIndex++;
        }

        public void StepDown()
        {
            if (_currentIndex > 0)
                _currentIndex--;
        }

        public void Refresh() => _currentIndex = 0;
    }
}
