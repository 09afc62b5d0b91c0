namespace Ferrowind.Tests;

/// <summary>
/// Tests that touch the engine's process-wide state (the current loop, R3's default providers,
/// singletons, the message centre, the entity contexts) run one at a time in this collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
