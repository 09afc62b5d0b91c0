using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Items;

// The loot systems of the older map element model, which only the legacy installer binds and nothing runs.

public sealed class LootChestSystem : IExecuteSystem { public void Execute() { } }

public sealed class LootMonsterSystem : IExecuteSystem { public void Execute() { } }

public sealed class RandomMajorItemGroupSystem : IExecuteSystem { public void Execute() { } }
