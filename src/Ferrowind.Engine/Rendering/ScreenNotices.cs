using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// Lines the player must see whatever screen is up, such as a save that cannot be written: each kept under a key
/// until it is withdrawn, and drawn in a box at the top of the window over every other layer. A loop module
/// (<see cref="GameLoop.Modules"/>); outside every loop a notice goes nowhere.
/// </summary>
public sealed class ScreenNotices : ILoopModule, IScreenLayer
{
    public const float FontSize = 18f;

    private readonly List<(string Key, string Text)> _notices = new();

    /// <summary>The running loop's notices, or null outside every loop.</summary>
    public static ScreenNotices? Current => GameLoop.Current?.Modules.Get<ScreenNotices>();

    /// <summary>The texts shown now, oldest first.</summary>
    public IEnumerable<string> Lines => _notices.Select(n => n.Text);

    public int Order => int.MaxValue;

    /// <summary>Shows <paramref name="text"/> under <paramref name="key"/>, replacing what the key showed.</summary>
    public static void Post(string key, string text) => Current?.Set(key, text);

    /// <summary>Takes the key's notice away; nothing happens when it shows none.</summary>
    public static void Withdraw(string key) => GameLoop.Current?.Modules.Find<ScreenNotices>()?.Remove(key);

    public void Set(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(text);
        Remove(key);
        _notices.Add((key, text));
    }

    public void Remove(string key) => _notices.RemoveAll(n => n.Key == key);

    // The window forgets its layers when it opens, so the layer is offered again each frame there is something to show.
    public void Run()
    {
        if (_notices.Count > 0) ScreenLayers.Add(this);
        else ScreenLayers.Remove(this);
    }

    public void Draw(IScreenCanvas canvas)
    {
        const float margin = 8f, padding = 6f;
        var top = canvas.Height - margin;
        foreach (var (_, text) in _notices)
        {
            var size = canvas.MeasureText(text, FontSize);
            var box = new Rect(margin, top - size.Y - 2 * padding, Math.Min(canvas.Width - 2 * margin, size.X + 2 * padding), size.Y + 2 * padding);
            canvas.FillRect(box, new Color(0.35f, 0.05f, 0.05f, 0.9f));
            canvas.DrawText(text, new Vector2(margin + padding, top - padding), FontSize, Color.White);
            top = box.Y - margin;
        }
    }
}
