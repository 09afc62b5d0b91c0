/*
 * Checks the monster templates at three levels: the content files against each other, the monsters
 * spawned from them in a running game scene, and the errors raised for bad values. LevelKinds
 * gathers the monster kinds from the view table and the level maps, and the first two tests go
 * through that set. The remaining tests need no scene: they apply a template to bare attributes,
 * or change one value of the templates' JSON in memory and expect a SettingsException that names
 * the field.
 */
using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Profile.Settings.Views;
using Ferrowind.Game.App.Views;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Templates;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Enemies.Views;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Tests.Game.App;
using Newtonsoft.Json.Linq;

namespace Ferrowind.Tests.Game.Enemies;

[Collection(EngineCollection.Name)]
public sealed class MonsterTemplateTests
{
    private static readonly string Root = SettingsLoader.DefaultContentRoot;

    /// <summary>Every monster kind any shipped level places, and every kind the view table marks as a monster.</summary>
    private static SortedSet<ObjectType> LevelKinds()
    {
        var kinds = new SortedSet<ObjectType>();
        var objects = new SettingsLoader(Root).Load<ViewObjectsR>(ViewObjectsR.File);
        // The index in Types is the ObjectType number. A number without an enum name prints as
        // digits, so it fails the prefix test and is skipped.
        for (var i = 0; i < objects.Types.Length; i++)
            if (((ObjectType)i).ToString().StartsWith("Monster_", StringComparison.Ordinal))
                kinds.Add((ObjectType)i);
        // Maps place many kinds more than once, and the set keeps one of each. A map without
        // "Waves", or a wave without "Objects", makes the test fail here with an exception.
        foreach (var file in Directory.GetFiles(Path.Combine(Root, "levels", "maps"), "*.json"))
            foreach (var wave in JObject.Parse(File.ReadAllText(file))["Waves"]!)
                foreach (var placed in wave["Objects"]!)
                    if (((ObjectType)(int)placed["Type"]!).ToString().StartsWith("Monster_", StringComparison.Ordinal))
                        kinds.Add((ObjectType)(int)placed["Type"]!);
        return kinds;
    }

    [Fact]
    public void Every_monster_kind_of_the_levels_has_a_template_a_known_type_and_a_view_built_in_code()
    {
        var content = EnemyContent.Load(new SettingsLoader(Root), Ferrowind.Game.Combat.CombatContent.Load(Root));
        var resources = new SettingsLoader(Root).Load<ResourceViewSettings>(ResourceViewSettings.File);
        var authored = ViewTemplates.AuthoredPaths.ToHashSet();
        var kinds = LevelKinds();
        // Pins the number of kinds, so a new monster kind in the view table or a map needs this
        // figure raised as well as a template and a view.
        Assert.Equal(33, kinds.Count);
        foreach (var kind in kinds)
        {
            Assert.True(content.Templates.TryGet(kind, out var template), $"{kind} has no template");
            Assert.NotNull(template.TypeInfo);
            Assert.NotNull(template.Animator);
            // Assets is indexed by the kind's number and gives the path of its view, which must be
            // one of those built in code.
            Assert.Contains(resources.Assets[(int)kind], authored);
        }
        // Beside the monster kinds, the file holds the corn boss's (191).
        Assert.Equal(kinds.Count + MonsterTemplatesR.MonsterBossKinds.Length, content.Templates.Monsters.Count);
    }

    [Fact]
    public void Each_kind_spawned_in_the_game_scene_wears_its_figure_and_plays_its_template_type()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var kinds = LevelKinds().ToList();
        ushort id = 41000;
        var spawned = new List<(ObjectType Kind, Ferrowind.Game.Entities.CoreEntity Entity)>();
        foreach (var kind in kinds)
        {
            var entity = scene.Contexts.core.CreateEntity();
            // Spreads the monsters along a line, two units apart: id 41000 stands at x = -30,
            // 41001 at -28, and the last of 33 kinds at 34. The id must still be the entity's own
            // here, as it goes up only when AddCoreId takes it.
            entity.AddPosition(new Vector3((id - 41000) * 2f - 30f, 0f, 40f));
            entity.AddRotation(Quaternion.Identity);
            entity.AddObjectType((int)kind);
            entity.AddCoreId(id++);
            spawned.Add((kind, entity));
        }
        scene.Host.Step(3);

        // Comes before the loop so that a missing view or template is reported by its warning and
        // not by a null reference further down.
        Assert.DoesNotContain(scene.Messages(LogLevel.Warning), m => m.Contains("No view is authored for Monster_") || m.Contains("No monster template"));
        foreach (var (kind, entity) in spawned)
        {
            // The spawned entity holds only the core data; its view hangs on a second entity in
            // the sceneObject context, found through the shared core id.
            var twin = scene.Contexts.sceneObject.GetEntityWithLinkedCore(entity.coreId.Value)!;
            var view = ((BaseObject)twin.objectInstance.Value!).View!.GameObject;
            // The pig and flame-thrower bosses under monster kinds wear figures of their own.
            Assert.True(view.GetComponentInChildren<MonsterFigure>() is not null || view.GetComponent<Ferrowind.Game.Bosses.Monsters.MonsterBossFigure>() is not null, $"{kind} wears no figure");
            var template = view.GetComponent<EnemyTemplate>()!;
            Assert.Equal(kind, template.Applied!.Kind);
            Assert.Equal(EnemyTypes.Get(template.Applied.Type).Controller, template.Controller!.GetType());
            Assert.NotNull(template.Controller.Machine);
            var enemy = view.GetComponent<Enemy>()!;
            Assert.Equal(template.Applied.Category, enemy.Attribute.EnemyCategory);
            // Compares by reference: the monster must play the template's own animator asset, and
            // an equal copy would fail.
            Assert.Same(template.Applied.Animator, view.GetComponent<Ferrowind.Engine.Animation.Animator>()!.Controller);
            // The view bridge mirrors the monster's level and hit points into its Core entity.
            var health = enemy.Attribute.Health;
            Assert.Equal((enemy.Attribute.Level.CurrentLevel, health.Hp, health.MaxHp),
                (entity.level.Value, entity.hp.Value, entity.maxHp.Value));
        }
    }

    [Fact]
    public void A_monster_gets_records_of_its_own_so_run_time_writes_never_reach_its_template_or_another_monster()
    {
        // Two attributes take the same template, then only the first is written to. The writes
        // reach a plain value, an array element and a record nested in another, because a copy of
        // the outer records alone would still share the last two. The template and the second
        // attribute must keep their values, such as an idle time of idle and not idle + 7.
        var templates = new SettingsLoader(Root).Load<MonsterTemplatesR>(MonsterTemplatesR.File);
        Assert.True(templates.TryGet(ObjectType.Monster_01_PuTongHuanMo_1, out var template));
        var authored = template.Movement.WalkSpeed;
        var (a, b) = (new EnemyAttribute(), new EnemyAttribute());
        template.ApplyTo(a);
        template.ApplyTo(b);
        var idle = template.AIParam.Patrol.PatrolIdleTime;
        a.Movement.WalkSpeed = 0.5f;
        a.AudioParam.BodyHurtSound[0] = Ferrowind.Game.Entities.Catalogues.AudioClipType.None;
        a.AIParam.Patrol.PatrolIdleTime = idle + 7f;
        Assert.Equal(authored, template.Movement.WalkSpeed);
        Assert.Equal(authored, b.Movement.WalkSpeed);
        Assert.Equal((idle, idle), (template.AIParam.Patrol.PatrolIdleTime, b.AIParam.Patrol.PatrolIdleTime));
        Assert.NotEqual(Ferrowind.Game.Entities.Catalogues.AudioClipType.None, b.AudioParam.BodyHurtSound[0]);
    }

    /// <summary>
    /// Each row holds a field of the first monster, the JSON put in its place, and the path the
    /// error must name. The JSON replaces the whole field and is not merged into it, so a section
    /// keeps only what the row writes. Where two values clash, the path names one of them: a
    /// minimum range of 9 with a maximum of 3 is reported on AttackMaxRange.
    /// </summary>
    public static TheoryData<string, string, string> BadTemplates => new()
    {
        { "Type", "\"Sneaky\"", "Monsters[0].Type" },
        { "Kind", "\"Bullet_Monster_03\"", "Monsters[0].Kind" },
        { "Controller", "{\"Nonsense\": 1}", "Monsters[0].Controller.Nonsense" },
        { "Clips", "[]", "Monsters[0].Clips" },
        { "AIParam", "{\"StoicBodyRandomNum\": 1.5}", "Monsters[0].AIParam.StoicBodyRandomNum" },
        { "AttackParam", "{\"AttackRange\": 1.6, \"AttackLogicDelay\": 5}", "Monsters[0].AttackParam.AttackLogicDelay" },
        { "DropParam", "{\"MeatDropChance\": -0.1}", "Monsters[0].DropParam.MeatDropChance" },
        { "SkillParam", "{\"AttackMinRange\": 9, \"AttackMaxRange\": 3}", "Monsters[0].SkillParam.AttackMaxRange" },
    };

    [Theory]
    [MemberData(nameof(BadTemplates))]
    public void A_bad_template_fails_naming_the_file_and_the_field(string field, string value, string path)
    {
        var file = JObject.Parse(File.ReadAllText(Path.Combine(Root, MonsterTemplatesR.File)));
        // Changes the parsed copy only, so the file on disk stays as it is for the other tests.
        file["Monsters"]![0]![field] = JToken.Parse(value);
        // Parse itself must throw; no later check is called.
        var error = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<MonsterTemplatesR>(MonsterTemplatesR.File, file.ToString()));
        Assert.Contains(MonsterTemplatesR.File, error.Message);
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void A_template_naming_a_projectile_without_its_own_template_fails_against_the_combat_content()
    {
        var file = JObject.Parse(File.ReadAllText(Path.Combine(Root, MonsterTemplatesR.File)));
        file["Monsters"]![0]!["AttackParam"]!["BulletType"] = "Bullet_RainBulletBoss_IceBall";
        // This Parse must succeed, as the name is a real ObjectType. Only CheckAgainst, which
        // compares the templates with the combat content, can find that the projectile has no
        // template.
        var templates = SettingsLoader.Parse<MonsterTemplatesR>(MonsterTemplatesR.File, file.ToString());
        // Every projectile kind has a template now: this check runs against combat content without that one.
        var combat = Ferrowind.Game.Combat.CombatContent.Load(Root);
        combat.Projectiles.Projectiles.RemoveAll(p => p.Type == ObjectType.Bullet_RainBulletBoss_IceBall);
        var error = Assert.Throws<SettingsException>(() => templates.CheckAgainst(combat));
        Assert.Contains("Monsters[0].AttackParam.BulletType", error.Message);
    }
}
