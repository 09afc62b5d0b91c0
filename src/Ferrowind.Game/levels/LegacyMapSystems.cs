using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Levels;

// The systems of the older map element model, which only the legacy installer binds and nothing runs.

public sealed class MapPropAssetSystem : IExecuteSystem { public void Execute() { } }

public sealed class MapNavAssetsSystem : IExecuteSystem { public void Execute() { } }

public sealed class CreateLightSystem : IExecuteSystem { public void Execute() { } }

