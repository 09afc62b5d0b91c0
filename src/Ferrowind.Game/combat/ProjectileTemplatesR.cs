/*
 * Holds the list of projectile templates and checks it as a settings asset. Validate first checks
 * the list as a whole, for being non-empty and for one template per Type, then goes through each
 * template's numbers, enums and colour. Problems are reported through the SettingsCheck under the
 * element's index and field name, so a bad value can be found in the data.
 */
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Combat;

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
            // The kind must be a defined member and also carry the bullet prefix, since ObjectType
            // names other things too, such as damage zones.
            if (!Enum.IsDefined(p.Type) || !p.Type.ToString().StartsWith("Bullet_", StringComparison.Ordinal))
                at.Fail(nameof(ProjectileTemplateR.Type), "must name a projectile kind (Bullet_…)");
            if (!Enum.IsDefined(p.Flight))
                at.Fail(nameof(ProjectileTemplateR.Flight), "is not a flight");
            at.Positive(nameof(ProjectileTemplateR.MoveDistance), p.MoveDistance);
            at.Positive(nameof(ProjectileTemplateR.MoveDuration), p.MoveDuration);
            at.AtLeast(nameof(ProjectileTemplateR.ReBountCount), p.ReBountCount, 0);
            // A bounce flight needs at least one bounce; other flights may leave the count at 0.
            at.AtLeast(nameof(ProjectileTemplateR.BounceCount), p.BounceCount, p.Flight == ProjectileFlight.Bounce ? 1 : 0);
            at.Positive(nameof(ProjectileTemplateR.SearchRange), p.SearchRange);
            // ProjectileLooks sizes every part as a multiple of this radius, so zero would shrink
            // the body to nothing.
            at.Positive(nameof(ProjectileTemplateR.Radius), p.Radius);
            at.Positive(nameof(ProjectileTemplateR.TrackSpeed), p.TrackSpeed);
            at.AtLeast(nameof(ProjectileTemplateR.SpiralMaxRadius), p.SpiralMaxRadius, 0f);
            at.AtLeast(nameof(ProjectileTemplateR.ChainCount), p.ChainCount, 0);
            // Written as a negated range so that NaN fails too: both comparisons are false for it,
            // whereas testing for below 0 or above 1 would let it through.
            if (!(p.Atteniation >= 0f && p.Atteniation <= 1f))
                at.Fail(nameof(ProjectileTemplateR.Atteniation), "must be from 0 to 1");
            at.Positive(nameof(ProjectileTemplateR.ChainSearchRange), p.ChainSearchRange);
            at.AtLeast(nameof(ProjectileTemplateR.FlyDelayDestroy), p.FlyDelayDestroy, 0f);
            at.AtLeast(nameof(ProjectileTemplateR.ReserveHurtValue), p.ReserveHurtValue, 0);
            // Only boom shots are held to this; for other flights the field is not checked.
            if (p.Flight == ProjectileFlight.Boom && (!Enum.IsDefined(p.DamageZoneType) || !p.DamageZoneType.ToString().StartsWith("DamageZone_", StringComparison.Ordinal)))
                at.Fail(nameof(ProjectileTemplateR.DamageZoneType), "must name a damage zone kind (DamageZone_…) for a boom shot");
            // Each value is paired with its field name so that one loop can report the exact
            // field.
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
                // A field left unset holds the enum's zero value, which passes only if that value
                // is a defined member.
                if (!Enum.IsDefined(effect))
                    at.Fail(field, "is not an effect type");
            }
        }
    }
}
