/*
 * Holds the effect table as settings data and checks it: entries pair an EffectType with a scale
 * and the parts that make up its look. Validate goes through entries and then their parts, passing
 * the list name and index down through Element, so a failure is tied to one entry or part. The
 * part rules match what EffectViews and Effector read from a part.
 */
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Combat;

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
                // Only these two looks read Count, to lay out launch points or bars; with 0 they
                // would build none.
                if (part.Look is EffectLook.Launcher or EffectLook.Cage)
                    partAt.AtLeast(nameof(EffectPartR.Count), part.Count, 1);
                // A timed part lives exactly this long, while a looping one gets an alive time of
                // 0 from its Effector.
                if (!part.Loop)
                    partAt.Positive(nameof(EffectPartR.Duration), part.Duration);
                // Null passes and means no shift. EffectViews.Build applies an offset of exactly
                // three numbers and skips other lengths silently, so a wrong length has to be
                // caught here.
                if (part.Offset is { } offset && (offset.Length != 3 || offset.Any(v => !float.IsFinite(v))))
                    partAt.Fail(nameof(EffectPartR.Offset), "must hold three finite numbers (right, up, forward)");
            }
        }
    }
}
