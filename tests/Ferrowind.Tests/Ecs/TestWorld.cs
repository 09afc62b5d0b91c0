/*
 * Supplies the component kinds and the small context that the entity tests share. The tests import
 * TestWorld's members statically, make a context with CreateContext and address components by its
 * index constants.
 */
using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Matchers;

namespace Ferrowind.Tests.Ecs;

public sealed class NameComponent : IComponent
{
    public string? Value;
}

public sealed class HealthComponent : IComponent
{
    public int Value;
}

public sealed class FrozenComponent : IComponent
{
}

/// <summary>A three-kind context built by hand, so the layer is tested apart from the generated code.</summary>
internal static class TestWorld
{
    /// <summary>
    /// These indices are positions in the name and type arrays given to CreateContext; all three
    /// must change together, along with the count of 3.
    /// </summary>
    public const int Name = 0;
    public const int HealthIndex = 1;
    public const int Frozen = 2;

    public static Context<Entity> CreateContext() =>
        new(
            3,
            0,
            new ContextInfo("Test", new[] { "Name", "Health", "Frozen" }, new[] { typeof(NameComponent), typeof(HealthComponent), typeof(FrozenComponent) }),
            entity => new SafeAERC(entity),
            () => new Entity());

    /// <summary>
    /// Returns a component not yet attached. Value is set each time, since a reused instance would
    /// carry its former one.
    /// </summary>
    public static HealthComponent NewHealth(Entity entity, int value)
    {
        var component = entity.CreateComponent<HealthComponent>(HealthIndex);
        component.Value = value;
        return component;
    }

    public static IMatcher<Entity> AllOf(params int[] indices) => Matcher<Entity>.AllOf(indices);
}
