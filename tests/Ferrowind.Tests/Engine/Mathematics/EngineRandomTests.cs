/*
 * Checks that EngineRandom repeats its draws for a given seed, stays within its ranges and keeps a
 * separate generator for each GameLoop. Its static members draw from the current loop, so a test
 * makes a loop current before seeding, and drawing with none is an error.
 */
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Tests.Engine.Mathematics;

[Collection(EngineCollection.Name)]
public sealed class EngineRandomTests
{
    [Fact]
    public void SeededDrawsRepeatAndStayInTheirRanges()
    {
        using var loop = new GameLoop();
        loop.MakeCurrent();
        EngineRandom.InitState(42);
        int[] first = Enumerable.Range(0, 50).Select(_ => EngineRandom.Range(0, 3)).ToArray();
        EngineRandom.InitState(42);
        int[] second = Enumerable.Range(0, 50).Select(_ => EngineRandom.Range(0, 3)).ToArray();

        Assert.Equal(first, second);
        Assert.All(first, v => Assert.InRange(v, 0, 2));
        // The upper bound of the integer range is exclusive, and all three remaining values must
        // turn up. The fixed seed makes the outcome repeatable.
        Assert.Equal(new[] { 0, 1, 2 }, first.Distinct().Order());
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(5, EngineRandom.Range(5, 5));
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(EngineRandom.Range(2f, 3f), 2f, 3f);
            Assert.True(EngineRandom.InsideUnitCircle.LengthSquared() <= 1f);
            Assert.InRange(EngineRandom.OnUnitSphere.Length(), 0.999f, 1.001f);
        }
    }

    [Fact]
    public void EachLoopDrawsFromItsOwnGeneratorWhateverTheOtherDraws()
    {
        // Draws the reference sequence with no other loop in between; the interleaved draws below
        // must equal it exactly.
        static float[] Alone(int seed)
        {
            using var loop = new GameLoop();
            loop.MakeCurrent();
            EngineRandom.InitState(seed);
            return Enumerable.Range(0, 20).Select(_ => EngineRandom.Value).ToArray();
        }
        float[] aloneA = Alone(1), aloneB = Alone(2);

        using var a = new GameLoop();
        using var b = new GameLoop();
        a.MakeCurrent();
        EngineRandom.InitState(1);
        b.MakeCurrent();
        EngineRandom.InitState(2);
        var drawnA = new List<float>();
        var drawnB = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            // Needed on each pass, because the third loop was current when the previous pass ended
            // and has been disposed since.
            a.MakeCurrent();
            drawnA.Add(EngineRandom.Value);
            b.MakeCurrent();
            drawnB.Add(EngineRandom.Value);
            // Draws of a third, unseeded loop take nothing from either.
            using var other = new GameLoop();
            other.MakeCurrent();
            _ = EngineRandom.Range(0, 100);
        }

        Assert.Equal(aloneA, drawnA);
        Assert.Equal(aloneB, drawnB);
    }

    [Fact]
    public void DrawingWithoutARunningLoopIsAClearError()
    {
        // Making and disposing a loop leaves none current, whatever ran before.
        new GameLoop().Dispose();
        Assert.Null(GameLoop.Current);
        var error = Assert.Throws<InvalidOperationException>(() => EngineRandom.Value);
        Assert.Contains("no game loop is running", error.Message);
    }
}
