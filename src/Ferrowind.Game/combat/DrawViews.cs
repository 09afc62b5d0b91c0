using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Combat;

/// <summary>The world's drawing set-up: the line template every painter is made from and the colours of each purpose.</summary>
public static class DrawViews
{
    /// <summary>Default colours by <see cref="DrawIdentifier"/>: white, then search yellow, chase orange, patrol blue, attack red, companion call violet, the aiming line red.</summary>
    public static Color[] DefaultColours() =>
    [
        new(1f, 1f, 1f), new(1f, 0.9f, 0.2f), new(1f, 0.55f, 0.15f), new(0.3f, 0.6f, 1f), new(1f, 0.2f, 0.2f), new(0.7f, 0.4f, 1f), new(1f, 0.1f, 0.1f),
    ];

    /// <summary>A thin line with its <see cref="Painter"/>, to copy for every drawing.</summary>
    public static void BuildLineTemplate(GameObject template)
    {
        var line = template.AddComponent<LineRenderer>();
        line.StartWidth = 0.06f;
        line.EndWidth = 0.06f;
        template.AddComponent<Painter>();
    }
}
