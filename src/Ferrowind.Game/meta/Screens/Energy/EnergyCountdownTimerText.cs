using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta.Screens.Energy;

/// <summary>
/// The time to the next energy point, "mm:ss", with the hours in front ("h:mm:ss") when there are any; "00:00"
/// once it is due. Written every frame without allocating.
/// </summary>
public sealed class EnergyCountdownTimerText : Behaviour
{
    private readonly char[] _buffer = new char[16];
    private PlayerViewModel? _viewModel;
    private Label? _text;

    [Inject]
    public void Inject(PlayerViewModel viewModel) => _viewModel = viewModel;

    protected override void Awake() => _text = GetComponent<Label>();

    protected override void Update()
    {
        if (_viewModel is null || _text is null)
            return;
        _text.SetText(Format(_viewModel.EnergyCountdownTimer, _buffer));
    }

    /// <summary>The countdown's text, written into <paramref name="buffer"/> (at least 16 characters).</summary>
    public static ReadOnlySpan<char> Format(TimeSpan left, char[] buffer)
    {
        if (left <= TimeSpan.Zero)
        {
            "00:00".CopyTo(buffer);
            return buffer.AsSpan(0, 5);
        }
        var length = 0;
        var hours = (long)left.TotalHours;
        if (hours > 0)
        {
            hours.TryFormat(buffer, out length, provider: System.Globalization.CultureInfo.InvariantCulture);
            buffer[length++] = ':';
        }
        Two(buffer, ref length, left.Minutes);
        buffer[length++] = ':';
        Two(buffer, ref length, left.Seconds);
        return buffer.AsSpan(0, length);
    }

    private static void Two(char[] buffer, ref int length, int value)
    {
        buffer[length++] = (char)('0' + value / 10);
        buffer[length++] = (char)('0' + value % 10);
    }
}
