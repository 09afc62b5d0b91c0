using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Ends an adventure or tutorial run when its level is completed (switched off in survive runs).</summary>
public sealed class EndWaveMapSystem(MapContext context) : LevelCompletedReactiveSystem(context)
{
    protected override void Execute(List<MapEntity> entities) => Context.ReplaceGameEndEvent(0);
}
