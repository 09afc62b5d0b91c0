using Ferrowind.Game.Entities;

namespace Ferrowind.Tests.Game.Framework;

/// <summary>Entities of a private context, for tests that only need distinct owners.</summary>
internal static class TestEntities
{
    private static readonly CoreContext Core = new Contexts().core;

    public static CoreEntity NewCoreEntity() => Core.CreateEntity();
}
