/*
 * Feeds mutated effect tables and projectile templates to the combat content loader. All makes one
 * target per file; Load parses the mutated one and pairs it with the shipped other half, and
 * Exercise then evaluates what the views need from the result.
 */
using System.Text;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Profile.Harness;

/// <summary>The effect table or the projectile templates, checked against the shipped other file, then read the way the views are built.</summary>
public sealed class CombatContentTarget : IHarnessTarget
{
    /// <summary>
    /// Loaded on first use and shared by both targets, so the unmutated half is read from disk only
    /// once.
    /// </summary>
    private static readonly Lazy<CombatContent> Shipped = new(() => CombatContent.Load(SettingsLoader.DefaultContentRoot));

    private CombatContentTarget(string file)
    {
        Name = file;
        Good = File.ReadAllBytes(Path.Combine(SettingsLoader.DefaultContentRoot, file));
    }

    public string Name { get; }

    public InputFormat Format => InputFormat.Json;

    public byte[] Good { get; }

    public static IEnumerable<IHarnessTarget> All() => new[] { EffectTableR.File, ProjectileTemplatesR.File }.Select(file => new CombatContentTarget(file));

    public LoadResult Load(byte[] input)
    {
        // Invalid byte sequences become replacement characters instead of throwing, so a damaged
        // input reaches the parser.
        var text = new UTF8Encoding(false).GetString(input);
        if (Name == EffectTableR.File)
        {
            var effects = SettingsLoader.Parse<EffectTableR>(Name, text);
            return new LoadResult(new CombatContent(effects, Shipped.Value.Projectiles), null);
        }
        var projectiles = SettingsLoader.Parse<ProjectileTemplatesR>(Name, text);
        // Run inside Load, so a failed check counts as refused input and not as a crash in
        // Exercise.
        CombatContent.CheckEffectsExist(projectiles, Shipped.Value.Effects);
        return new LoadResult(new CombatContent(Shipped.Value.Effects, projectiles), null);
    }

    public bool IsCleanError(Exception error) => error is SettingsException;

    public void Exercise(LoadResult result)
    {
        var content = (CombatContent)result.Loaded!;
        // The values are discarded; computing them is the test, since Exercise must not throw.
        foreach (var entry in content.Effects.Effects)
        foreach (var part in entry.Parts)
            _ = (EffectViews.ToColour(part.Color), part.Look, part.Size * entry.Scale, CombatContent.EffectTemplatePath(entry.Type, 0));
        foreach (var projectile in content.Projectiles.Projectiles)
            _ = (EffectViews.ToColour(projectile.Color), projectile.MoveDistance / projectile.MoveDuration, "views/" + projectile.Type);
    }
}
