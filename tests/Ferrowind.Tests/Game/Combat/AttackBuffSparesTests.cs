using System.Numerics;
using System.Reflection;
using Ferrowind.Engine.Hosting;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Game.Combat;

/// <summary>
/// The modifier records the dispatcher lends the hero's shots: a shot hands its record back when it ends, and a record
/// that serves again is a new record in every field the game reads.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AttackBuffSparesTests
{
    private static readonly FieldInfo[] Fields = typeof(AttackBuff).GetFields(BindingFlags.Instance | BindingFlags.Public);
    private static readonly PropertyInfo[] Parameters = typeof(AttackBuff).GetProperties(BindingFlags.Instance | BindingFlags.Public);

    // Whatever an attack's life may leave in its record: every value changed, a target set, item parameters held.
    private static void Dirty(AttackBuff buff, CoreEntity? target)
    {
        foreach (var field in Fields)
        {
            object? value = field.FieldType switch
            {
                var t when t == typeof(float) => 0.75f,
                var t when t == typeof(int) => 9,
                var t when t == typeof(bool) => true,
                var t when t == typeof(byte) => (byte)3,
                _ => target,
            };
            field.SetValue(buff, value);
        }
        buff.PutCopy(new ItemParam_Arrow_Rebound());
        buff.PutCopy(new ItemParam_ShanHaiZhen());
    }

    private static void AssertNew(AttackBuff expected, AttackBuff actual)
    {
        foreach (var field in Fields)
            Assert.True(Equals(field.GetValue(expected), field.GetValue(actual)), $"{field.Name}: {field.GetValue(actual)}, a new record has {field.GetValue(expected)}");
        foreach (var parameter in Parameters)
            Assert.True(parameter.GetValue(actual) is null == parameter.GetValue(expected) is null, $"{parameter.Name} is held");
    }

    [Fact]
    public void AHandedBackRecordServesAgainAsANewOneAndOnlyLentRecordsAreTakenBack()
    {
        using var host = new HeadlessHost();
        var used = AttackBuffSpares.Take();
        Dirty(used, null);
        AttackBuffSpares.HandBack(used);
        // A record the dispatcher did not lend (a request's own, a copy) is its holder's and is never taken.
        var own = new AttackBuff();
        AttackBuffSpares.HandBack(own);
        AttackBuffSpares.HandBack(used);
        Assert.Equal(1, AttackBuffSpares.Find()!.Count);

        // The handed-back record waits behind the others in Debug builds; then it is the first to serve again.
        for (var i = 0; i < AttackBuffSpares.ReuseDelay; i++)
            AttackBuffSpares.HandBack(AttackBuffSpares.Take());
        var again = AttackBuffSpares.Take();
        Assert.Same(used, again);
        AssertNew(new AttackBuff(), again);
        // It copies as a new record does, item parameters and all.
        AssertNew(new AttackBuff(), again.Clone());
    }

    [Fact]
    public void CopyingARecordOnceItWasHandedBackFailsInTheTests()
    {
        using var host = new HeadlessHost();
        var kept = AttackBuffSpares.Take();
        AttackBuffSpares.HandBack(kept);
        Assert.Contains("something still holds", Assert.Throws<InvalidOperationException>(() => kept.Clone()).Message);
        Assert.Throws<InvalidOperationException>(() => kept.CopyTo(new AttackBuff()));
    }

    [Fact]
    public void TheHerosShotsHandTheirRecordsBackAndAShotFromAnUsedRecordArmsAsOneFromANewRecord()
    {
        using var scene = new HeroScene("Hero_2");
        scene.Hero.CutsceneMode = true;
        scene.Hero.Attribute.CriticalChance = 0.25f;
        scene.Hero.Attribute.CriticalRatio = 0.5f;
        var center = MessageCenter.Instance;
        var bullets = scene.Scene.Contexts.core.GetGroup(CoreMatcher.Bullet);
        var director = WorldManager.Instance.BulletDirector!;
        void Shoot(int count)
        {
            // As the hero's attacks ask: no record of their own, so the dispatcher lends one.
            for (var i = 0; i < count; i++)
            {
                var request = center.TakePayload<SpawnActorData>();
                request.ObjectType = ObjectType.Bullet_Hero_Girl01_Skill_A;
                request.ActorType = ActorType.Bullet;
                request.OwnerEntity = scene.Hero.Entity;
                request.OwnerActorType = ActorType.Hero;
                request.Position = scene.Hero.Transform.Position + new Vector3(0f, 0.5f, 1f);
                request.Rotation = Ferrowind.Engine.Mathematics.Quaternions.AngleAxis(i * 360f / count, Vector3.UnitY);
                request.HurtValue = 10;
                center.PostMessage(LogicMessageType.TryToSpawnActor, request);
            }
        }

        var first = AttackBuffSpares.ReuseDelay + 1;
        Shoot(first);
        Assert.True(scene.StepUntil(() => bullets.count == first, 4));
        var records = director.GetAllBullets().Select(b => b.AttackHandler!.PendingAttackData.AttackBuff!).ToList();
        Assert.All(records, r => Assert.Equal((0.25f, 0.5f), (r.CriticalChance, r.CriticalRatio)));
        Assert.Equal(first, records.Distinct().Count());
        // Whatever their lives leave in them.
        foreach (var record in records)
            Dirty(record, scene.Hero.Entity);
        var spares = AttackBuffSpares.Find()!;
        var before = spares.Count;
        Assert.True(scene.StepUntil(() => bullets.count == 0, 600));
        scene.Host.Step(2);
        Assert.Equal(before + first, spares.Count);

        // Shots side by side: every record free to serve again is taken, and the last shot has a new record, which
        // each of the others equals.
        var volley = spares.Count - AttackBuffSpares.ReuseDelay + 1;
        Shoot(volley);
        Assert.True(scene.StepUntil(() => bullets.count == volley, 4));
        var taken = director.GetAllBullets().Select(b => b.AttackHandler!.PendingAttackData.AttackBuff!).ToList();
        Assert.Equal(AttackBuffSpares.ReuseDelay, spares.Count);
        var made = taken[^1];
        Assert.DoesNotContain(made, records);
        Assert.Equal((0.25f, 0.5f), (made.CriticalChance, made.CriticalRatio));
        Assert.Contains(taken, records.Contains);
        foreach (var again in taken.Where(records.Contains))
            AssertNew(made, again);
    }
}
