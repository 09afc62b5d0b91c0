using System.Globalization;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>Shows the frame rate in development builds, measured every half second of real time.</summary>
public class ShowFPS : Behaviour
{
    public float f_UpdateInterval = 0.5f;
    public float f_LastInterval;
    public int i_Frames;
    public float f_Fps;

    protected override void Start()
    {
        f_LastInterval = Time.RealtimeSinceStartup;
        i_Frames = 0;
    }

    protected override void Update()
    {
        if (!DevelopmentBuild.On) return;
        Count(Time.RealtimeSinceStartup);
        DebugLabels.Label(new Rect(0f, 100f, 400f, 400f), Text);
    }

    /// <summary>Counts one frame at real time <paramref name="now"/>; measures when the interval has passed.</summary>
    public void Count(float now)
    {
        i_Frames++;
        if (now <= f_LastInterval + f_UpdateInterval) return;
        f_Fps = i_Frames / (now - f_LastInterval);
        i_Frames = 0;
        f_LastInterval = now;
    }

    public string Text => "FPS:" + f_Fps.ToString("F2", CultureInfo.InvariantCulture);
}
