/*
 * Checks how combat effects start, pause, stop, time out and get recycled, and how the content
 * loader refuses bad effect and projectile entries. The constructor builds a CombatFixture,
 * registers the shipped templates and gives the manager the shipped effect table plus four small
 * entries whose endings are known. The playing tests start effects through the manager or
 * EffectPlayer, step the fixture's host to move time on, and look the returned ids up again. The
 * refusal tests edit content in memory and expect a SettingsException that names the field. xUnit
 * creates a new instance per test, so no world is shared between tests.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Combat;

/// <summary>
/// xUnit runs the tests of one collection one after another. These need that, because they reach
/// the engine through process-wide statics such as GameLoop.RequireCurrent and
/// EffectPlayer.Instance.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class EffectTests : IDisposable
{
    private readonly CombatFixture _world;
    private readonly CombatContent _content = CombatContent.Load(SettingsLoader.DefaultContentRoot);

    public EffectTests()
    {
        // The fixture comes first because the next line asks for a current game loop.
        // SetEffectList comes last because it is given the finished table.
        _world = new CombatFixture();
        var assets = Ferrowind.Engine.Loop.GameLoop.RequireCurrent().Assets;
        _content.RegisterTemplates(assets);
        var table = _content.CreateEffectList(assets).ToList();
        table.Add(Entry(EffectType.Item_Glow_Blue, StopManageType.None));
        table.Add(Entry(EffectType.Item_Glow_Golden, StopManageType.Manually));
        // Of the four added entries only this one sets AllowReuse, so repeated starts share one
        // instance, whereas two starts of Item_Glow_Golden give two.
        table.Add(new EffectInfo { Type = EffectType.Chest_Idle, AllowReuse = true, ObjectList = [Template(StopManageType.Manually)] });
        // The first template ends by itself after 0.2 s and the second waits for a stop. Their
        // order matters: StartEffect returns the id of the last one, so a caller can stop only the
        // manual half.
        table.Add(new EffectInfo { Type = EffectType.Chest_Open, ObjectList = [Template(StopManageType.Time_Custom, 0.2f), Template(StopManageType.Manually)] });
        _world.Effects.SetEffectList(table);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Static, so the number keeps rising from test to test and no two templates made in one run
    /// share an asset path.
    /// </summary>
    private static int _templates;

    private static GameObject Template(StopManageType manage, float seconds = 1f)
    {
        var assets = Ferrowind.Engine.Loop.GameLoop.RequireCurrent().Assets;
        var path = $"tests/effect-{++_templates}";
        // The effector is set up inside the registration callback, so the template already carries
        // its way of ending before a copy is loaded from it.
        assets.RegisterTemplate(path, template =>
        {
            var effector = template.AddComponent<Effector>();
            effector.ManageType = manage;
            effector.DesiredAliveTime = seconds;
        });
        return assets.Load<GameObject>(path)!;
    }

    private static EffectInfo Entry(EffectType type, StopManageType manage) => new() { Type = type, ObjectList = [Template(manage)] };

    private EffectManager Effects => _world.Effects;

    [Fact]
    public void AReusableTypeRestartsItsOneInstanceAndOneStopEndsItForEveryCaller()
    {
        var first = Effects.StartEffect(EffectType.Chest_Idle, Vector3.Zero, Quaternion.Identity);
        var again = Effects.StartEffect(EffectType.Chest_Idle, Vector3.One, Quaternion.Identity);
        var third = Effects.StartEffect(EffectType.Chest_Idle, Vector3.One * 2f, Quaternion.Identity);

        Assert.NotEqual(0u, first);
        Assert.Equal(first, again);
        Assert.Equal(first, third);
        // The shared instance has moved to the place of the latest start, (2, 2, 2), instead of
        // staying where the first caller put it.
        Assert.Equal(Vector3.One * 2f, Effects.GetEffect(first)!.Transform.Position);
        Effects.StopEffect(first);
        Assert.Null(Effects.GetEffect(first));
        Assert.Equal(0, Effects.ActiveCount);
    }

    [Fact]
    public void AnEffectThatDoesNotEndByItselfStopsAtThirtySecondsAndAManualOneRunsOn()
    {
        var unmanaged = Effects.StartEffect(EffectType.Item_Glow_Blue, Vector3.Zero, Quaternion.Identity);
        var manual = Effects.StartEffect(EffectType.Item_Glow_Golden, Vector3.Zero, Quaternion.Identity);

        // The two runs bracket the limit: alive at 29.9 s, gone at 30.1 s. The manual effect
        // passes the same moment, which shows that the limit depends on the way of ending and not
        // on age alone.
        _world.Host.RunFor(29.9f);
        Assert.NotNull(Effects.GetEffect(unmanaged));
        _world.Host.RunFor(0.2f);
        Assert.Null(Effects.GetEffect(unmanaged));
        Assert.NotNull(Effects.GetEffect(manual));
    }

    [Fact]
    public void TwoTemplatesGiveTwoEffectsAndTheSecondsIdAndAPausedStopWaitsForTheNextPauseCall()
    {
        var id = Effects.StartEffect(EffectType.Chest_Open, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(2, Effects.ActiveCount);
        // Stopping the returned id ends the manual effect at once. The one still counted is the
        // 0.2 s effect, which the 0.4 s run below outlasts without a stop.
        Effects.StopEffect(id);
        Assert.Equal(1, Effects.ActiveCount);
        _world.Host.RunFor(0.4f);
        Assert.Equal(0, Effects.ActiveCount);

        var looping = Effects.StartEffect(EffectType.Item_Glow_Golden, Vector3.Zero, Quaternion.Identity);
        // The object is held directly because its id may stop resolving after the stop, while the
        // test still has to see whether the object lives.
        var instance = Effects.GetEffect(looping)!;
        Effects.Pause(looping, true);
        // A stop on a paused effect is only noted: the object stays active and is counted as
        // stopped while paused. The next Pause call for that id, here the one that resumes it,
        // carries the stop out.
        Effects.StopEffect(looping);
        Assert.Equal(1, Effects.StoppedWhilePausedCount);
        Assert.True(instance.ActiveSelf);
        Effects.Pause(looping, false);
        Assert.Equal(0, Effects.StoppedWhilePausedCount);
        _world.Host.Step();
        // The reference itself is not null, since ActiveSelf was read through it above. The ==
        // operator reports a destroyed object as null, so this must not become a plain reference
        // check.
        Assert.True(instance == null);
    }

    /// <summary>
    /// The id must belong to a live effect; for an ended one GetEffect gives null and this throws
    /// instead of returning false.
    /// </summary>
    private bool Paused(uint id) => Effects.GetEffect(id)!.GetComponent<Effector>()!.IsPaused;

    [Fact]
    public void AHitStopPausesTheRecordedGroupAndResumesIt()
    {
        var collector = new PauseableEffectCollector();
        // Removing, cleaning, pausing and resuming a group that holds nothing must not throw, and
        // must not leave the group marked as paused.
        collector.Remove(EffectGroupType.Attack);
        collector.Clean();
        collector.PauseEffect(EffectGroupType.Attack);
        collector.ResumeEffect(EffectGroupType.Attack);
        Assert.False(collector.IsPaused(EffectGroupType.Attack));

        var cast = Effects.StartEffect(EffectType.Item_Glow_Golden, Vector3.Zero, Quaternion.Identity);
        var other = Effects.StartEffect(EffectType.Item_Glow_Golden, Vector3.Zero, Quaternion.Identity);
        collector.Record(EffectGroupType.Attack, cast);
        // Zero is what StartEffect returns when nothing was started, so callers may record it
        // unchecked. The pause below must pass over it and still reach the real effect.
        collector.Record(EffectGroupType.Attack, 0);
        collector.PauseEffect(EffectGroupType.Attack);
        Assert.True(Paused(cast));
        Assert.False(Paused(other));

        collector.ResumeEffect(EffectGroupType.Attack);
        Assert.False(Paused(cast));
        // After the drop the collector no longer knows the effect, so a further pause of the group
        // leaves it playing.
        collector.Remove(EffectGroupType.Attack);
        collector.PauseEffect(EffectGroupType.Attack);
        Assert.False(Paused(cast));
    }

    [Fact]
    public void AGroupDroppedWhilePausedResumesFirstAndAnEffectRecordedAfterTheDropStaysInTheGroup()
    {
        var collector = new PauseableEffectCollector();
        var cast = Effects.StartEffect(EffectType.Item_Glow_Golden, Vector3.Zero, Quaternion.Identity);
        collector.Record(EffectGroupType.Attack, cast);
        collector.PauseEffect(EffectGroupType.Attack);
        // Dropping a paused group does not free its effects at once. The old one stays paused
        // until the resume, so it cannot be left frozen with nobody to wake it.
        collector.Remove(EffectGroupType.Attack);
        var next = Effects.StartEffect(EffectType.Item_Glow_Golden, Vector3.Zero, Quaternion.Identity);
        // An effect recorded into a group that is already paused is paused on the spot, as the
        // check on next shows.
        collector.Record(EffectGroupType.Attack, next);
        Assert.True(Paused(cast));
        Assert.True(Paused(next));

        collector.ResumeEffect(EffectGroupType.Attack);
        Assert.False(Paused(cast));
        Assert.False(Paused(next));
        // The resume completes the drop: only the effect recorded after Remove is left, so the
        // second pause reaches that one and not the old one.
        Assert.Equal(1, collector.Count(EffectGroupType.Attack));
        collector.PauseEffect(EffectGroupType.Attack);
        Assert.False(Paused(cast));
        Assert.True(Paused(next));
    }

    [Fact]
    public void InvalidTypesTypesWithoutAnEntryAndIdZeroDoNothing()
    {
        Assert.Equal(0u, Effects.StartEffect(EffectType.Invalid, Vector3.Zero, Quaternion.Identity));
        Assert.Equal(0u, Effects.StartEffect(EffectType.Boss_Pig_FleasFall, Vector3.Zero, Quaternion.Identity));
        Effects.StopEffect(0);
        Effects.Pause(0, true);
        Assert.Null(Effects.GetEffect(0));
        // An id that was never handed out is answered with null, the same as zero, and does not
        // throw.
        Assert.Null(Effects.GetEffect(uint.MaxValue));
    }

    [Fact]
    public void ATimedEffectFromTheTableFollowsItsTransformAndEndsByItself()
    {
        var holder = new GameObject("holder");
        var burst = EffectPlayer.Instance!.StartEffect(EffectType.Bullet_Hit_Actor, holder.Transform);
        var trail = EffectPlayer.Instance.StartEffect(EffectType.Bullet_Girl_01_Skill_A_Fly, holder.Transform);
        Assert.NotEqual(0u, burst);
        holder.Transform.Position = new Vector3(3f, 0f, 1f);
        // One step is needed before the position is read, because the trail copies its holder's
        // position during the update and not when the holder moves.
        _world.Host.Step();
        Assert.Equal(holder.Transform.Position, Effects.GetEffect(trail)!.Transform.Position);

        _world.Host.RunFor(1f);
        Assert.Null(Effects.GetEffect(burst));
        Assert.NotNull(Effects.GetEffect(trail));
    }

    [Fact]
    public void EffectsStillPlayAfterALevelsTeardownUnloadedTheirTemplates()
    {
        var first = EffectPlayer.Instance!.StartEffect(EffectType.Bullet_Hit_Actor, Vector3.Zero, Quaternion.Identity);
        Assert.NotNull(Effects.GetEffect(first));
        // Unloading happens while the first effect still plays, and the two steps let it take
        // hold. The later start must then produce a working effect although its template was open
        // to unloading.
        Ferrowind.Engine.Loop.GameLoop.RequireCurrent().Assets.UnloadUnusedAssets();
        _world.Host.Step(2);

        var again = EffectPlayer.Instance.StartEffect(EffectType.Bullet_Hit_Actor, Vector3.One, Quaternion.Identity);

        Assert.NotEqual(0u, again);
        Assert.Equal(Vector3.One, Effects.GetEffect(again)!.Transform.Position);
    }

    /// <summary>
    /// Returns the roots added since the snapshot, in scene order. Callers must take the snapshot
    /// right before the start they want to observe.
    /// </summary>
    private static GameObject[] NewRoots(HashSet<GameObject> before) =>
        Ferrowind.Engine.Loop.GameLoop.RequireCurrent().Scenes.ActiveScene.GetRootGameObjects().Where(root => !before.Contains(root)).ToArray();

    /// <summary>
    /// Compared by reference, so that a recycled object counts as the same one only if it really is
    /// that object.
    /// </summary>
    private static HashSet<GameObject> Roots() =>
        new(Ferrowind.Engine.Loop.GameLoop.RequireCurrent().Scenes.ActiveScene.GetRootGameObjects(), ReferenceEqualityComparer.Instance);

    /// <summary>
    /// An ended effect is kept below the game: to the game it is gone (id retired, its end told to its listeners, no
    /// search finds it), and its next start plays the same scene object, which is then in every field the game reads
    /// what a fresh copy of the template is, frame after frame.
    /// </summary>
    [Fact]
    public void AnEndedEffectIsGoneToTheGameAndItsRecycledObjectPlaysAsAFreshCopyOfItsTemplate()
    {
        var before = Roots();
        var first = EffectPlayer.Instance!.StartEffect(EffectType.Bullet_Hit_Actor, new Vector3(1f, 0f, 2f), Quaternion.Identity);
        var instances = NewRoots(before);
        // The last new root belongs to the returned id, as the listener check below confirms, so
        // its effector is the one to listen to.
        var instance = instances[^1];
        var ended = new List<uint>();
        instance.GetComponent<Effector>()!.OnDestroyAction += ended.Add;
        Assert.Contains(instances, root => root.GetComponentsInChildren<Ferrowind.Engine.Effects.ParticleSystem>(true).Length > 0);

        _world.Host.RunFor(1f);
        Assert.Equal([first], ended);
        Assert.Null(Effects.GetEffect(first));
        Assert.Equal(0, Effects.ActiveCount);
        Assert.DoesNotContain(instance, Roots());
        Assert.Null(GameObject.Find(instance.Name));
        Assert.Null(GameObject.FindAnyObjectOfType<Effector>(includeInactive: true));
        Assert.Equal(instances.Length, Effects.ParkedCount);
        Assert.True(instance != null);

        var pose = (new Vector3(-2f, 0f, 3f), Quaternion.CreateFromYawPitchRoll(0.7f, 0f, 0f));
        before = Roots();
        var again = EffectPlayer.Instance.StartEffect(EffectType.Bullet_Hit_Actor, pose.Item1, pose.Item2);
        var reused = NewRoots(before);
        Assert.Equal(instances.ToHashSet(ReferenceEqualityComparer.Instance), reused.ToHashSet(ReferenceEqualityComparer.Instance));
        Assert.NotEqual(first, again);
        before = Roots();
        // The start before this one used up the parked objects, so this one has to build new
        // copies. That gives a fresh set at the same pose to compare with the recycled set.
        EffectPlayer.Instance.StartEffect(EffectType.Bullet_Hit_Actor, pose.Item1, pose.Item2);
        var fresh = NewRoots(before);
        Assert.Equal(reused.Length, fresh.Length);
        Assert.DoesNotContain(fresh, instances.Contains);
        // Both sets are compared after 0, 7, 14 and 21 steps, so state left over from the first
        // life is caught even if it only shows once the effect has played a while.
        for (var frame = 0; frame < 4; frame++)
        {
            for (var i = 0; i < fresh.Length; i++)
                EffectParity.AssertSame(fresh[i], reused[i]);
            _world.Host.Step(7);
        }
        Assert.Equal([first], ended);

        Effects.StopAll();
        _world.Host.Step();
        Assert.Equal(0, Effects.ParkedCount);
        Assert.True(instance == null);
    }

    /// <summary>Every effect the combat code and the shipped projectiles start has a look in the table.</summary>
    [Fact]
    public void TheTableHasAnEntryForEveryEffectTheCombatCodeAndProjectilesStart()
    {
        // This set is kept by hand: an effect newly started by combat code has to be added here to
        // be covered. Projectile effects are gathered from the content below.
        var started = new HashSet<EffectType>
        {
            EffectType.Buff_Wind_YuFengBanZhi, EffectType.Hero_AddHp, EffectType.Item_DaoCiJia, EffectType.Hero_HealBuff,
            EffectType.Item_BaiShuiZhenRenXiang, EffectType.Item_ZhaoFengFu, EffectType.Item_ChenLingYao, EffectType.Enemy_Freeze_Loop,
            EffectType.Enemy_Burn_Loop, EffectType.Debuff_Slowdown, EffectType.Buff_Freeze, EffectType.Item_Effect_Recover,
            EffectType.Guard_Phase_One, EffectType.Guard_Phase_Two, EffectType.Guard_Phase_Three, EffectType.Guard_Dead,
        };
        foreach (var projectile in _content.Projectiles.Projectiles)
            started.UnionWith(new[] { projectile.FlyEffect, projectile.VanishEffect, projectile.AttackedEffect, projectile.PenetrateEffect, projectile.AttackEnvEffect });
        // Projectiles hold Invalid in the fields where they have no effect, and the table has no
        // entry for it.
        started.Remove(EffectType.Invalid);
        var table = _content.Effects.Effects.Select(e => e.Type).ToHashSet();

        // Comparing with an empty list makes a failure print the missing types.
        Assert.Equal([], started.Where(t => !table.Contains(t)).ToArray());
    }

    [Theory]
    [InlineData("Effects[1].Type", "\"Invalid\"")]
    [InlineData("Effects[1].Parts[0].Size", "0")]
    [InlineData("Effects[1].Parts[0].Look", "\"Sparkle\"")]
    [InlineData("Effects[1].Parts[0].Color", "[1, 2, 0]")]
    [InlineData("MaxAliveTime", "-1")]
    [InlineData("Effects[1].Parts[0].Offset", "[0, 1]")]
    public void ABadEffectEntryIsRefusedNamingTheFileAndTheField(string field, string value)
    {
        var root = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(SettingsLoader.DefaultContentRoot, EffectTableR.File)));
        // A field in the file is replaced, and one left out is added to its parent:
        // "Effects[1].Parts[0].Offset" splits into "Effects[1].Parts[0]" and "Offset". A field
        // without a dot, such as MaxAliveTime, must already be in the file, as it has no parent
        // path to cut.
        if (root.SelectToken(field) is { } token)
            token.Replace(Newtonsoft.Json.Linq.JToken.Parse(value));
        else
            ((Newtonsoft.Json.Linq.JObject)root.SelectToken(field[..field.LastIndexOf('.')])!).Add(field[(field.LastIndexOf('.') + 1)..], Newtonsoft.Json.Linq.JToken.Parse(value));

        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<EffectTableR>(EffectTableR.File, root.ToString()));
        Assert.Contains(EffectTableR.File, error.Message);
        Assert.Contains(field, error.Message);
    }

    [Theory]
    [InlineData("Bullet_Thunder", "FinishSound", "\"NoSuchSound\"")]
    [InlineData("Bullet_Boom_Scheleton", "DamageZoneType", "\"Bullet_Thunder\"")]
    [InlineData("Bullet_Chain", "Atteniation", "1.5")]
    [InlineData("Bullet_Chain", "ChainCount", "-1")]
    public void ABadProjectileEntryIsRefusedNamingTheFileAndTheField(string type, string field, string value)
    {
        var root = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(SettingsLoader.DefaultContentRoot, ProjectileTemplatesR.File)));
        var list = (Newtonsoft.Json.Linq.JArray)root["Projectiles"]!;
        // The entry is found by its type so the cases survive reordering of the file, while the
        // message is checked by index. Single throws if the type is missing or listed twice.
        var index = list.Select((p, i) => (p, i)).Single(e => (string?)e.p["Type"] == type).i;
        ((Newtonsoft.Json.Linq.JObject)list[index])[field] = Newtonsoft.Json.Linq.JToken.Parse(value);

        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<ProjectileTemplatesR>(ProjectileTemplatesR.File, root.ToString()));
        Assert.Contains(ProjectileTemplatesR.File, error.Message);
        Assert.Contains($"Projectiles[{index}].{field}", error.Message);
    }

    [Fact]
    public void AProjectileNamingAnEffectWithoutAnEntryIsRefused()
    {
        // Needs both files at once, so it goes through CheckEffectsExist and not through parsing.
        // The type has no entry in the shipped table.
        var projectiles = new ProjectileTemplatesR { Projectiles = [new ProjectileTemplateR { Type = Ferrowind.Game.Entities.Catalogues.ObjectType.Bullet_Monster_03, FlyEffect = EffectType.Boss_Pig_FleasFall }] };
        var error = Assert.Throws<SettingsException>(() => CombatContent.CheckEffectsExist(projectiles, _content.Effects));
        Assert.Contains("Projectiles[0].FlyEffect", error.Message);
    }
}
