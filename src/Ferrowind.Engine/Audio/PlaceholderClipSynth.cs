/*
 * Turns a clip name into generated PCM. Keywords in the name pick a family, a hash of the name
 * seeds both the base pitch and the random generator, and the family selects one of four builders
 * (sweep, chime, noise or arpeggio) with its own length and level. Each builder fills a sample
 * array through the shared 16-bit conversion, and the result is wrapped in a clip. No state
 * outlives a call, so equal names and families repeat exactly.
 */
namespace Ferrowind.Engine.Audio;

/// <summary>
/// Makes a short stand-in sound for a clip name, so that a game without recorded sounds is not mute.
/// The family is read from the name (music, interface, hurt, death, attack, explosion, spawn,
/// pick-up, open); every name gets its own pitch, and the same name always gives the same samples.
/// </summary>
public static class PlaceholderClipSynth
{
    public const int SampleRate = 22050;

    /// <summary>The family a clip name falls in.</summary>
    public static PlaceholderFamily FamilyOf(string name)
    {
        // The first match wins, so the order of these tests is part of the result. "UI_Open" is
        // Interface, not Open, while "UI_Failed" is Death.
        if (Has(name, "BackGround_") || name.StartsWith("Music_", StringComparison.OrdinalIgnoreCase)) return PlaceholderFamily.Music;
        if (Has(name, "Failed")) return PlaceholderFamily.Death;
        if (name.StartsWith("UI_", StringComparison.OrdinalIgnoreCase)) return PlaceholderFamily.Interface;
        // Must stay ahead of the Swing test: "Attacked" contains "Attack" and "BeHit" contains
        // "Hit".
        if (Has(name, "Hurt") || Has(name, "BeHit") || Has(name, "Attacked")) return PlaceholderFamily.Hurt;
        if (Has(name, "Dead") || Has(name, "Died") || Has(name, "Defeat") || Has(name, "Sad")) return PlaceholderFamily.Death;
        if (Has(name, "Explode") || Has(name, "Boom") || Has(name, "Explore") || Has(name, "Thunder") || Has(name, "Meteor")
            || name.StartsWith("BreakableGpe_", StringComparison.OrdinalIgnoreCase)) return PlaceholderFamily.Explosion;
        if (Has(name, "Spawn") || Has(name, "Born") || Has(name, "Appear") || Has(name, "Summon") || Has(name, "Show")
            || Has(name, "LevelUp") || Has(name, "Teleport")) return PlaceholderFamily.Spawn;
        // Matches are plain substrings without word boundaries, so "Target" lands here through
        // "get".
        if (name.StartsWith("Orb_", StringComparison.OrdinalIgnoreCase) || Has(name, "Get") || Has(name, "Got")
            || Has(name, "Claim") || Has(name, "Recover") || Has(name, "Heal")) return PlaceholderFamily.Pickup;
        if (Has(name, "Open")) return PlaceholderFamily.Open;
        if (Has(name, "Attack") || Has(name, "Cast") || Has(name, "Skill") || Has(name, "Roll") || Has(name, "Knife")
            || Has(name, "Flame") || Has(name, "Jump") || Has(name, "Chase") || Has(name, "Hit")) return PlaceholderFamily.Swing;
        return PlaceholderFamily.Tone;
    }

    /// <summary>Synthesises the placeholder for a name: mono, 16-bit, <see cref="SampleRate"/> Hz.</summary>
    public static AudioClip Create(string name) => Create(name, FamilyOf(name ?? throw new ArgumentNullException(nameof(name))));

    /// <summary>Synthesises a placeholder of the given family for a name (its pitch still comes from the name).</summary>
    public static AudioClip Create(string name, PlaceholderFamily family)
    {
        ArgumentNullException.ThrowIfNull(name);
        var seed = StableHash(name);
        var random = new XorShift(seed);
        // Twelve steps from 220 Hz to about 415 Hz, so two names can share a pitch. A remainder of
        // 9 gives 220 × 2^(9/12) ≈ 370 Hz. The noise families ignore the pitch and differ by
        // random sequence only.
        var semitone = (int)(seed % 12);
        var baseHz = 220f * MathF.Pow(2f, semitone / 12f);
        var samples = family switch
        {
            PlaceholderFamily.Music => Music(baseHz / 2f, random),
            PlaceholderFamily.Interface => Tone(baseHz * 4f, baseHz * 4f, 0.08f, 0.5f),
            PlaceholderFamily.Hurt => Noise(0.15f, 0.6f, 0.35f, random),
            PlaceholderFamily.Death => Tone(baseHz * 2f, baseHz / 2f, 0.5f, 0.5f),
            PlaceholderFamily.Explosion => Noise(0.4f, 0.7f, 0.12f, random),
            PlaceholderFamily.Spawn => Tone(baseHz, baseHz * 3f, 0.3f, 0.4f),
            PlaceholderFamily.Pickup => Chime(baseHz * 4f, 0.2f),
            PlaceholderFamily.Open => Chime(baseHz * 2f, 0.3f),
            PlaceholderFamily.Swing => Noise(0.22f, 0.45f, 0.6f, random),
            _ => Tone(baseHz * 2f, baseHz * 2f, 0.2f, 0.4f),
        };
        return new AudioClip(name, samples, SampleRate, 1);
    }

    private static bool Has(string name, string part) => name.Contains(part, StringComparison.OrdinalIgnoreCase);

    private static short[] Tone(float startHz, float endHz, float seconds, float gain)
    {
        var n = (int)(seconds * SampleRate);
        var data = new short[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / n;
            var hz = startHz + (endHz - startHz) * t;
            // Phase is summed sample by sample because the frequency moves; multiplying the
            // current frequency by elapsed time would sweep too far.
            phase += 2 * Math.PI * hz / SampleRate;
            data[i] = ToPcm((float)Math.Sin(phase) * Envelope(t) * gain);
        }
        return data;
    }

    private static short[] Chime(float hz, float seconds)
    {
        var n = (int)(seconds * SampleRate);
        var data = new short[n];
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / n;
            // Steps up by a fifth after 40% of the length, such as 880 Hz to 1320 Hz.
            var f = t < 0.4f ? hz : hz * 1.5f;
            data[i] = ToPcm(MathF.Sin(2f * MathF.PI * f * i / SampleRate) * Envelope(t) * 0.4f);
        }
        return data;
    }

    // Low-passed noise: smoothing near 1 is a dull thump, near 0 a hiss.
    private static short[] Noise(float seconds, float gain, float brightness, XorShift random)
    {
        var n = (int)(seconds * SampleRate);
        var data = new short[n];
        var y = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / n;
            // Moves y by the brightness share towards a new random value: 0.12 follows slowly and
            // sounds dull, 0.6 keeps more hiss. Being a blend, y stays within −1 to 1.
            y += (random.NextSigned() - y) * brightness;
            // Starts at full level and decays by a square. The doubling can pass 1 (0.7 × 2 =
            // 1.4), which the conversion clamps.
            data[i] = ToPcm(y * gain * (1f - t) * (1f - t) * 2f);
        }
        return data;
    }

    // Four seconds of a plucked arpeggio that loops without a click (it ends where it starts: silent).
    private static short[] Music(float rootHz, XorShift random)
    {
        const float seconds = 4f;
        const int notes = 16;
        int[] scale = [0, 3, 5, 7, 10, 12];
        var n = (int)(seconds * SampleRate);
        var perNote = n / notes;
        // Sized in whole notes: 88200 / 16 truncates to 5512, giving 88192 samples and no unfilled
        // tail.
        var data = new short[perNote * notes];
        for (var k = 0; k < notes; k++)
        {
            // Semitone offsets above the root. Every fourth note stays in the root's octave, the
            // others sound one higher: root 110 Hz, offset 7, k = 1 gives about 330 Hz.
            var hz = rootHz * MathF.Pow(2f, scale[random.Next(scale.Length)] / 12f) * (k % 4 == 0 ? 1f : 2f);
            for (var i = 0; i < perNote; i++)
            {
                var t = (float)i / perNote;
                var s = MathF.Sin(2f * MathF.PI * hz * i / SampleRate) + 0.3f * MathF.Sin(4f * MathF.PI * hz * i / SampleRate);
                // The 64-sample ramp starts each note from zero to avoid a click; the decay leaves
                // about 2% at its end.
                data[k * perNote + i] = ToPcm(s * 0.25f * MathF.Exp(-4f * t) * MathF.Min(1f, i / 64f));
            }
        }
        return data;
    }

    /// <summary>
    /// Rises over the first fortieth of the sound, then falls linearly towards zero; t runs from 0
    /// to just under 1.
    /// </summary>
    private static float Envelope(float t) => MathF.Min(1f, t * 40f) * (1f - t);

    /// <summary>
    /// Clamping comes first because a cast of an out-of-range value would not saturate.
    /// </summary>
    private static short ToPcm(float v) => (short)(Math.Clamp(v, -1f, 1f) * short.MaxValue);

    /// <summary>
    /// Used instead of string.GetHashCode, which varies between processes. It is case-sensitive,
    /// unlike the family tests.
    /// </summary>
    private static uint StableHash(string s)
    {
        var h = 2166136261u;
        foreach (var c in s) h = (h ^ c) * 16777619u;
        // A zero seed would leave the xorshift state at zero forever.
        return h == 0 ? 1u : h;
    }

    private sealed class XorShift(uint seed)
    {
        private uint _state = seed;

        public uint NextUInt()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state;
        }

        /// <summary>
        /// Gives 0 to max − 1; max must be positive.
        /// </summary>
        public int Next(int max) => (int)(NextUInt() % (uint)max);

        public float NextSigned() => NextUInt() / (float)uint.MaxValue * 2f - 1f;
    }
}
