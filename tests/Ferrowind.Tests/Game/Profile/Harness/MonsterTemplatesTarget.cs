/*
 * Feeds mutated monster templates to their loader, with the shipped combat content as the fixed
 * counterpart. Load parses and cross-checks them; Exercise then looks up each template by kind and
 * applies it first to a new attribute record and then to a new controller.
 */
using System.Text;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Templates;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>The monster templates: loaded, checked against the combat content, then applied to a monster's records as a spawn does.</summary>
public sealed class MonsterTemplatesTarget : IHarnessTarget
{
    /// <summary>
    /// Loaded once and reused for each input, since only the templates are mutated.
    /// </summary>
    private static readonly Lazy<CombatContent> Combat = new(() => CombatContent.Load(SettingsLoader.DefaultContentRoot));

    public string Name => MonsterTemplatesR.File;

    public InputFormat Format => InputFormat.Json;

    public byte[] Good { get; } = File.ReadAllBytes(Path.Combine(SettingsLoader.DefaultContentRoot, MonsterTemplatesR.File));

    public int Cost => 4;

    public LoadResult Load(byte[] input)
    {
        var templates = SettingsLoader.Parse<MonsterTemplatesR>(Name, new UTF8Encoding(false).GetString(input).TrimStart('\uFEFF'));
        // Part of Load so that a mismatch with the combat content surfaces as the loader's own
        // error, before Exercise uses the templates.
        templates.CheckAgainst(Combat.Value);
        return new LoadResult(templates, null);
    }

    public bool IsCleanError(Exception error) => error is SettingsException;

    public void Exercise(LoadResult result)
    {
        var templates = (MonsterTemplatesR)result.Loaded!;
        foreach (var template in templates.Monsters)
        {
            Assert.True(templates.TryGet(template.Kind, out _));
            var attribute = new EnemyAttribute();
            template.ApplyTo(attribute);
            // Read back after ApplyTo, so the nested parameter records must exist by then.
            _ = (attribute.AttackParam.LogicDelayB, attribute.AIParam.SearchRange, attribute.SkillParam.AttackMaxRange, template.Animator!.LayerCount);
            // The controller type comes from the template. It needs a public parameterless
            // constructor and must derive from EnemyController, otherwise the creation or the cast
            // throws.
            var controller = (Ferrowind.Game.Enemies.Types.EnemyController)Activator.CreateInstance(template.TypeInfo!.Controller)!;
            template.ApplyTo(controller);
        }
    }
}
