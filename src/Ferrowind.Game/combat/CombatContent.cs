using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Combat;

/// <summary>How an effect looks; each look is built in code (<see cref="EffectViews"/>).</summary>
public enum EffectLook
{
    /// <summary>Sparks flying out from a point.</summary>
    Burst,
    /// <summary>A sphere of light that swells and fades.</summary>
    Flash,
    /// <summary>A flat ring that widens and fades on the ground.</summary>
    Ring,
    /// <summary>A pulsing ring with motes rising round an actor, until stopped.</summary>
    Aura,
    /// <summary>A glowing core shedding a trail of motes, until stopped: what a projectile carries.</summary>
    Trail,
    /// <summary>A column of light that rises and fades (strikes from above, pillars).</summary>
    Pillar,
    /// <summary>A flat disc on the ground that pulses (warnings of a strike to come).</summary>
    Warning,
    /// <summary>A line through the points it is given (chains, aiming).</summary>
    Line,

    /// <summary>
    /// A ring on the ground with <c>Count</c> launch points round it, until stopped: the points are the children
    /// "1" to "Count" of a child named "Count", facing outwards, from which a shooting zone fires.
    /// </summary>
    Launcher,

    /// <summary>A fence of <c>Count</c> bars round a ring, until stopped: child i is the piece of bar i.</summary>
    Cage,

    /// <summary>A crescent of blades sweeping across the front of the effect at <c>Size</c> (a weapon's swing).</summary>
    Slash,
    /// <summary>A spike of light <c>Size</c> long along the effect's forward axis with a spark at its tip (a thrust).</summary>
    Thrust,
}

/// <summary>One part of an effect: a look in a colour, its size and how long it plays.</summary>
public sealed class EffectPartR
{
    public EffectLook Look;
    /// <summary>Red, green, blue and optionally alpha, each 0 to 1.</summary>
    public float[] Color = [1f, 1f, 1f];
    /// <summary>Radius (or length for pillars) in units.</summary>
    public float Size = 0.5f;
    /// <summary>Seconds the part plays; ignored by parts that loop.</summary>
    public float Duration = 0.5f;
    /// <summary>Plays until stopped (buff auras, trails).</summary>
    public bool Loop;

    /// <summary>Launch points of a launcher, bars of a cage.</summary>
    public int Count;

    /// <summary>Where the part stands from the effect's origin (x right, y up, z forward), turning with it; none for the origin.</summary>
    public float[]? Offset;
}

/// <summary>One entry of the effect table.</summary>
public sealed class EffectEntryR
{
    public EffectType Type;
    public float Scale = 1f;
    public bool AllowReuse;
    public List<EffectPartR> Parts = new();
}

/// <summary>The effect table: every effect type the game starts, with its look.</summary>
public sealed class EffectTableR : ISettingsAsset
{
    public const string File = "combat/effects.json";

    /// <summary>Seconds after which an effect that does not end by itself is stopped.</summary>
    public float MaxAliveTime = EffectManager.DefaultMaxAliveTime;

    public List<EffectEntryR> Effects = new();

    public void Validate(SettingsCheck check)
    {
        check.Positive(nameof(MaxAliveTime), MaxAliveTime);
        check.NotEmpty(nameof(Effects), Effects);
        check.UniqueKeys(nameof(Effects), Effects, e => e.Type);
        for (var i = 0; i < Effects.Count; i++)
        {
            var entry = Effects[i];
            var at = check.Element(nameof(Effects), i);
            if (entry.Type == EffectType.Invalid || !Enum.IsDefined(entry.Type))
                at.Fail(nameof(EffectEntryR.Type), "must name an effect type other than Invalid");
            at.Positive(nameof(EffectEntryR.Scale), entry.Scale);
            at.NotEmpty(nameof(EffectEntryR.Parts), entry.Parts);
            for (var j = 0; j < entry.Parts.Count; j++)
            {
                var part = entry.Parts[j];
                var partAt = at.Element(nameof(EffectEntryR.Parts), j);
                if (!Enum.IsDefined(part.Look))
                    partAt.Fail(nameof(EffectPartR.Look), "is not a look");
                CombatContent.CheckColour(partAt, nameof(EffectPartR.Color), part.Color);
                partAt.Positive(nameof(EffectPartR.Size), part.Size);
                if (part.Look is EffectLook.Launcher or EffectLook.Cage)
                    partAt.AtLeast(nameof(EffectPartR.Count), part.Count, 1);
                if (!part.Loop)
                    partAt.Positive(nameof(EffectPartR.Duration), part.Duration);
                if (part.Offset is { } offset && (offset.Length != 3 || offset.Any(v => !float.IsFinite(v))))
                    partAt.Fail(nameof(EffectPartR.Offset), "must hold three finite numbers (right, up, forward)");
            }
        }
    }
}

/// <summary>How a projectile template flies: the controller it carries.</summary>
public enum ProjectileFlight
{
    Straight,
    Boomerang,
    Bounce,
    Orbit,
    LockTarget,
    Zoom,
    Parabola,
    /// <summary>A locked strike that dies where it lands.</summary>
    Thunder,
    /// <summary>A locked shot that bursts into its damage zone.</summary>
    Boom,
    /// <summary>A straight disc that throws eight kernels where it ends.</summary>
    CornDisc,
    /// <summary>A line from the owner through its parent actor to the enemies round it.</summary>
    Chain,
}

/// <summary>A projectile template: its flight, authored attribute values, effects and the look of its body.</summary>
public sealed class ProjectileTemplateR
{
    public ObjectType Type;
    public ProjectileFlight Flight;
    public float MoveDistance = 10f;
    public float MoveDuration = 0.5f;
    public bool AllowPenetrateActor;
    public bool AllowPenetrateEnvironment;
    public bool ReBound;
    public int ReBountCount;
    public int BounceCount;
    public float SearchRange = 20f;
    public bool AutoSearchTarget;
    public bool SpinAndReturn;
    public bool TrackTargetWithSpeed;
    public float TrackSpeed = 10f;
    /// <summary>Orbits: turn speed in degrees a second, spiral radius (0 keeps the starting radius), facing the centre.</summary>
    public float OrbitAngleSpeed = 40f;
    public float SpiralMaxRadius;
    public bool FaceTarget;
    /// <summary>Chains: most enemies linked after the parent, heal lost per link, search radius round the owner.</summary>
    public int ChainCount;
    public float Atteniation;
    public float ChainSearchRange = 20f;
    /// <summary>Seconds a chain's line stays after its end.</summary>
    public float FlyDelayDestroy;
    /// <summary>Boom shots: the damage zone they burst into.</summary>
    public ObjectType DamageZoneType;
    /// <summary>Corn discs: the kernels' damage when the owner is not the corn boss.</summary>
    public int ReserveHurtValue;
    /// <summary>Arcs: burst into a skeleton blast where they land.</summary>
    public bool ExplodeAfterHitGround;
    public AudioClipType FlyToTargetEndSound;
    public AudioClipType FinishSound;
    public AudioClipType AttackSound;
    public bool FinishSoundDisableIfDisappear;
    /// <summary>Radius of the attack volume.</summary>
    public float Radius = 0.25f;
    /// <summary>True for shots of monsters and bosses: they hit heroes, not monsters.</summary>
    public bool Hostile;
    public float[] Color = [1f, 1f, 1f];
    /// <summary>The body's silhouette and motion.</summary>
    public ProjectileLook Look;
    public EffectType FlyEffect;
    public EffectType VanishEffect;
    public EffectType AttackedEffect;
    public EffectType PenetrateEffect;
    public EffectType AttackEnvEffect;
}

/// <summary>The projectile templates, one per projectile kind.</summary>
public sealed class ProjectileTemplatesR : ISettingsAsset
{
    public const string File = "combat/projectiles.json";

    public List<ProjectileTemplateR> Projectiles = new();

    public void Validate(SettingsCheck check)
    {
        check.NotEmpty(nameof(Projectiles), Projectiles);
        check.UniqueKeys(nameof(Projectiles), Projectiles, p => p.Type);
        for (var i = 0; i < Projectiles.Count; i++)
        {
            var p = Projectiles[i];
            var at = check.Element(nameof(Projectiles), i);
            if (!Enum.IsDefined(p.Type) || !p.Type.ToString().StartsWith("Bullet_", StringComparison.Ordinal))
                at.Fail(nameof(ProjectileTemplateR.Type), "must name a projectile kind (Bullet_…)");
            if (!Enum.IsDefined(p.Flight))
                at.Fail(nameof(ProjectileTemplateR.Flight), "is not a flight");
            at.Positive(nameof(ProjectileTemplateR.MoveDistance), p.MoveDistance);
            at.Positive(nameof(ProjectileTemplateR.MoveDuration), p.MoveDuration);
            at.AtLeast(nameof(ProjectileTemplateR.ReBountCount), p.ReBountCount, 0);
            at.AtLeast(nameof(ProjectileTemplateR.BounceCount), p.BounceCount, p.Flight == ProjectileFlight.Bounce ? 1 : 0);
            at.Positive(nameof(ProjectileTemplateR.SearchRange), p.SearchRange);
            at.Positive(nameof(ProjectileTemplateR.Radius), p.Radius);
            at.Positive(nameof(ProjectileTemplateR.TrackSpeed), p.TrackSpeed);
            at.AtLeast(nameof(ProjectileTemplateR.SpiralMaxRadius), p.SpiralMaxRadius, 0f);
            at.AtLeast(nameof(ProjectileTemplateR.ChainCount), p.ChainCount, 0);
            if (!(p.Atteniation >= 0f && p.Atteniation <= 1f))
                at.Fail(nameof(ProjectileTemplateR.Atteniation), "must be from 0 to 1");
            at.Positive(nameof(ProjectileTemplateR.ChainSearchRange), p.ChainSearchRange);
            at.AtLeast(nameof(ProjectileTemplateR.FlyDelayDestroy), p.FlyDelayDestroy, 0f);
            at.AtLeast(nameof(ProjectileTemplateR.ReserveHurtValue), p.ReserveHurtValue, 0);
            if (p.Flight == ProjectileFlight.Boom && (!Enum.IsDefined(p.DamageZoneType) || !p.DamageZoneType.ToString().StartsWith("DamageZone_", StringComparison.Ordinal)))
                at.Fail(nameof(ProjectileTemplateR.DamageZoneType), "must name a damage zone kind (DamageZone_…) for a boom shot");
            foreach (var (field, sound) in new[]
                     {
                         (nameof(p.FlyToTargetEndSound), p.FlyToTargetEndSound), (nameof(p.FinishSound), p.FinishSound), (nameof(p.AttackSound), p.AttackSound),
                     })
            {
                if (!Enum.IsDefined(sound))
                    at.Fail(field, "is not a sound");
            }
            CombatContent.CheckColour(at, nameof(ProjectileTemplateR.Color), p.Color);
            foreach (var (field, effect) in new[]
                     {
                         (nameof(p.FlyEffect), p.FlyEffect), (nameof(p.VanishEffect), p.VanishEffect), (nameof(p.AttackedEffect), p.AttackedEffect),
                         (nameof(p.PenetrateEffect), p.PenetrateEffect), (nameof(p.AttackEnvEffect), p.AttackEnvEffect),
                     })
            {
                if (!Enum.IsDefined(effect))
                    at.Fail(field, "is not an effect type");
            }
        }
    }
}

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
