using Ferrowind.Ecs.Indices;

namespace Ferrowind.Game.Entities;

/// <summary>Finds entities by their 16-bit ids through the primary indices.</summary>
public static class ContextsExtensions
{
    /// <summary>The Core entity with <c>CoreId</c> <paramref name="value"/>, or null.</summary>
    public static CoreEntity? GetEntityWithCoreId(this CoreContext context, ushort value) =>
        ((PrimaryEntityIndex<CoreEntity, ushort>)context.GetEntityIndex(Contexts.CoreId)).GetEntity(value);

    /// <summary>The SceneObject twin of the Core entity with id <paramref name="id"/>, or null.</summary>
    public static SceneObjectEntity? GetEntityWithLinkedCore(this SceneObjectContext context, ushort id) =>
        ((PrimaryEntityIndex<SceneObjectEntity, ushort>)context.GetEntityIndex(Contexts.LinkedCore)).GetEntity(id);
}
