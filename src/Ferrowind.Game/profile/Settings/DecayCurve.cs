namespace Ferrowind.Game.Profile.Settings;

/// <summary>
/// A curve given by points (time, value), linear between them and held flat beyond the ends. An empty curve
/// reads as 1 everywhere, so decay steps last <see cref="ItemSettings.MaxDecayDeltaDuration"/>.
/// </summary>
public sealed class DecayCurve
{
    public CurvePoint[] Keys = { new() { Time = 0f, Value = 1f }, new() { Time = 1f, Value = 1f } };

    public float Evaluate(float t)
    {
        if (Keys.Length == 0) return 1f;
        if (t <= Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            var b = Keys[i];
            if (t > b.Time) continue;
            var a = Keys[i - 1];
            var span = b.Time - a.Time;
            return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((t - a.Time) / span);
        }

        return Keys[^1].Value;
    }

    public void Validate(SettingsCheck check)
    {
        for (var i = 1; i < Keys.Length; i++)
            if (Keys[i].Time < Keys[i - 1].Time) check.Fail($"Keys[{i}].Time", "must not be before the previous key");
        for (var i = 0; i < Keys.Length; i++)
            check.AtLeast($"Keys[{i}].Value", Keys[i].Value, 0f);
    }
}
