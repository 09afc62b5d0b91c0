using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Tests.Engine.Mathematics;

[Collection(EngineCollection.Name)]
public sealed class EngineRandomTests
{
    [Fact]
    public void SeededDrawsRepeatAndStayInTheirRanges()
    {
        EngineRandom.InitState(42);
        int[] first = Enumerable.Range(0, 50).Select(_ => EngineRandom.Range(0, 3)).ToArray();
        EngineRandom.InitState(42);
        int[] second = Enumerable.Range(0, 50).Select(_ => EngineRandom.Range(0, 3)).ToArray();

        Assert.Equal(first, second);
        Assert.All(first, v => Assert.InRange(v, 0, 2));
        Assert.Equal(new[] { 0, 1, 2 }, first.Distinct().Order());
        Assert.Equal(5, EngineRandom.Range(5, 5));
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(EngineRandom.Range(2f, 3f), 2f, 3f);
            Assert.True(EngineRandom.InsideUnitCircle.LengthSquared() <= 1f);
            Assert.InRange(EngineRandom.OnUnitSphere.Length(), 0.999f, 1.001f);
        }
    }
}
