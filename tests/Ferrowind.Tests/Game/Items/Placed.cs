using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Items;

/// <summary>Objects placed as a level's waves place them (an entity of the kind, viewed by the scene's factory), and a tally of messages.</summary>
internal static class Placed
{
    /// <summary>Places an object of the kind at an offset from the hero and steps until its actor is there.</summary>
    public static T Object<T>(MonsterScene scene, ObjectType kind, Vector3 offset, Action<CoreEntity>? configure = null) where T : ActorEntity
    {
        var entity = Contexts.sharedInstance.core.CreateEntity();
        entity.AddPosition(scene.Hero.Transform.Position + offset);
        entity.AddRotation(Quaternion.Identity);
        entity.AddLevel(1);
        entity.AddObjectType((int)kind);
        configure?.Invoke(entity);
        entity.isObjectR = true;
        entity.AddCoreId(scene.Resolve<CoreIdGenerator>().Next(CoreType.StaticGpe));
        T? actor = null;
        Assert.True(scene.StepUntil(() => (actor = GameLoop.Current!.Scenes.FindComponents<T>(false).FirstOrDefault(a => a.Entity == entity)) is not null, 20),
            $"no {typeof(T).Name} came for {kind}");
        Assert.True(scene.StepUntil(() => actor!.StateMachine is not null, 5), $"{kind} did not start");
        return actor!;
    }

    /// <summary>Counts the messages of each type posted from now on.</summary>
    public static Dictionary<LogicMessageType, List<object?>> Tally(params LogicMessageType[] types)
    {
        var seen = types.ToDictionary(t => t, _ => new List<object?>());
        foreach (var type in types)
            MessageCenter.Instance.Register(type, m => seen[type].Add(m.Data));
        return seen;
    }
}
