using System.Numerics;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A chest; the plain record keeps the kind it was stored with, like <see cref="SpawnerElement"/>.</summary>
public class ChestSpawnerElement : SpawnerElement
{
    /// <summary>Price of opening it.</summary>
    public int Price;

    /// <summary>Smallest and largest distance its drops land at.</summary>
    public Vector2 DropRasiusMinMax;

    /// <summary>Smallest and largest angle its drops fly out at.</summary>
    public Vector2 DropAngleMinMax;
}
