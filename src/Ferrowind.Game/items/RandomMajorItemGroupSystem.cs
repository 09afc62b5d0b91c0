using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Items;

/// <summary>
/// Chooses, when its pipeline initialises, the major item group of that pipeline's item chests, by weights that
/// favour the groups chosen least so far, and appends it to the history; the history outlives the pipeline in the
/// session data. A system of the older pipeline: bound there, run by nothing live.
/// </summary>
public sealed class RandomMajorItemGroupSystem : IInitializeSystem, ITearDownSystem
{
    private readonly CoreContext _context;
    private readonly IChestItemLootSettings _settings;
    private readonly IRandom _random;
    private readonly IMajorItemGroupHistory _data;

    public RandomMajorItemGroupSystem(CoreContext context, IChestItemLootSettings settings, IRandom random, IMajorItemGroupHistory data)
    {
        _context = context;
        _settings = settings;
        _random = random;
        _data = data;
    }

    public void Initialize()
    {
        var history = (_context.hasMajorItemGroupHistory ? _context.majorItemGroupHistory.Value : _data.MajorItemGroupHistory) ?? [];
        var groups = _settings.ItemGroups;
        if (groups.Count == 0)
            return;
        var weights = new float[groups.Count];
        for (var i = 0; i < weights.Length; i++)
        {
            weights[i] = _settings.InitialWeight;
            foreach (var entry in history)
                weights[i] += entry == groups[i] ? _settings.AdditionalWeightPerChosen : _settings.AdditionalWeightPerIgnore;
            weights[i] = Math.Max(0f, weights[i]);
        }
        var sum = weights.Sum();
        var group = sum > 0f ? groups[Math.Max(0, _random.RandomByWeight(weights, sum))] : groups[^1];
        _context.ReplaceMajorItemGroup(group);
        _context.ReplaceMajorItemGroupHistory([.. history, group]);
    }

    public void TearDown()
    {
        if (_context.hasMajorItemGroupHistory)
            _data.MajorItemGroupHistory = _context.majorItemGroupHistory.Value ?? [];
    }
}
