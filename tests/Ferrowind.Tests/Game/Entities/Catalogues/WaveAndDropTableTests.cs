/*
 * Checks the starting state of Wave, the lower bound on the interval of a WaveTurn and the values
 * a GpeDropTable keeps from its constructor.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tests.Game.Entities.Catalogues;

public class WaveAndDropTableTests
{
    [Fact]
    public void WaveStartsAtTurnZeroWithNoTurns()
    {
        var wave = new Wave();
        Assert.Equal(0, wave.CurrentTurn);
        // The turns are null and not an empty list until they are set.
        Assert.Null(wave.WaveTurns);
        wave.CurrentTurn = 3;
        Assert.Equal(3, wave.CurrentTurn);
    }

    [Fact]
    public void TurnIntervalNeverGoesBelowZero()
    {
        // A negative interval is raised to 0 without an exception, while 1.5 below is kept as
        // given.
        var turn = new WaveTurn { NextTime = -2f };
        Assert.Equal(0f, turn.NextTime);
        turn.NextTime = 1.5f;
        Assert.Equal(1.5f, turn.NextTime);
    }

    [Fact]
    public void DropTableKeepsItsConstructorValues()
    {
        var table = new GpeDropTable(0.5f, 10, 0, 0, 0f);
        Assert.Equal((0.5f, 10, 0, 0, 0f),
            (table.Chance, table.GoldQuantity, table.ExpQuantity, table.HitPointQuantity, table.TriggerTeasureChance));
    }
}
