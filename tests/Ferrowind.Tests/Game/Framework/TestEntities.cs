using Ferrowind.Game.Entities;

namespace Ferrowind.Tests.Game.Framework;

/// <summary>Entities for tests that only need distinct owners.</summary>
internal static class TestEntities
{
    public static CoreEntity NewCoreEntity() => new();
}
