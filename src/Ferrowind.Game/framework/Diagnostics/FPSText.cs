/*
 * Measures the frame rate on an unscaled timer and writes it to the label on the same object.
 * Awake records a starting time and frame count, then each Tick compares against the previous
 * sample and replaces it.
 */
using Ferrowind.Game.Heroes;
using System.Globalization;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using R3;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>A label showing the frame rate, measured at each tick of a real-time timer.</summary>
public class FPSText : Behaviour
{
    public float _updateIntervalPerSeconds = 0.5f;
    private IDisposable? _subscription;
    private (double Time, long Frames, int Rate) _last;
    private Label? _label;

    protected override void Awake()
    {
        _label = GetComponent<Label>();
        _last = (Time.UnscaledTime, Time.FrameCount, 0);
        // The interval is in seconds despite its name; the floor of 0.01 keeps a zero or negative
        // setting from giving an invalid timer period.
        _subscription = Observable.Interval(TimeSpan.FromSeconds(Math.Max(0.01f, _updateIntervalPerSeconds)), Engine.Reactive.LoopProviders.Current!.Unscaled)
            .Subscribe(this, static (_, self) => self.Tick(Time.UnscaledTime, Time.FrameCount));
    }

    /// <summary>One measurement: the rate since the last, whole frames a second.</summary>
    public int Tick(double time, long frames)
    {
        // 30 frames in 0.5 s give 60, with fractions cut off. If time has not advanced, the
        // previous rate stands, which avoids dividing by zero.
        var rate = time > _last.Time ? (int)((frames - _last.Frames) / (time - _last.Time)) : _last.Rate;
        _last = (time, frames, rate);
        if (_label is not null) _label.Text = rate.ToString(CultureInfo.InvariantCulture);
        return rate;
    }

    protected override void OnDestroy() => _subscription?.Dispose();
}
