using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Levels;

// The systems of the older map element model, which only the legacy installer binds and nothing runs.

public sealed class GpeGlobalSpawnTriggerSystem : IExecuteSystem { public void Execute() { } }

public sealed class MonsterGlobalSpawnTriggerSystem : IExecuteSystem { public void Execute() { } }

public sealed class GuardGlobalSpawnTriggerSystem : IExecuteSystem { public void Execute() { } }

public sealed class WaveSpawnerGlobalSpawnTriggerSystem : IExecuteSystem { public void Execute() { } }

public sealed class SignalSpawnSystem : IExecuteSystem { public void Execute() { } }

public sealed class SpawnHeroSystem : IExecuteSystem { public void Execute() { } }

public sealed class MapPropAssetSystem : IExecuteSystem { public void Execute() { } }

public sealed class MapNavAssetsSystem : IExecuteSystem { public void Execute() { } }

public sealed class MapTriggerSystem : IExecuteSystem { public void Execute() { } }

public sealed class MapTriggerDetectionSystem : IExecuteSystem { public void Execute() { } }

public sealed class PortalTriggerSystem : IExecuteSystem { public void Execute() { } }

public sealed class CreateLightSystem : IExecuteSystem { public void Execute() { } }

public sealed class SignalSpawnAllSystem : IExecuteSystem { public void Execute() { } }
