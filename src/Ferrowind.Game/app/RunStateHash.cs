using Ferrowind.Game.Entities;
using Ferrowind.Game.Levels;

namespace Ferrowind.Game.App;

/// <summary>
/// One number for the state of a run at the end of a frame: every entity's id, position and hit points, and the
/// wave time. Two sessions with the same seed, choices and input give the same number at every frame; a replay
/// that drifts shows at the first frame it differs.
/// </summary>
public static class RunStateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Compute(Contexts contexts, WaveTimerSystem? waves)
    {
        var buffer = new List<(ushort Id, CoreEntity Entity)>();
        foreach (var entity in contexts.core.GetEntities())
            if (entity.hasCoreId)
                buffer.Add((entity.coreId.Value, entity));
        // Ids are unique; ordering by them makes the number independent of the order entities were stored in.
        buffer.Sort(static (a, b) => a.Id.CompareTo(b.Id));

        var hash = Offset;
        Mix(ref hash, (ulong)buffer.Count);
        foreach (var (id, entity) in buffer)
        {
            Mix(ref hash, id);
            if (entity.hasPosition)
            {
                var p = entity.position.Value;
                Mix(ref hash, BitConverter.SingleToUInt32Bits(p.X));
                Mix(ref hash, BitConverter.SingleToUInt32Bits(p.Y));
                Mix(ref hash, BitConverter.SingleToUInt32Bits(p.Z));
            }
            Mix(ref hash, entity.hasHp ? (ulong)(uint)entity.hp.Value : ulong.MaxValue);
        }
        Mix(ref hash, (ulong)(waves?.Timer.Ticks ?? -1));
        return hash;
    }

    private static void Mix(ref ulong hash, ulong value)
    {
        for (var i = 0; i < 8; i++)
        {
            hash ^= (byte)(value >> (i * 8));
            hash *= Prime;
        }
    }
}
