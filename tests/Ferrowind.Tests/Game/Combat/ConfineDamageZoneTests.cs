/*
 * Checks that breaking one bar of a cage hides the matching piece of the cage's effect, and that
 * the cage itself ends when its time is up. CageTemplate supplies an effect with one child per
 * piece, Bar builds the destructible children of the cage, and an attacker from the fixture breaks
 * one of them. Both helpers need the fixture's running loop.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Items;

namespace Ferrowind.Tests.Game.Combat;

[Collection(EngineCollection.Name)]
public sealed class ConfineDamageZoneTests : IDisposable
{
    private readonly CombatFixture _world = new();

    public void Dispose() => _world.Dispose();

    private static GameObject CageTemplate(int pieces)
    {
        var assets = Ferrowind.Engine.Loop.GameLoop.RequireCurrent().Assets;
        const string path = "tests/cage-pieces";
        // The key does not include the piece count, so the count of the first call holds while the
        // key stays registered.
        if (!assets.IsValidKey(path))
            assets.RegisterTemplate(path, template =>
            {
                template.AddComponent<Effector>().ManageType = StopManageType.Manually;
                for (var i = 0; i < pieces; i++)
                    new GameObject($"piece{i}").Transform.SetParent(template.Transform, false);
            });
        return assets.Load<GameObject>(path)!;
    }

    private static ConfineDestructible Bar(GameObject cage, Vector3 at)
    {
        var go = new GameObject("bar");
        go.Transform.SetParent(cage.Transform, false);
        go.Transform.Position = at;
        var body = new GameObject("BodyCollision");
        body.Layer = (int)CollisionLayer.Enemy;
        body.Transform.SetParent(go.Transform, false);
        body.AddComponent<SphereCollider>().Radius = 0.3f;
        body.AddComponent<ColliderMarker>();
        go.AddComponent<DamageHandler>();
        go.AddComponent<CollisionCollector>();
        var bar = go.AddComponent<ConfineDestructible>();
        bar.Hp = 20;
        return bar;
    }

    [Fact]
    public void ABrokenBarHidesItsPieceOfTheCageAndTheCageGoesByTime()
    {
        var type = EffectType.DamageZone_Girl_04_Skill_D_Twine;
        _world.Effects.SetEffectList([new EffectInfo { Type = type, ObjectList = [CageTemplate(2)] }]);
        var cageObject = new GameObject("cage");
        var first = Bar(cageObject, new Vector3(1f, 0f, 0f));
        var second = Bar(cageObject, new Vector3(-1f, 0f, 0f));
        // The bars are parented before the zone is added; after the first step the zone lists them
        // in child order.
        var cage = cageObject.AddComponent<ConfineDamageZone>();
        cage._appearEffect = type;
        cage._aliveTime = 2f;
        _world.Host.Step();
        var pieces = cage.EffectSceneObject ?? throw new Xunit.Sdk.XunitException("no cage effect");
        Assert.Equal(new[] { first, second }, cage.confineDestructibles);

        // The attacker is 0.3 from the second bar, within the combined radii of 0.8, and about 2
        // from the first, so only one bar is struck. Its 25 damage exceeds the bar's 20 hit
        // points.
        var striker = _world.Attacker(new Vector3(-1f, 0f, 0.3f), radius: 0.5f);
        CombatFixture.Arm(striker, hurt: 25);
        _world.Host.RunFor(0.2f);

        Assert.Equal((int)GpeDestrucibleStateMachine.StateType.Dead, second.GetCurrentStateId());
        Assert.Equal(ActorStatus.Dead, second.ActorStatus);
        Assert.Equal((int)GpeDestrucibleStateMachine.StateType.Idle, first.GetCurrentStateId());
        Assert.True(pieces.Transform.GetChild(0).GameObject.ActiveSelf);
        // Child 1 belongs to the second bar because pieces and bars share their index.
        Assert.False(pieces.Transform.GetChild(1).GameObject.ActiveSelf);

        _world.Host.RunFor(2f);
        Assert.True(cage.isDie);
        Assert.False(cageObject.ActiveSelf);
    }
}
