/*
 * Draws a panel whose bar and ring both show one value computed from the clock, not any game
 * state. Enabling the component adds it to the screen layers and disabling it removes it again.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind;

/// <summary>A small interface strip over the start scene: a filling bar and a cooldown ring.</summary>
public sealed class StartSceneHud : Behaviour, IScreenLayer
{
    public int Order => 0;

    public void Draw(IScreenCanvas canvas)
    {
        // The sine's -1..1 becomes 0..1, so the bar stays within its 180-wide track: a sine of 0
        // gives 0.5, a 90-wide bar and half a ring.
        var fill = 0.5f + 0.5f * MathF.Sin(Time.TimeSinceStart * 1.5f);
        var panel = new Rect(24f, 24f, 300f, 72f);
        canvas.FillRect(panel, new Color(0f, 0f, 0f, 0.45f));
        canvas.DrawRectOutline(panel, 2f, new Color(1f, 1f, 1f, 0.6f));
        canvas.FillRect(new Rect(40f, 44f, 180f, 14f), new Color(0.25f, 0.1f, 0.1f));
        canvas.FillRect(new Rect(40f, 44f, 180f * fill, 14f), new Color(0.85f, 0.2f, 0.2f));
        canvas.DrawText("HP", new Vector2(40f, 86f), 18f, Color.White);
        canvas.FillSector(new Vector2(280f, 60f), 24f, 90f, 360f, new Color(0.2f, 0.2f, 0.3f));
        canvas.FillSector(new Vector2(280f, 60f), 24f, 90f, 360f * fill, new Color(0.4f, 0.75f, 1f));
    }

    protected override void OnEnable() => ScreenLayers.Add(this);

    protected override void OnDisable() => ScreenLayers.Remove(this);
}
