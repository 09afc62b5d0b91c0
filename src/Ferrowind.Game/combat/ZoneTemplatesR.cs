/*
 * Holds the records for damage zones and scenery hazards and checks their values. Validate goes
 * through the hazards, then the zones, and reports a fault by list, index and field name through
 * the SettingsCheck it is given. Zone checks come in two groups: fields tested whatever the kind,
 * then fields tested only for the kinds whose ZoneViews builder copies them. BarHp on a plain
 * zone, for example, is not looked at, so a new kind needs its own conditions here as well as a
 * builder.
 */
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Combat;

/// <summary>The damage-zone templates, one per zone kind of object, and the scenery hazards.</summary>
public sealed class ZoneTemplatesR : ISettingsAsset
{
    public const string File = "combat/zones.json";

    public List<ZoneTemplateR> Zones = new();

    /// <summary>
    /// May be empty, unlike Zones, for which Validate demands at least one entry.
    /// </summary>
    public List<HazardTemplateR> Hazards = new();

    public void Validate(SettingsCheck check)
    {
        check.UniqueKeys(nameof(Hazards), Hazards, h => h.Template);
        for (var i = 0; i < Hazards.Count; i++)
        {
            var at = check.Element(nameof(Hazards), i);
            if (string.IsNullOrWhiteSpace(Hazards[i].Template))
                at.Fail(nameof(HazardTemplateR.Template), "must name the template path a theme's block kind uses");
            at.Positive(nameof(HazardTemplateR.AttackInterval), Hazards[i].AttackInterval);
            CombatContent.CheckColour(at, nameof(HazardTemplateR.Color), Hazards[i].Color);
        }
        check.NotEmpty(nameof(Zones), Zones);
        check.UniqueKeys(nameof(Zones), Zones, z => z.Type);
        for (var i = 0; i < Zones.Count; i++)
        {
            var z = Zones[i];
            var at = check.Element(nameof(Zones), i);
            // Zones and projectiles share the ObjectType enum, so being defined is not enough; the
            // prefix of the member's name tells them apart.
            if (!Enum.IsDefined(z.Type) || !z.Type.ToString().StartsWith("DamageZone_", StringComparison.Ordinal))
                at.Fail(nameof(ZoneTemplateR.Type), "must name a damage-zone kind (DamageZone_…)");
            // An undefined number would otherwise reach the default branch of ZoneViews.Build and
            // be built as a striking zone.
            if (!Enum.IsDefined(z.Kind))
                at.Fail(nameof(ZoneTemplateR.Kind), "is not a zone kind");
            if (!Enum.IsDefined(z.Element))
                at.Fail(nameof(ZoneTemplateR.Element), "is not an element");
            // An undefined look would match no case in ZoneLooks.Build and leave an empty child.
            // The else keeps one bad value from being reported twice.
            if (!Enum.IsDefined(z.Look))
                at.Fail(nameof(ZoneTemplateR.Look), "is not a zone look");
            else if (z.Look != ZoneLook.Disc && z.Kind is not (ZoneKind.Zone or ZoneKind.Trigger))
                at.Fail(nameof(ZoneTemplateR.Look), $"is {z.Look}, but only a striking zone (Zone or Trigger) draws a look; a {z.Kind} zone draws its own");
            at.AtLeast(nameof(ZoneTemplateR.DelayAttackTime), z.DelayAttackTime, 0f);
            at.AtLeast(nameof(ZoneTemplateR.RepeatWaitInterval), z.RepeatWaitInterval, 0f);
            at.AtLeast(nameof(ZoneTemplateR.AppearCount), z.AppearCount, 0);
            at.Positive(nameof(ZoneTemplateR.Radius), z.Radius);
            // A trap dies half a second after it is stepped on, which cancels a strike still waiting.
            if (z.Kind == ZoneKind.Trigger && z.DelayAttackTime >= TriggerDamageZone.DieAfterContact)
                at.Fail(nameof(ZoneTemplateR.DelayAttackTime),
                    $"is {z.DelayAttackTime} s, but a trap dies {TriggerDamageZone.DieAfterContact} s after it is stepped on, so it would never strike");
            CombatContent.CheckColour(at, nameof(ZoneTemplateR.Color), z.Color);
            // Effects pairs each value with its field's name, so the report points at the right
            // field. Invalid is a member of the enum and passes, meaning no effect.
            foreach (var (field, effect) in z.Effects())
            {
                if (!Enum.IsDefined(effect))
                    at.Fail(field, "is not an effect type");
            }
            foreach (var (field, audio) in z.Sounds())
            {
                if (!Enum.IsDefined(audio))
                    at.Fail(field, "is not a sound (AudioClipType)");
            }
            // A bullet left out keeps its default, Invalid, which is defined but lacks the prefix,
            // so the omission is caught here.
            if (z.ShootsProjectiles && (!Enum.IsDefined(z.Bullet) || !z.Bullet.ToString().StartsWith("Bullet_", StringComparison.Ordinal)))
                at.Fail(nameof(ZoneTemplateR.Bullet), $"must name the projectile kind (Bullet_…) a {z.Kind} zone fires");
            // With 0 there would be nothing to fire, nothing to circle the owner and no bars in
            // the cage.
            if (z.Kind is ZoneKind.AutoSearch or ZoneKind.Orbit or ZoneKind.Confine)
                at.AtLeast(nameof(ZoneTemplateR.Amount), z.Amount, 1);
            if (z.Kind is ZoneKind.AutoSearch or ZoneKind.Dartle)
            {
                at.AtLeast(nameof(ZoneTemplateR.SearchDelay), z.SearchDelay, 0f);
                at.AtLeast(nameof(ZoneTemplateR.SearchInterval), z.SearchInterval, 0f);
            }
            if (z.Kind == ZoneKind.Dartle)
                at.AtLeast(nameof(ZoneTemplateR.DartleCountPerSecond), z.DartleCountPerSecond, 1);
            if (z.Kind == ZoneKind.Orbit)
            {
                // The ring needs a real distance from its owner, whereas an attack scale of 0 is
                // accepted.
                at.Positive(nameof(ZoneTemplateR.OrbitRadius), z.OrbitRadius);
                at.AtLeast(nameof(ZoneTemplateR.AttackScale), z.AttackScale, 0f);
            }
            if (z.Kind == ZoneKind.Confine)
                at.AtLeast(nameof(ZoneTemplateR.BarHp), z.BarHp, 1);
        }
    }
}
