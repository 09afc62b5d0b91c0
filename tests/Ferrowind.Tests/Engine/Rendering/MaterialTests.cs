/*
 * Checks how a material turns a base colour into a shaded one by setting a float, colour or
 * keyword on it and calling Shade. Each test builds its own Material, so nothing carries over, and
 * the results are compared with one fixed base colour.
 */
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Rendering;

public class MaterialTests
{
    private static readonly Color Base = new(0.2f, 0.4f, 0.6f);

    [Fact]
    public void FlashTurnsTheSurfaceTowardsWhite()
    {
        var material = new Material();
        var plain = material.Shade(Base);

        // Flash at 1 must lift even red, the base's weakest channel at 0.2, above 0.8, while alpha
        // stays 1.
        material.SetFloat(MaterialProperties.Flash, 1f);
        var flashed = material.Shade(Base);

        Assert.Equal(Base, plain);
        Assert.True(flashed.R > 0.8f && flashed.G > 0.8f && flashed.B > 0.8f, flashed.ToString());
        Assert.Equal(1f, flashed.A);
    }

    /// <summary>
    /// Alpha is one minus the dissolve amount, held at zero: 0.5 leaves 0.5, and 3 gives 0 instead
    /// of -2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)]
    public void DissolveFadesTheSurfaceOut(float dissolve, float alpha)
    {
        var material = new Material();
        material.SetFloat(MaterialProperties.Dissolve, dissolve);

        Assert.Equal(alpha, material.Shade(Base).A, 4);
    }

    [Fact]
    public void TintPullsTheColourTowardsTheTintByItsAlpha()
    {
        var material = new Material();
        material.SetColor(MaterialProperties.Tint, new Color(1f, 0f, 0f, 1f));
        var strong = material.Shade(Base);
        // The tint's alpha is its weight, so the same red at alpha 0 must give back the base
        // exactly.
        material.SetColor(MaterialProperties.Tint, new Color(1f, 0f, 0f, 0f));
        var none = material.Shade(Base);

        Assert.True(strong.R > Base.R && strong.G < Base.G && strong.B < Base.B, strong.ToString());
        Assert.Equal(Base, none);
    }

    [Fact]
    public void GreyKeywordDropsTheHue()
    {
        var material = new Material();
        material.EnableKeyword(MaterialProperties.GrayKeyword);

        var c = material.Shade(Base);

        Assert.Equal(c.R, c.G, 5);
        Assert.Equal(c.G, c.B, 5);
    }
}
