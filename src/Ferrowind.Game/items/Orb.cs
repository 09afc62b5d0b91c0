using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Items;

/// <summary>
/// An orb a monster left for a hero: it springs out of the body, hovers a moment, then flies to its owner hero,
/// faster the longer it flies, and on arrival delivers its value (experience, gold, hit points or meat) through the
/// hero's messages. An orb whose hero is gone or dead stays where it is until the level goes.
/// </summary>
public class Orb : ActorEntity
{
    public const float HoverSeconds = 0.35f;
    public const float StartSpeed = 4f;
    public const float Acceleration = 30f;
    public const float ArriveDistance = 0.5f;

    /// <summary>What the orb delivers; set by its view.</summary>
    public ObjectType Kind = ObjectType.Orb_Exp;

    private int _value;
    private Hero? _hero;
    private float _age;
    private float _speed;
    private Vector3 _spring;
    private bool _delivered;

    public int Value => _value;

    public Hero? Target => _hero;

    protected override void Awake()
    {
        ActorType = ActorType.Orb;
        OnPostAwake();
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        var entity = Entity;
        _value = entity is { hasLogicSpawnOrb: true } ? entity.logicSpawnOrb.OrbValue : 0;
        _hero = entity is { hasLogicSpawnActor: true }
            ? SearchTool.FindActor(entity.logicSpawnActor.OwnerEntity, ActorType.Hero) as Hero
            : null;
        _age = 0f;
        _speed = StartSpeed;
        _delivered = false;
        var scatter = EngineRandom.InsideUnitCircle;
        _spring = new Vector3(scatter.X, 2.5f, scatter.Y) * 1.5f;
    }

    protected override void Update()
    {
        if (_delivered || _hero is not { IsDestroyed: false, IsAlive: true } hero)
            return;
        var dt = Time.DeltaTime;
        _age += dt;
        var position = Transform.Position;
        if (_age < HoverSeconds)
        {
            Transform.Position = position + _spring * dt;
            _spring.Y -= 12f * dt;
            return;
        }
        var target = hero.Transform.Position + new Vector3(0f, 0.8f, 0f);
        var offset = target - position;
        var distance = offset.Length();
        _speed += Acceleration * dt;
        var step = _speed * dt;
        if (distance <= MathF.Max(ArriveDistance, step))
        {
            Deliver(hero);
            return;
        }
        Transform.Position = position + offset / distance * step;
    }

    private void Deliver(Hero hero)
    {
        _delivered = true;
        object? payload = Kind switch
        {
            ObjectType.Orb_Exp => new HeroAddExpData { HeroEntity = hero.Entity, Value = _value },
            ObjectType.Orb_Gold => new HeroAddGoldData { HeroEntity = hero.Entity, Value = _value },
            ObjectType.Orb_Hp => new HeroAddHpData { HeroEntity = hero.Entity, Value = _value },
            ObjectType.Orb_Meat => new HeroAddMeatData { HeroEntity = hero.Entity, Value = _value },
            _ => null,
        };
        var message = Kind switch
        {
            ObjectType.Orb_Exp => LogicMessageType.TryAddHeroExp,
            ObjectType.Orb_Gold => LogicMessageType.TryAddHeroGold,
            ObjectType.Orb_Hp => LogicMessageType.TryAddHeroHp,
            _ => LogicMessageType.TryAddHeroMeat,
        };
        if (payload is not null)
            MessageCenter.Instance.PostMessage(message, payload);
        Despawn();
    }
}
