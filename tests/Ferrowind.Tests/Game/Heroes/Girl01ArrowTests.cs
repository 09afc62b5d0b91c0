/*
 * Compares the spawn requests that one archer shot sends out with different arrow items. OneShot
 * puts the items on the attack buff through AttackBuffAmending, records the matching
 * TryToSpawnActor messages with their frames and returns those of a short window. The theory
 * checks their kinds in order, then takes the request with the full hurt value as the reference
 * for buff, owner, direction and delay. OneShot hands its scene to the caller, who must dispose it
 * only after the asserts, since they still read its hero.
 */
using System.Numerics;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using R3;

namespace Ferrowind.Tests.Game.Heroes;

[Collection(EngineCollection.Name)]
public sealed class Girl01ArrowTests
{
    /// <summary>
    /// Separate bits let one row combine items: Penetrate, Bounce, Front and Side together are 1 +
    /// 2 + 4 + 8 = 15.
    /// </summary>
    [Flags]
    public enum Arrows
    {
        None = 0,
        Penetrate = 1,
        Bounce = 2,
        Front = 4,
        Side = 8,
        Double = 16,
    }

    /// <summary>The archer shoots a monster 6 units away once with the given arrow items; the spawn requests of that shot.</summary>
    private static List<(SpawnActorData Data, long Frame)> OneShot(Arrows items, out HeroScene scene)
    {
        scene = new HeroScene("Hero_1");
        var hero = scene.Hero;
        // With 7 the extra arrows get 5.6, which tells truncation (5) from rounding (6) and keeps
        // them apart from the main arrow.
        hero.Attribute.Skill_A_Param.HurtValue = 7;
        hero.AttackBuffAmending += (_, buff) =>
        {
            if (items.HasFlag(Arrows.Penetrate)) buff.Param_Arrow_Penetrate = new ItemParam_Arrow_Penetrate();
            if (items.HasFlag(Arrows.Bounce)) buff.Param_Arrow_Bounce = new ItemParam_Arrow_Bounce();
            if (items.HasFlag(Arrows.Front)) buff.Param_Arrow_TribleFront = new ItemParam_Arrow_TribleFront();
            if (items.HasFlag(Arrows.Side)) buff.Param_Arrow_DoubleRightLeft = new ItemParam_Arrow_DoubleRightLeft();
            if (items.HasFlag(Arrows.Double)) buff.Param_Arrow_DoubleArrow = new ItemParam_Arrow_DoubleArrow();
        };
        var spawns = new List<(SpawnActorData, long)>();
        // Subscribed before the monster is placed, so the first request cannot be missed.
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActor).Subscribe(m =>
        {
            // The name prefix lets the variants of this arrow through, such as _A_3 and _A_Bounce,
            // and keeps other spawn requests out.
            if (m.Data is SpawnActorData data && data.ObjectType.ToString().StartsWith("Bullet_Hero_Girl01", StringComparison.Ordinal))
                spawns.Add((data, Ferrowind.Engine.Timing.Time.FrameCount));
        });
        scene.Monster(new Vector3(6f, 0f, 0f));
        Assert.True(scene.StepUntil(() => spawns.Count > 0, 120));
        var first = spawns[0].Item2;
        // The window has to outlast the delayed arrow of the Double item, which comes 8 to 10
        // frames after the main one.
        scene.Host.Step(12);
        return spawns.Where(s => s.Item2 <= first + 12).ToList();
    }

    /// <summary>
    /// Turns the forward axis by both rotations and returns the angle between the results, in
    /// degrees from 0 to 180 and without a sign. Rounding can push the dot product just past 1,
    /// where Acos would give NaN, hence the clamp.
    /// </summary>
    private static float YawBetween(Quaternion a, Quaternion b)
    {
        var fa = Vector3.Transform(Vector3.UnitZ, a);
        var fb = Vector3.Transform(Vector3.UnitZ, b);
        return MathF.Acos(Math.Clamp(Vector3.Dot(fa, fb), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>
    /// Expected kinds stand in the order of the requests. In the combined row Side accounts for two
    /// extra arrows, as its own row shows, and Front for two more, which makes five with the main
    /// one.
    /// </summary>
    [Theory]
    [InlineData(Arrows.None, new[] { ObjectType.Bullet_Hero_Girl01_Skill_A })]
    [InlineData(Arrows.Penetrate, new[] { ObjectType.Bullet_Hero_Girl01_Skill_A_3 })]
    [InlineData(Arrows.Bounce, new[] { ObjectType.Bullet_Hero_Girl01_Skill_A_Bounce })]
    [InlineData(Arrows.Side, new[] { ObjectType.Bullet_Hero_Girl01_Skill_A, ObjectType.Bullet_Hero_Girl01_Skill_A, ObjectType.Bullet_Hero_Girl01_Skill_A })]
    [InlineData(Arrows.Penetrate | Arrows.Bounce | Arrows.Front | Arrows.Side, new[]
    {
        ObjectType.Bullet_Hero_Girl01_Skill_A_3, ObjectType.Bullet_Hero_Girl01_Skill_A_3, ObjectType.Bullet_Hero_Girl01_Skill_A_3,
        ObjectType.Bullet_Hero_Girl01_Skill_A_3, ObjectType.Bullet_Hero_Girl01_Skill_A_Bounce,
    })]
    [InlineData(Arrows.Double, new[] { ObjectType.Bullet_Hero_Girl01_Skill_A, ObjectType.Bullet_Hero_Girl01_Skill_A_1 })]
    public void OneShotSpawnsTheArrowsItsItemsAdd(Arrows items, ObjectType[] expected)
    {
        var shot = OneShot(items, out var scene);
        using var _ = scene;
        Assert.Equal(expected, shot.Select(s => s.Data.ObjectType).ToArray());
        // Single throws on none or several, so this also checks that exactly one arrow keeps the
        // full hurt value.
        var main = shot.Single(s => s.Data.HurtValue == 7);
        // Extra arrows carry 7 × 0.8 truncated; every request of the shot shares one buff.
        Assert.All(shot.Where(s => s != main), s => Assert.Equal(5, s.Data.HurtValue));
        Assert.All(shot, s => Assert.Same(main.Data.AttackBuff, s.Data.AttackBuff));
        Assert.All(shot, s => Assert.Equal(scene.Hero.Entity, s.Data.OwnerEntity));
        Assert.True(main.Data.AttackBuff!.IsBeatBack);
        if (items.HasFlag(Arrows.Side))
        {
            // Two side arrows, one on each side, not two coincident pairs.
            var sides = shot.Where(s => MathF.Abs(YawBetween(s.Data.Rotation, main.Data.Rotation) - 90f) < 1f).ToList();
            Assert.Equal(2, sides.Count);
            // The angle has no sign, so 90 degrees from the main arrow fits either side; only the
            // half turn between the two tells them apart.
            Assert.True(YawBetween(sides[0].Data.Rotation, sides[1].Data.Rotation) > 179f);
        }
        if (items.HasFlag(Arrows.Double))
        {
            var delayed = shot.Single(s => s.Data.ObjectType == ObjectType.Bullet_Hero_Girl01_Skill_A_1);
            Assert.InRange(delayed.Frame - main.Frame, 8, 10);
            Assert.Equal(main.Data.Rotation, delayed.Data.Rotation);
        }
    }
}
