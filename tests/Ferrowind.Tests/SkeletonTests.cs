/*
 * Checks that the engine reports its product name as Ferrowind.
 */
namespace Ferrowind.Tests;

public class SkeletonTests
{
    [Fact]
    public void ProductNameIsFerrowind() => Assert.Equal("Ferrowind", global::Ferrowind.Engine.EngineInfo.ProductName);
}
