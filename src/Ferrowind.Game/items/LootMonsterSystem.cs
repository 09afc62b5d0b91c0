using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Items;

// A loot system of the older map element model: only the legacy installer binds it, and nothing runs it.
public sealed class LootMonsterSystem : IExecuteSystem { public void Execute() { } }
