using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>
/// The game's chance rolls and random positions. The attempt-related roll gives exactly one
/// success per cycle of about 1 / chance attempts, per owner and identifier, so a 25 % effect fires
/// about once in four tries instead of in streaks and droughts.
/// </summary>
public static partial class RandomTool
{
    public const int RESERVED_ID = 1000;
    public const float RANDOM_RANGE_MAX_RELATIVE_VALUE = 0.1f;
    public const int SAMPLE_POSITION_REPEAT_TIME = 10;
    public const float SAMPLE_POSITION_MAX_DISTANCE = 1.0f;
    public const float ADJUST_RATIO = 0.5f;

    // A tiny chance asks for an astronomically long cycle; capped so that the cycle plus its spread still
    // fits an int, or the length draw would wrap and always give the same, shortest cycle.
    private const int LongestCycle = int.MaxValue / 3 * 2;

    // The open cycles of a run, kept by the running loop: a second loop (the next test, the next session) starts
    // with none. Entity objects are recycled by their context, so each owner's cycles remember which life of the
    // object they belong to (its creation index) and go when that entity is destroyed.
    private sealed class AttemptRecorder
    {
        public readonly Dictionary<CoreEntity, OwnerCycles> Owners = new(ReferenceEqualityComparer.Instance);
        public readonly Ferrowind.Ecs.Entities.EntityEvent ForgetOwner;

        public AttemptRecorder() => ForgetOwner = entity => Owners.Remove((CoreEntity)entity);
    }

    private sealed class OwnerCycles
    {
        public int CreationIndex;
        public readonly Dictionary<int, AttemptData> Cycles = new();
    }

    private static AttemptRecorder Recorder => LoopState.Of(typeof(RandomTool)).GetOrAdd(static _ => new AttemptRecorder());

    // Every roll draws from the engine's one generator (seeded with EngineRandom.InitState).
    private static int Range(int min, int max) => EngineRandom.Range(min, max);

    private static float Range(float min, float max) => EngineRandom.Range(min, max);

    /// <summary>An independent roll cut to whole percent: below 0.01 never succeeds, 1 always does.</summary>
    public static bool NormalRandom(float chance)
    {
        var percent = MathF.Floor(chance * 100f);
        return percent >= Range(1, 101);
    }

    public static AttemptData FillAttemptData(float chance, bool useOffset = true)
    {
        var clamped = Math.Clamp(chance, 0f, 1f);
        var length = clamped <= 0f ? LongestCycle : (int)Math.Min((double)MathF.Floor(1f / clamped), LongestCycle);
        if (useOffset)
        {
            var spread = (int)Math.Floor(ADJUST_RATIO * (double)length);
            length = Range(Math.Max(length - spread, 1), length + spread + 1);
        }
        return new AttemptData { Max = length, Desired = Range(1, length + 1), Current = 1 };
    }

    public static bool AttemptRelatedRandom(CoreEntity owner, int identifier, float chance, bool useOffset = true)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!(chance > 0f))
            return false;

        var cycles = CyclesOf(owner);

        if (cycles.TryGetValue(identifier, out var cycle))
            cycle.Current++;
        else
            cycles[identifier] = cycle = FillAttemptData(chance, useOffset);

        var success = cycle.Current == cycle.Desired;
        if (cycle.Current >= cycle.Max)
            cycles.Remove(identifier);
        return success;
    }

    public static bool AttemptRelatedRandom(CoreEntity owner, RandomId identifier, float chance, bool useOffset = true) =>
        AttemptRelatedRandom(owner, (int)identifier, chance, useOffset);

    private static Dictionary<int, AttemptData> CyclesOf(CoreEntity owner)
    {
        var recorder = Recorder;
        if (recorder.Owners.TryGetValue(owner, out var record) && record.CreationIndex == owner.creationIndex)
            return record.Cycles;

        // A first roll for this owner, or the object now carries another entity: start afresh.
        if (record is null) recorder.Owners[owner] = record = new OwnerCycles();
        record.Cycles.Clear();
        record.CreationIndex = owner.creationIndex;
        if (owner.isEnabled)
        {
            owner.OnDestroyEntity -= recorder.ForgetOwner;
            owner.OnDestroyEntity += recorder.ForgetOwner;
        }
        return record.Cycles;
    }

    /// <summary>Forgets every open cycle of the running loop; called when a level is cleaned.</summary>
    public static void CleanAttemptRecord() => Recorder.Owners.Clear();

    internal static int OpenCycleCount(CoreEntity owner) =>
        Recorder.Owners.TryGetValue(owner, out var record) && record.CreationIndex == owner.creationIndex ? record.Cycles.Count : 0;

    internal static int RecordedOwnerCount => Recorder.Owners.Count;

    public static Vector2 GetPointonUnitCircle()
    {
        var angle = Range(0f, MathF.PI * 2f);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
