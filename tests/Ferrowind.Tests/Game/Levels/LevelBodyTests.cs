using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Levels;

namespace Ferrowind.Tests.Game.Levels;

[Collection(EngineCollection.Name)]
public sealed class LevelBodyTests
{
    // A body made for 12 rows, fitted to shallower, as deep and deeper levels: two rows of scenery beside each wall,
    // every 3.2 units from the near end to 3 past the far end; what the template made is placed, the rest is made.
    [Theory]
    [InlineData(4, 0)]
    [InlineData(12, 0)]
    [InlineData(20, 12)]
    public void SideSceneryReachesPastTheFarEndAndIsMadeOnlyBeyondTheDepthTheBodyWasMadeFor(int depth, int made)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("body");
        var body = go.AddComponent<LevelBody>();
        body.Outskirts = go.AddComponent<ShapeRenderer>();
        body.BuildSideScenery(12);
        var root = go.Transform.Find(LevelBody.SideSceneryName)!;
        var before = root.ChildCount;

        body.Fit(5, depth);

        var columns = (int)Math.Ceiling((depth + 3f) / 3.2f);
        Assert.Equal(made, root.ChildCount - before);
        var shown = Enumerable.Range(0, root.ChildCount).Select(root.GetChild).Where(piece => piece.GameObject.ActiveSelf).ToArray();
        Assert.Equal(4 * columns, shown.Length);
        Assert.All(shown, piece => Assert.InRange(piece.LocalPosition.Z, 0f, depth + 3f + 2.5f));
        Assert.Equal(2 * columns, shown.Count(piece => piece.LocalPosition.X < -3.5f));
        Assert.Equal(2 * columns, shown.Count(piece => piece.LocalPosition.X > 3.5f));
    }
}
