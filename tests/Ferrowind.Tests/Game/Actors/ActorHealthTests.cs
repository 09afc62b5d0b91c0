/*
 * Checks how ActorHealth stores hit points and their maximum, and what its events report. The
 * tests work on a plain object without a host: they subscribe to events, call the mutators and
 * compare the recorded events with the stored values. The two can differ, because stored values
 * are clamped while some events carry the amount asked for.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;

namespace Ferrowind.Tests.Game.Actors;

public class ActorHealthTests
{
    /// <summary>
    /// Defaults take effect only through Updata; until then both values of a new object are 0.
    /// </summary>
    private static ActorHealth At(int hp, int max)
    {
        var health = new ActorHealth { DefaultHp = hp, DefaultMaxHp = max };
        health.Updata();
        return health;
    }

    [Fact]
    public void ChangesAreCappedButEventsCarryTheWholeAmount()
    {
        var health = At(90, 100);
        health.AddtionOrbHpRatio = 0.5f;
        var amounts = new List<int>();
        health.OnHpChange += (amount, _, _) => amounts.Add(amount);

        // The orb ratio of 0.5 raises 30 to 45. Hp goes from 90 only to 100, yet the event says
        // 45.
        health.AddHp(30, null, HpChangedReasonFlag.Heal, HpChangeReasonType.HpOrb);
        Assert.Equal(100, health.Hp);

        health.ReduceHp(125, null, HpChangedReasonFlag.Hit);
        Assert.Equal(0, health.Hp);
        Assert.Equal(new[] { 45, -125 }, amounts);
    }

    [Fact]
    public void MaximumFollowsTheRatioAndIsAtLeastOne()
    {
        var health = At(100, 100);
        var events = new List<string>();
        health.OnMaxHpReset += max => events.Add($"reset {max}");
        health.OnMaxHpChange += max => events.Add($"change {max}");

        health.AddMaxHpRatio(0.2f);
        Assert.Equal(new[] { "reset 120", "change 120" }, events);
        Assert.Equal(100, health.Hp);

        health.ResetMaxHpRatio();
        // 100 × 1.255 is about 125.5, and the maximum must come out as 125. The ratio is reset
        // first because added ratios would otherwise accumulate.
        health.AddMaxHpRatio(0.255f);
        Assert.Equal(125, health.MaxHp);
        Assert.Equal(1, At(1, 0).MaxHp);
    }

    [Fact]
    public void RefreshOfTheSameValueRaisesNothing()
    {
        var health = At(50, 100);
        var refreshes = 0;
        health.OnHpRefresh += (_, _, _) => refreshes++;
        health.RefreshHp(50, 0, HpChangedReasonFlag.None);
        // Stored as 0, which differs from 50, so this call raises the one refresh.
        health.RefreshHp(-5, -55, HpChangedReasonFlag.Hit);
        Assert.Equal((0, 1), (health.Hp, refreshes));
    }

    [Fact]
    public void ANewHealthIsEmptyUntilResetAndRefreshesCarryTheUnclampedValue()
    {
        var health = new ActorHealth();
        Assert.Equal((0, 0), (health.Hp, health.MaxHp));
        var events = new List<string>();
        health.OnHpReset += hp => events.Add($"hp reset {hp}");
        health.OnMaxHpReset += max => events.Add($"max reset {max}");
        health.OnHpRefresh += (hp, change, _) => events.Add($"hp refresh {hp} {change}");
        health.OnMaxHpRefresh += max => events.Add($"max refresh {max}");
        health.OnMaxHpChange += max => events.Add($"max change {max}");

        health.Reset();
        health.RefreshHp(-5, -105, HpChangedReasonFlag.Hit);
        health.RefreshMaxHp(80);
        // Repeats the stored maximum and so adds no event.
        health.RefreshMaxHp(80);
        // A negative maximum is held at 0 here, not at the 1 that applies when the maximum is
        // worked out from defaults and ratio.
        health.ChangeMaxHp(-3);
        Assert.Equal(new[] { "hp reset 100", "max reset 100", "hp refresh -5 -105", "max refresh 80", "max change 0" }, events);
        Assert.Equal((0, 0), (health.Hp, health.MaxHp));
    }
}
