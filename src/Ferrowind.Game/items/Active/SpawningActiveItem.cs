using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.ItemAttributes;

namespace Ferrowind.Game.Items.Active;

// The active items that fire by asking for new actors: zones on or around the hero, fans of bullets, the thunder
// spirit. Each computes its values for the level count n = min(MaxLevel, copies) and posts its requests at the
// owner's next inventory update after it was triggered.

/// <summary>What the spawning active items share: the level scaling, the element bonuses and the spawn requests.</summary>
public abstract class SpawningActiveItem(ItemType itemType) : ActiveItem(itemType)
{
    /// <summary>The value scaled by the hero's level and the record's exponent.</summary>
    protected static float Scale(ItemAttribute_ActiveItem record, float baseValue, Hero hero) =>
        ItemSettings.CalculateValue(baseValue, hero.Attribute.Level.CurrentLevel, record.Ratio);

    /// <summary>The element's extra damage ratio on the hero's pending attack; 0 without one.</summary>
    protected static float Bonus(Hero hero, ElementType element) => hero.AttackHandler?.PendingAttackData.AttackBuff is not { } buff ? 0f : element switch
    {
        ElementType.Fire => buff.AdditionFireDamageRatio,
        ElementType.Earth => buff.AdditionEarthDamageRatio,
        ElementType.Wind => buff.AdditionWindDamageRatio,
        ElementType.Ice => buff.AdditionIceDamageRatio,
        ElementType.Thunder => buff.AdditionThunderDamageRatio,
        _ => 0f,
    };

    /// <summary>A request owned by the hero, with the hero as parent too when <paramref name="parented"/>.</summary>
    protected static SpawnActorData Request(ObjectType objectType, ActorType actorType, Hero hero, bool parented, Vector3 position, Quaternion rotation)
    {
        var request = new SpawnActorData
        {
            ObjectType = objectType,
            ActorType = actorType,
            OwnerEntity = hero.Entity,
            OwnerActorType = hero.ActorType,
            Position = position,
            Rotation = rotation,
        };
        if (parented)
        {
            request.ParentEntity = hero.Entity;
            request.ParentActorType = hero.ActorType;
        }
        return request;
    }

    protected static void Post(SpawnActorData request) => MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);

    protected static Vector3 Mount(Hero hero, MountPointType point) => (hero.MountPointCollector?.GetTransform(point) ?? hero.Transform).Position;

    protected static void Announce(Hero hero, EffectType effect, AudioClipType? sound = null)
    {
        EffectPlayer.Instance?.StartEffect(effect, hero.Transform);
        if (sound is { } clip)
            hero.PlaySound(clip);
    }

    /// <summary>
    /// N requests fanned out from the facing: the first turned −arc/2 about the up axis, each further one a step on.
    /// </summary>
    protected static void Fan(Hero hero, int count, float arcDegrees, float stepDegrees, Func<Quaternion, SpawnActorData> make)
    {
        if (count <= 0)
            return;
        var rotation = Quaternion.Concatenate(Tool.GetActorCurrentRotation(hero), Yaw(-arcDegrees / 2f));
        var step = Yaw(stepDegrees);
        for (var i = 0; i < count; i++)
        {
            Post(make(rotation));
            rotation = Quaternion.Concatenate(rotation, step);
        }
    }

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
