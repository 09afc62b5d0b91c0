/*
 * Pins what animation curves return at, between and beyond their keys, whether made by the factory
 * methods, from key lists or from data arrays. Outside the keys a curve holds its end values
 * unless a wrap mode says otherwise.
 */
using Ferrowind.Engine.Curves;

namespace Ferrowind.Tests.Engine.Curves;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void Linear_curve_is_a_clamped_line(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(t), 4);

    [Fact]
    public void Ease_in_out_starts_and_ends_flat_and_is_symmetric()
    {
        var c = AnimationCurve.EaseInOut(0f, 0f, 2f, 10f);
        Assert.Equal(5f, c.Evaluate(1f), 4);
        // A straight line would give 0.5 here, so a smaller value shows the flat start.
        Assert.True(c.Evaluate(0.1f) < 0.5f);
        Assert.Equal(10f - c.Evaluate(1.5f), c.Evaluate(0.5f), 4);
    }

    [Fact]
    public void Keys_pass_through_their_values_and_wrap_modes_repeat()
    {
        // The keys are given out of time order; the curve must sort them.
        var c = new AnimationCurve(new Keyframe(1f, 3f), new Keyframe(0f, 1f), new Keyframe(2f, 0f));
        Assert.Equal(1f, c.Evaluate(0f));
        Assert.Equal(3f, c.Evaluate(1f), 4);
        Assert.Equal(0f, c.Evaluate(2f));
        c.PostWrapMode = CurveWrapMode.Loop;
        // The keys span 2 s, so looping takes 2.5 to 0.5, while ping-pong below runs back from the
        // end to 1.5.
        Assert.Equal(c.Evaluate(0.5f), c.Evaluate(2.5f), 4);
        c.PostWrapMode = CurveWrapMode.PingPong;
        Assert.Equal(c.Evaluate(1.5f), c.Evaluate(2.5f), 4);
        // A curve with no keys gives 0, and one with a single key gives that key's value at any
        // time.
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(1f, 7f)).Evaluate(-4f));
    }

    [Fact]
    public void Data_keys_of_the_wrong_length_are_named()
    {
        var data = new AnimationCurveData { Keys = { new[] { 0f, 0f }, new[] { 1f } } };
        var e = Assert.Throws<InvalidDataException>(() => data.ToCurve("decay.json"));
        Assert.Contains("decay.json: keys[1]", e.Message);
        data.Keys[0] = [0f, 0f, 1f, 1f];
        data.Keys[1] = [1f, 1f, 1f, 1f];
        Assert.Equal(0.5f, data.ToCurve().Evaluate(0.5f), 4);
    }
}
