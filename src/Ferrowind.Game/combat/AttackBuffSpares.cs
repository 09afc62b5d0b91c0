using Ferrowind.Engine.Loop;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Combat;

/// <summary>
/// The modifier records the hero dispatcher makes for the spawn requests that come without one, kept by the loop for
/// later requests. A record is lent for one request; the projectile that takes it hands it back when its entity
/// goes, reset to a new record's values. Nothing else holds it by then: every hit copies its attack's record, and a
/// request that is posted again gets a record of its own. Records that go to other kinds of actor are never handed
/// back and simply go.
/// </summary>
public sealed class AttackBuffSpares
{
    /// <summary>How many handed-back records wait before the oldest serves again (see <see cref="DelayedSpares{T}"/>).</summary>
    public const int ReuseDelay = DelayedSpares<AttackBuff>.Delay;

    private readonly DelayedSpares<AttackBuff> _spares = new();

    /// <summary>How many records wait (for tests).</summary>
    public int Count => _spares.Count;

    /// <summary>The loop's spares, or null while none were made.</summary>
    public static AttackBuffSpares? Find() => GameLoop.Current?.Modules.Find<AttackBuffSpares>();

    /// <summary>A record as new, lent for one request: a handed-back one when one is free, else a new one.</summary>
    public static AttackBuff Take()
    {
        var spares = GameLoop.Current?.Modules.GetOrAdd(static _ => new AttackBuffSpares());
        var buff = spares is not null && spares._spares.TryTake(out var spare) ? spare : new AttackBuff();
        buff.HandedBack = false;
        buff.IsLent = true;
        return buff;
    }

    /// <summary>
    /// An ending actor's lent record goes back: its entity and its pending attack let go of it. A record that was not
    /// lent stays where it is.
    /// </summary>
    public static void HandBackFrom(CoreEntity entity, AttackHandler? handler)
    {
        if (!entity.hasLogicAttackData || entity.logicAttackData.AttackBuff is not { IsLent: true } buff)
            return;
        entity.logicAttackData.AttackBuff = null;
        if (handler is not null && ReferenceEquals(handler.PendingAttackData.AttackBuff, buff))
            handler.PendingAttackData.AttackBuff = null;
        HandBack(buff);
    }

    /// <summary>Takes a lent record back, reset to a new record's values; any other record is left alone.</summary>
    public static void HandBack(AttackBuff buff)
    {
        if (!buff.IsLent || GameLoop.Current?.Modules.GetOrAdd(static _ => new AttackBuffSpares()) is not { } spares)
            return;
        buff.IsLent = false;
        buff.ResetToNew();
        buff.HandedBack = true;
        spares._spares.Give(buff);
    }
}
