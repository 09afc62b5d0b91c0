using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta;

/// <summary>
/// One pooled bar over every monster the monster view model lists: a bar is taken as its monster appears and
/// returned the frame it leaves the list (dead, or gone with its level). The key sets are compared each frame.
/// </summary>
public class InGameHpBarViewR : Behaviour
{
    private readonly Dictionary<int, SliderBarR> _monsterHpBars = new(16);
    private readonly List<int> _gone = new(16);
    private MonsterViewModelR? _monsterViewModel;
    private MonsterHpBarFactory? _monsterHpBarFactory;

    /// <summary>The bars shown now, by monster core id.</summary>
    public IReadOnlyDictionary<int, SliderBarR> Bars => _monsterHpBars;

    [Inject]
    public void Inject(MonsterViewModelR monsterViewModel, MonsterHpBarFactory factory)
    {
        _monsterViewModel = monsterViewModel;
        _monsterHpBarFactory = factory;
    }

    protected override void LateUpdate() => Sync();

    /// <summary>Takes bars for monsters that have none and returns those of monsters gone (each frame).</summary>
    public void Sync()
    {
        if (_monsterViewModel is not { } monsters || _monsterHpBarFactory is not { } factory)
            return;
        var data = monsters.HpBarDataDict;
        foreach (var id in data.Keys)
        {
            if (!_monsterHpBars.ContainsKey(id))
                _monsterHpBars.Add(id, Take(factory, data, id));
        }
        foreach (var id in _monsterHpBars.Keys)
            if (!data.ContainsKey(id))
                _gone.Add(id);
        foreach (var id in _gone)
        {
            _monsterHpBars[id].Dispose();
            _monsterHpBars.Remove(id);
        }
        _gone.Clear();
    }

    // Apart from the loop: a lambda over the loop's key would make its closure at every key of every frame.
    private static SliderBarR Take(MonsterHpBarFactory factory, Dictionary<int, SliderBarR.Data> data, int id)
    {
        var bar = factory.Create(() => data.TryGetValue(id, out var d) ? d : default);
        bar.Refresh(0f);
        return bar;
    }

    protected override void OnDestroy()
    {
        foreach (var bar in _monsterHpBars.Values)
            if (!bar.IsDestroyed)
                bar.Dispose();
        _monsterHpBars.Clear();
    }
}
