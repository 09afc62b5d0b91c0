/*
 * Places destructible props with Placed.Object, hits them directly and inspects the
 * TryToSpawnActor requests their reward posts. RewardDraw is replaced before the hit, which turns
 * the draw into a known number. The tally is registered before the prop is placed, so no request
 * is missed. Time moves only when the scene is stepped, so delays are measured in frames.
 */
using System.Numerics;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Items;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Items;

/// <summary>Breakable props placed in a level: hits, the break, and the one reward of their drop table.</summary>
[Collection(EngineCollection.Name)]
public sealed class PropTests
{
    /// <summary>
    /// A fresh id per call keeps two hits from sharing one attack id. The result is OnBeHit's own
    /// answer on whether the hit counted.
    /// </summary>
    private static bool Hit(GpeDestrucible prop, int hurt) =>
        prop.OnBeHit(new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), HurtValue = hurt, Victim = prop, AttackDirection = Vector3.UnitX }, out _);

    private static string State(GpeDestrucible prop) => prop.StateMachine?.GetCurStateName() ?? "None";

    /// <summary>
    /// Keeps posting order, which the expected arrays depend on; the cast throws on a payload of
    /// another type.
    /// </summary>
    private static ObjectType[] Spawned(List<object?> requests) => requests.Cast<SpawnActorData>().Select(s => s.ObjectType).ToArray();

    /// <summary>
    /// One draw is held against both limits of the table used below, 0.5 for orbs and 0.8 for the
    /// bee, and both are inclusive: 0.5 still gives orbs and 0.8 still gives the bee. A draw of 0.3
    /// passes both, 0.6 only the second, 0.9 neither.
    /// </summary>
    public static TheoryData<float, ObjectType[]> Draws => new()
    {
        { 0.3f, [ObjectType.Monster_13_TreasureBee, ObjectType.Orb_Exp, ObjectType.Orb_Gold, ObjectType.Orb_Hp] },
        { 0.5f, [ObjectType.Monster_13_TreasureBee, ObjectType.Orb_Exp, ObjectType.Orb_Gold, ObjectType.Orb_Hp] },
        { 0.6f, [ObjectType.Monster_13_TreasureBee] },
        { 0.8f, [ObjectType.Monster_13_TreasureBee] },
        { 0.9f, [] },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void OneDrawDecidesTheBeeAndTheOrbs(float r, ObjectType[] expected)
    {
        using var scene = new MonsterScene();
        var tally = Placed.Tally(LogicMessageType.TryToSpawnActor);
        // The table is added before the entity gets its id and view. Its 3, 4 and 5 are the gold,
        // experience and hit-point orb values.
        var prop = Placed.Object<GpeDestrucible>(scene, ObjectType.Gpe_Breakable_MuTouHe, new Vector3(3f, 0f, 0f),
            e => e.AddGpeDropTable(new GpeDropTable(0.5f, 3, 4, 5, 0.8f)));
        prop.RewardDraw = () => r;
        Assert.True(Hit(prop, 100));
        // A draw of 0.9 posts nothing, so the reward flag has to end the wait as well.
        Assert.True(scene.StepUntil(() => tally[LogicMessageType.TryToSpawnActor].Count > 0 || (prop.StateMachine as GpeDestrucibleStateMachine)!.IsRewardDropped, 120));
        scene.Host.Step(2);

        Assert.Equal(expected, Spawned(tally[LogicMessageType.TryToSpawnActor]));
        var orbs = tally[LogicMessageType.TryToSpawnActor].Cast<SpawnActorData>().Where(s => s.ActorType == ActorType.Orb).ToArray();
        Assert.All(orbs, o => Assert.Same(scene.Hero.Entity, o.OwnerEntity));
        // Orbs come as experience, gold, hit points, hence 4, 3, 5 and not the table's order.
        if (orbs.Length > 0)
            Assert.Equal([4, 3, 5], orbs.Select(o => o.OrbValue));
    }

    [Fact]
    public void APropBreaksOnAPositiveHitAndPaysOnceDropDelayAfterTheBreakEvenAfterItsShorterClip()
    {
        using var scene = new MonsterScene();
        var tally = Placed.Tally(LogicMessageType.TryToSpawnActor);
        // The apple: one hit point, a 0.6 s reward delay after a 0.45 s clip, hit-point orbs of 20.
        var prop = Placed.Object<GpeDestrucible>(scene, ObjectType.Gpe_Breakable_PingGuo, new Vector3(3f, 0f, 0f));
        prop.RewardDraw = () => 0.1f;
        Assert.Equal(1, prop.DefaultHP);

        // A hit of zero is refused and leaves both hit points and state untouched.
        Assert.False(Hit(prop, 0));
        scene.Host.Step(2);
        Assert.Equal((1, "Idle"), (prop.Hp, State(prop)));

        Assert.True(Hit(prop, 5));
        // Five damage against one hit point stops at 0, not -4, and the next hit on the broken
        // prop is refused.
        Assert.Equal(0, prop.Hp);
        Assert.False(Hit(prop, 5));
        scene.Host.Step();
        Assert.Equal("BreakUp", State(prop));
        // At 60 frames a second: dead after the 0.45 s clip, paid 0.6 s after the break began.
        int frames = 0, dead = -1;
        // The count is tested first, so frames is not raised once the reward is out and equals the
        // steps run.
        while (tally[LogicMessageType.TryToSpawnActor].Count == 0 && frames++ < 90)
        {
            scene.Host.Step();
            if (dead < 0 && State(prop) == "Dead")
                dead = frames;
        }
        // 0.45 s is 27 frames and 0.6 s is 36; the ranges leave a few frames for state changes and
        // message delivery.
        Assert.InRange(dead, 26, 30);
        Assert.InRange(frames, 36, 39);
        var orb = Assert.Single(tally[LogicMessageType.TryToSpawnActor].Cast<SpawnActorData>());
        Assert.Equal((ObjectType.Orb_Hp, 20), (orb.ObjectType, orb.OrbValue));

        // Reset and broken again, it never pays a second time.
        prop.ResetLogic();
        scene.Host.Step(2);
        Assert.Equal("Idle", State(prop));
        Assert.True(Hit(prop, 1));
        // 90 frames are 1.5 s, well past the 0.6 s delay, so a second payment would have shown up.
        scene.Host.Step(90);
        Assert.Equal("Dead", State(prop));
        Assert.Single(tally[LogicMessageType.TryToSpawnActor]);
    }

    [Fact]
    public void APropThatIsGoneBeforeItsRewardPostsNothing()
    {
        using var scene = new MonsterScene();
        var tally = Placed.Tally(LogicMessageType.TryToSpawnActor);
        var prop = Placed.Object<GpeDestrucible>(scene, ObjectType.Gpe_Breakable_PingGuo, new Vector3(3f, 0f, 0f));
        prop.RewardDraw = () => 0.1f;
        Assert.True(Hit(prop, 1));
        scene.Host.Step(3);
        // Three frames after the hit, long before the 36-frame delay ends, so the reward is still
        // pending when the entity goes.
        prop.Entity!.Destroy();
        scene.Host.Step(90);

        Assert.Empty(tally[LogicMessageType.TryToSpawnActor]);
    }
}
