using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Combat;

/// <summary>Loads the combat content files and puts their templates into the loop's asset layer.</summary>
public sealed class CombatContent
{
    public const string EffectTemplatePrefix = "effects/";

    public CombatContent(EffectTableR effects, ProjectileTemplatesR projectiles, ZoneTemplatesR? zones = null)
    {
        Effects = effects;
        Projectiles = projectiles;
        Zones = zones ?? new ZoneTemplatesR();
    }

    public ZoneTemplatesR Zones { get; }

    public EffectTableR Effects { get; }

    public ProjectileTemplatesR Projectiles { get; }

    public static CombatContent Load(string contentRoot) => Load(new SettingsLoader(contentRoot));

    public static CombatContent Load(SettingsLoader loader)
    {
        var effects = loader.Load<EffectTableR>(EffectTableR.File);
        var projectiles = loader.Load<ProjectileTemplatesR>(ProjectileTemplatesR.File);
        var zones = loader.Load<ZoneTemplatesR>(ZoneTemplatesR.File);
        CheckEffectsExist(projectiles, effects);
        CheckEffectsExist(zones, effects);
        CheckZoneParts(zones, projectiles, effects);
        return new CombatContent(effects, projectiles, zones);
    }

    /// <summary>Every effect a projectile names must be in the effect table.</summary>
    public static void CheckEffectsExist(ProjectileTemplatesR projectiles, EffectTableR effects)
    {
        var known = effects.Effects.Select(e => e.Type).ToHashSet();
        var check = new SettingsCheck(ProjectileTemplatesR.File);
        for (var i = 0; i < projectiles.Projectiles.Count; i++)
        {
            var p = projectiles.Projectiles[i];
            var at = check.Element(nameof(ProjectileTemplatesR.Projectiles), i);
            foreach (var (field, effect) in new[]
                     {
                         (nameof(p.FlyEffect), p.FlyEffect), (nameof(p.VanishEffect), p.VanishEffect), (nameof(p.AttackedEffect), p.AttackedEffect),
                         (nameof(p.PenetrateEffect), p.PenetrateEffect), (nameof(p.AttackEnvEffect), p.AttackEnvEffect),
                     })
            {
                if (effect != EffectType.Invalid && !known.Contains(effect))
                    at.Fail(field, $"names {effect}, which has no entry in {EffectTableR.File}");
            }
        }
    }

    /// <summary>Every effect a zone names must be in the effect table.</summary>
    public static void CheckEffectsExist(ZoneTemplatesR zones, EffectTableR effects)
    {
        var known = effects.Effects.Select(e => e.Type).ToHashSet();
        var check = new SettingsCheck(ZoneTemplatesR.File);
        for (var i = 0; i < zones.Zones.Count; i++)
        {
            var at = check.Element(nameof(ZoneTemplatesR.Zones), i);
            foreach (var (field, effect) in zones.Zones[i].Effects())
            {
                if (effect != EffectType.Invalid && !known.Contains(effect))
                    at.Fail(field, $"names {effect}, which has no entry in {EffectTableR.File}");
            }
        }
    }

    /// <summary>
    /// What a zone needs of the other tables: the projectile it fires has a template, an auto-search zone's appear
    /// effect is a launcher with a point per shot, and a cage's appear effect has a piece per bar.
    /// </summary>
    public static void CheckZoneParts(ZoneTemplatesR zones, ProjectileTemplatesR projectiles, EffectTableR effects)
    {
        var check = new SettingsCheck(ZoneTemplatesR.File);
        for (var i = 0; i < zones.Zones.Count; i++)
        {
            var z = zones.Zones[i];
            var at = check.Element(nameof(ZoneTemplatesR.Zones), i);
            if (z.ShootsProjectiles && !projectiles.Projectiles.Exists(p => p.Type == z.Bullet))
                at.Fail(nameof(ZoneTemplateR.Bullet), $"names {z.Bullet}, which has no template in {ProjectileTemplatesR.File}");
            var look = z.Kind switch
            {
                ZoneKind.AutoSearch => EffectLook.Launcher,
                ZoneKind.Confine => EffectLook.Cage,
                _ => (EffectLook?)null,
            };
            if (look is null)
                continue;
            var entry = effects.Effects.Find(e => e.Type == z.AppearEffect);
            // The zone reads the scene object of the effect's last part.
            if (entry is not { Parts.Count: > 0 } || entry.Parts[^1].Look != look || entry.Parts[^1].Count != z.Amount)
                at.Fail(nameof(ZoneTemplateR.AppearEffect),
                    $"must be an effect of {EffectTableR.File} whose last part is a {look} of Count {z.Amount}, one for each of the zone's {z.Amount} {(z.Kind == ZoneKind.Confine ? "bars" : "shots")}");
        }
    }

    internal static void CheckColour(SettingsCheck check, string field, float[] colour)
    {
        if (colour is not { Length: 3 or 4 })
        {
            check.Fail(field, "must hold 3 or 4 numbers");
            return;
        }
        foreach (var c in colour)
        {
            if (!(c >= 0f && c <= 1f))
                check.Fail(field, "must hold numbers from 0 to 1");
        }
    }

    /// <summary>The line every drawing (aiming lines, range rings) is copied from.</summary>
    public const string LineTemplatePath = "views/draw/line";

    /// <summary>Registers the effect, projectile and drawing templates; call before the view tables fill the gaps with placeholders.</summary>
    public void RegisterTemplates(AssetDatabase assets)
    {
        if (!assets.IsValidKey(LineTemplatePath))
            assets.RegisterTemplate(LineTemplatePath, DrawViews.BuildLineTemplate);
        foreach (var entry in Effects.Effects)
        {
            for (var i = 0; i < entry.Parts.Count; i++)
            {
                var part = entry.Parts[i];
                var path = EffectTemplatePath(entry.Type, i);
                if (!assets.IsValidKey(path))
                    assets.RegisterTemplate(path, template => EffectViews.Build(template, part));
            }
        }
        foreach (var projectile in Projectiles.Projectiles)
        {
            var path = "views/" + projectile.Type;
            if (!assets.IsValidKey(path))
                assets.RegisterTemplate(path, template => ProjectileViews.Build(template, projectile));
        }
        foreach (var zone in Zones.Zones)
        {
            var path = "views/" + zone.Type;
            if (!assets.IsValidKey(path))
                assets.RegisterTemplate(path, template => ZoneViews.Build(template, zone));
        }
        // Before the level scenery, which builds a plain block for every theme path still without a template.
        foreach (var hazard in Zones.Hazards)
        {
            if (!assets.IsValidKey(hazard.Template))
                assets.RegisterTemplate(hazard.Template, template => ZoneViews.BuildHazard(template, hazard));
        }
    }

    public static string EffectTemplatePath(EffectType type, int part) => $"{EffectTemplatePrefix}{type}/{part}";

    /// <summary>The effect table the effect manager plays from, its templates loaded from the asset layer.</summary>
    public IEnumerable<EffectInfo> CreateEffectList(AssetDatabase assets) =>
        Effects.Effects.Select(entry => new EffectInfo
        {
            Type = entry.Type,
            Scale = entry.Scale,
            AllowReuse = entry.AllowReuse,
            ObjectList = entry.Parts.Select((_, i) => assets.Load<GameObject>(EffectTemplatePath(entry.Type, i))).ToArray(),
            TemplatePaths = entry.Parts.Select((_, i) => (string?)EffectTemplatePath(entry.Type, i)).ToArray(),
        });
}
