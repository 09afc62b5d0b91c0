/*
 * Checks the Tool helpers that work on plain values: time formatting, layer masks, sector
 * rotations, enum lookups and list, array and dictionary helpers. No host or fixture is created,
 * so these tests need no engine loop and share no state.
 */
using System.Numerics;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Tests.Game.Framework.Tools;

public class ToolTests
{
    /// <summary>
    /// 3725 s is 1 h 2 min 5 s and the hour is dropped, giving 02:05. For -65 the minutes and the
    /// seconds each carry their own sign.
    /// </summary>
    [Theory]
    [InlineData(3725, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(0, "00:00")]
    [InlineData(-65, "-01:-05")]
    public void FormatTime_drops_whole_hours(int seconds, string expected) => Assert.Equal(expected, Tool.FormatTime(seconds));

    [Fact]
    public void FormatTimeSpen_drops_days() =>
        Assert.Equal("02:03:04", Tool.FormatTimeSpen(new TimeSpan(1, 2, 3, 4)));

    /// <summary>
    /// C# shifts an int by the low five bits of the count, so layer 41 acts as 41 - 32 = 9.
    /// </summary>
    [Theory]
    [InlineData(9, 1 << 9)]
    [InlineData(41, 1 << 9)]
    [InlineData(0, 1)]
    public void ToLayerMask_wraps_the_layer_to_32_bits(int layer, int mask) => Assert.Equal(mask, Tool.ToLayerMask(layer));

    /// <summary>
    /// The gaps are span / (count + 1), measured from the left edge, so no rotation lies on an
    /// edge: 90 / 4 = 22.5 and -45 + 22.5 = -22.5. The 0.5 degree row expects the result of a 1
    /// degree span: -1/2 + 1/3 = -1/6.
    /// </summary>
    [Theory]
    [InlineData(3, 90f, new[] { -22.5f, 0f, 22.5f })]
    [InlineData(1, 0f, new[] { 0f })]
    [InlineData(3, 360f, new[] { -90f, 0f, 90f })]
    [InlineData(1, 450f, new[] { 0f })]
    [InlineData(2, 0.5f, new[] { -1f / 6f, 1f / 6f })]
    public void Sector_rotations_spread_evenly_inside_the_span(int count, float angle, float[] degrees)
    {
        var rotations = Tool.GetSectorRotationByAngle(count, angle, Quaternion.Identity);
        Assert.Equal(degrees.Length, rotations.Count);
        for (var i = 0; i < degrees.Length; i++)
        {
            // Turning the forward axis and taking its angle in the XZ plane gives back the yaw in
            // degrees, which can be compared without matching quaternion components.
            var forward = Vector3.Transform(Vector3.UnitZ, rotations[i]);
            var yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
            Assert.Equal(degrees[i], yaw, 3);
        }
        Assert.Empty(Tool.GetSectorRotationByAngle(0, 90f, Quaternion.Identity));
    }

    [Fact]
    public void Sector_rotations_are_applied_after_the_origin()
    {
        var origin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // A single rotation has offset 0, so only the origin's quarter turn remains, and it takes
        // +Z to +X.
        var forward = Vector3.Transform(Vector3.UnitZ, Tool.GetSectorRotationByAngle(1, 90f, origin)[0]);
        Assert.Equal(1f, forward.X, 4);
        Assert.All(Tool.GetSectorNullableRotationByAngle(2, 40f, origin), r => Assert.True(r.HasValue));
    }

    [Fact]
    public void Name_lookups_ignore_or_keep_case_as_each_one_says()
    {
        Assert.Equal((ObjectType)0, Tool.GetObjectType(((ObjectType)0).ToString().ToLowerInvariant()));
        Assert.Equal(ObjectType.Invalid, Tool.GetObjectType("NoSuchThing"));
        Assert.DoesNotContain(ObjectType.Invalid, Tool.FilterObjectType(""));
        Assert.All(Tool.FilterObjectType("Hero_"), t => Assert.StartsWith("Hero_", t.ToString()));
        Assert.Equal(
            [EnemyCategory.W1_GJ_ShiLaiMu, EnemyCategory.W1_GJ_ShiLaiMu_2, EnemyCategory.W1_GJ_She, EnemyCategory.W1_GJ_She_2],
            Tool.FilterEnemyCategory("W1_GJ"));
        Assert.Equal(LogicMessageType.CleanLevel, Tool.ConverObjectToEnum<LogicMessageType>("CleanLevel"));
        // Unlike GetObjectType, this conversion keeps case and throws on a mismatch instead of
        // returning a fallback value.
        Assert.Throws<ArgumentException>(() => Tool.ConverObjectToEnum<LogicMessageType>("cleanlevel"));
    }

    [Fact]
    public void Collection_helpers()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        // The last element fills the hole, so 4 lands at index 1 and the order of the list is not
        // kept.
        Tool.RemoveSwap(list, 1);
        Assert.Equal([1, 4, 3], list);
        Assert.Throws<ArgumentOutOfRangeException>(() => Tool.RemoveSwap(new List<int>(), 0));

        int[] array = [5, 6];
        Assert.False(Tool.TryGet(array, -1, out var none));
        Assert.Equal(0, none);
        Assert.False(Tool.TryGet(array, 2, out _));
        Assert.True(Tool.TryGet(array, 1, out var six));
        Assert.Equal(6, six);

        var dict = new Dictionary<string, int> { ["a"] = 1 };
        // AddOrUpdate returns the dictionary, which is what lets the calls chain; an existing key
        // is overwritten without an exception.
        dict.AddOrUpdate("a", 2).AddOrUpdate("b", 3);
        Assert.Equal(2, dict["a"]);
        Assert.Equal(3, dict["b"]);
    }
}
