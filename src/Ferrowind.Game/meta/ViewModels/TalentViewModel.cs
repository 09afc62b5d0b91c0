using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// The rules of one cooking: its price (by the cookings since the last daily reset, the last price repeating),
/// the talent it improves (one drawn among those below their maximum), the runs it lasts and the energy that comes
/// with the dish (drawn by weight); and the talent screens' names, pictures, texts and the cooking's state.
/// </summary>
public sealed class TalentViewModel : IDisposable
{
    private readonly TalentSetting _setting;
    private readonly TalentData _data;
    private readonly IRandom _random;
    private readonly PlayerData _player;
    private readonly IconSpriteSetting _icons;
    private readonly IWallClock _clock;
    private readonly Subject<(int Id, int Level, int Meat)> _onUnlocked = new();
    private readonly float[] _energyWeights;

    public TalentViewModel(TalentSetting setting, TalentData data, IRandom random, PlayerData player, IconSpriteSetting icons, IWallClock clock)
    {
        _setting = setting;
        _data = data;
        _random = random;
        _player = player;
        _icons = icons;
        _clock = clock;
        _energyWeights = setting.EnergyPointNumberWeight.Select(static w => (float)w).ToArray();
        OnPrepareToCook = CookState.Where(static s => s == ViewModels.CookState.Cooking).AsUnitObservable();
    }

    public ReactiveProperty<CookState> CookState { get; } = new(ViewModels.CookState.Idle);

    /// <summary>Each time the cooking begins (and at once for a subscriber while it cooks).</summary>
    public Observable<Unit> OnPrepareToCook { get; }

    /// <summary>(talent id, new level, meat paid) for each cooking.</summary>
    public Observable<(int Id, int Level, int Meat)> OnUnlocked => _onUnlocked;

    /// <summary>A signal at the first read and after every cooking and every daily reset (the stamp, read once a frame).</summary>
    public Observable<Unit> OnChanged
    {
        get
        {
            var data = _data;
            return Observable.EveryValueChanged(data, static d => d.ActivatedTimestamp).AsUnitObservable();
        }
    }

    public TalentCost UnlockCost => _setting.CostAt(_data.UnlockedTimes);

    public bool HasResourceToUnlock
    {
        get
        {
            var cost = UnlockCost;
            return _player.Coin >= cost.CoinNumber && _player.Meat >= cost.MeatNumber && _player.Diamond >= cost.DiamondNumber;
        }
    }

    /// <summary>The talents, in id order, still below their maximum level.</summary>
    public IEnumerable<int> NextTalents
    {
        get
        {
            for (var id = 0; id < _setting.Talents.Length; id++)
                if (_data.GetLevel(id) < _setting.MaxLevel(id))
                    yield return id;
        }
    }

    public bool HasNextTalent => NextTalents.Any();

    public int UnlockedTimes => _data.UnlockedTimes;

    /// <summary>
    /// Cooks one dish: pays its price, improves a talent drawn among those that can still grow for the configured
    /// runs, and adds the dish's energy. ((-1, -1), 0) and no change when no talent can grow or the profile cannot
    /// pay the price.
    /// </summary>
    public (TalentIdLevel Talent, int Energy) Unlock()
    {
        var cost = UnlockCost;
        var candidates = NextTalents.ToArray();
        if (candidates.Length == 0 || !HasResourceToUnlock)
            return (TalentIdLevel.Invalid, 0);
        var id = candidates[_random.Random(candidates.Length)];
        _player.Coin -= cost.CoinNumber;
        _player.Diamond -= cost.DiamondNumber;
        _player.Meat -= cost.MeatNumber;
        _data.UnlockedTimes++;
        _data.ActivatedTimestamp = _clock.Now;
        var level = _data.AddOneLevel(id);
        _data.SetTimes(id, _setting.RoundCount);
        _onUnlocked.OnNext((id, level, cost.MeatNumber));
        var energy = _energyWeights.Length == 0 ? 0 : Math.Max(0, _random.RandomByWeight(_energyWeights));
        _player.EnergyPoint += energy;
        return (new TalentIdLevel(id, level), energy);
    }

    public int GetLevel(int id) => _data.GetLevel(id);

    public int GetTimes(int id) => _data.GetTimes(id);

    public bool HasTalent(int id) => id >= 0 && id < _setting.Talents.Length;

    public bool HasAttribute(int id, int level) => HasTalent(id) && level >= 0 && level < _setting.Talents[id].AttributeList.Length;

    public TalentAttribute GetAttributeUnsafe(int id, int level) => _setting.Talents[id].AttributeList[level];

    /// <summary>The first attribute of the talent's current level as text; empty while it is inactive.</summary>
    public string GetAttributeText(int id)
    {
        var level = GetLevel(id);
        return HasAttribute(id, level) ? GetAttributeUnsafe(id, level).FirstAttributeText() ?? "" : "";
    }

    public string GetName(int id) => _setting.Talents[id].Name.Text;

    public string GetDescription(int id) => _setting.Talents[id].Detail.Text;

    public IconSprite? GetIcon(int id) => _icons.GetTalentIcon(_setting.Talents[id].IconName);

    public IconSprite? GetDish(int id) => _icons.GetDishIcon(_setting.Talents[id].DishIconName);

    public void SetCookState(CookState state) => CookState.Value = state;

    public void Dispose()
    {
        _onUnlocked.Dispose();
        CookState.Dispose();
    }
}
