/*
 * Guards the numbering of LogicMessageType, by samples with fixed names and by a sweep over all
 * members.
 */
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Tests.Game.Framework.Messaging;

public class LogicMessageTypeTests
{
    /// <summary>
    /// The spellings are pinned as they stand, so renaming a member such as HeroDaedTime fails here
    /// just as renumbering it does.
    /// </summary>
    [Theory]
    [InlineData(0, "TriggerMove")]
    [InlineData(30, "WaittingPickupItem")]
    [InlineData(71, "CleanLevel")]
    [InlineData(113, "HeroDaedTime")]
    [InlineData(128, "ActiveTleporter")]
    [InlineData(136, "TimePauseStart")]
    [InlineData(149, "TryToSpawnActorWhitContinuedBuff")]
    [InlineData(161, "PreloadMonsterR")]
    public void Known_members_keep_their_numbers(int value, string name)
    {
        Assert.Equal(name, ((LogicMessageType)value).ToString());
        Assert.Equal(value, (int)Enum.Parse<LogicMessageType>(name));
    }

    [Fact]
    public void The_162_members_are_dense_and_round_trip_by_name()
    {
        var values = Enum.GetValues<LogicMessageType>();
        Assert.Equal(162, values.Length);
        // GetValues returns values in ascending order, so a gap or a shared number would break the
        // match between index and value.
        for (var i = 0; i < values.Length; i++)
        {
            Assert.Equal(i, (int)values[i]);
            Assert.Equal(values[i], Enum.Parse<LogicMessageType>(values[i].ToString()));
        }
        Assert.False(Enum.IsDefined((LogicMessageType)162));
    }
}
