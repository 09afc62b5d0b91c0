using Ferrowind.Ecs.Groups;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// The floating hit-point bar of every living monster, rebuilt once per frame for the in-run bar view: by core id,
/// where the bar stands and how full it is. A monster with nothing left (or no maximum) has no bar.
/// </summary>
public sealed class MonsterViewModelR : ITickable
{
    private readonly Group<CoreEntity> _monsterGroup;

    public MonsterViewModelR(CoreContext core) =>
        _monsterGroup = core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.Monster, CoreMatcher.Hp, CoreMatcher.MaxHp,
            CoreMatcher.Position, CoreMatcher.HpBarOffsetR));

    /// <summary>The bars of the last frame, by core id.</summary>
    public Dictionary<int, SliderBarR.Data> HpBarDataDict { get; } = new();

    public void Tick()
    {
        HpBarDataDict.Clear();
        foreach (var monster in _monsterGroup)
        {
            var bar = ScreenExtensions.ToHpBarDataUnsafe(monster);
            if (bar.Value > 0f)
                HpBarDataDict[monster.coreId.Value] = bar;
        }
    }
}
