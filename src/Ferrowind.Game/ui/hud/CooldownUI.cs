using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>What every cooldown display does.</summary>
public interface ICooldownUI
{
    void CooldownStart(float duration);
    void CooldownEnd();
    void ResetCooldownDisplay();
}

/// <summary>
/// A cooldown shown on an icon as a cover that shrinks from full to empty in game time, with a countdown of
/// seconds and hundredths ("02:05" for 2.05 s, "03:45" for 3.456 s) once fewer than <see cref="_timeLimited"/> seconds are left.
/// </summary>
public class CooldownUI : Behaviour, ICooldownUI
{
    public Image? Mask;
    public Label? _countdownText;
    public float _timeLimited = 5f;
    private float _cooldownDuration, _timer;
    private bool _processing;
    private int _shownHundredths = -1;

    public bool IsProcessing => _processing;

    public float Remaining => _timer;

    public void CooldownStart(float duration)
    {
        _cooldownDuration = _timer = duration;
        if (Mask is not null) Mask.FillAmount = 0f;
        if (_countdownText is not null) _countdownText.Text = "";
        _shownHundredths = -1;
        _processing = true;
    }

    public void CooldownEnd()
    {
        _cooldownDuration = _timer = 0f;
        if (Mask is not null) Mask.FillAmount = 0f;
        if (_countdownText is not null) _countdownText.Text = "";
        _shownHundredths = -1;
        _processing = false;
    }

    public void ResetCooldownDisplay()
    {
    }

    protected override void Update()
    {
        if (!_processing) return;
        _timer -= Time.DeltaTime;
        if (Mask is not null && _cooldownDuration > 0f) Mask.FillAmount = 1f - (_cooldownDuration - _timer) / _cooldownDuration;
        if (_countdownText is not null && _timer < _timeLimited && _timer >= 0f) WriteCountdown(_timer);
        if (_timer < 0f) CooldownEnd();
    }

    /// <summary>
    /// The countdown of <paramref name="seconds"/>: whole seconds, ":", hundredths, each two digits at least. The time
    /// is taken to whole milliseconds and the hundredths are cut, not rounded (3.456 s reads 03:45).
    /// </summary>
    public static string Countdown(float seconds)
    {
        var hundredths = Hundredths(seconds);
        return $"{hundredths / 100:00}:{hundredths % 100:00}";
    }

    private static int Hundredths(float seconds) => (int)MathF.Round(seconds * 1000f) / 10;

    // Rewritten only when the hundredths change, into the label's own buffer.
    private void WriteCountdown(float seconds)
    {
        var hundredths = Hundredths(seconds);
        if (hundredths == _shownHundredths) return;
        _shownHundredths = hundredths;
        Span<char> text = stackalloc char[12];
        var whole = hundredths / 100;
        var n = 0;
        if (whole < 10) text[n++] = '0';
        whole.TryFormat(text[n..], out var written);
        n += written;
        text[n++] = ':';
        var part = hundredths % 100;
        text[n++] = (char)('0' + part / 10);
        text[n++] = (char)('0' + part % 10);
        _countdownText!.SetText(text[..n]);
    }
}
