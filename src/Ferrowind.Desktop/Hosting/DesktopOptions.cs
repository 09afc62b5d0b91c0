namespace Ferrowind.Desktop.Hosting;

/// <summary>How the desktop window starts; every field has a sensible default.</summary>
public sealed class DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Initial drawable width in pixels.</summary>
    public int Width { get; set; } = DefaultWidth;

    /// <summary>Initial drawable height in pixels.</summary>
    public int Height { get; set; } = DefaultHeight;

    public string Title { get; set; } = "Ferrowind";

    /// <summary>Frames per second to aim for; 0 or less draws as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Frames to run before closing by itself; 0 runs until the window is closed.</summary>
    public int Frames { get; set; }

    /// <summary>When set, the last frame is saved here as a PNG before the window closes.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Where the game keeps its saved data; null for the user's default data folder.</summary>
    public string? DataFolder { get; set; }

    /// <summary>Open the window hidden (benchmarks, screenshots); it still draws.</summary>
    public bool Hidden { get; set; }

    /// <summary>Reads "--width N", "--height N", "--frames N", "--screenshot PATH", "--data PATH", "--fps N"; unknown arguments are errors.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value.");
            int Number()
            {
                var text = Value();
                return int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) && n >= 0
                    ? n
                    : throw new ArgumentException($"{name} needs a whole number of 0 or more, not \"{text}\".");
            }

            switch (name)
            {
                case "--width": options.Width = Math.Max(1, Number()); break;
                case "--height": options.Height = Math.Max(1, Number()); break;
                case "--frames": options.Frames = Number(); break;
                case "--fps": options.TargetFrameRate = Number(); break;
                case "--screenshot": options.ScreenshotPath = Value(); break;
                case "--data": options.DataFolder = Value(); break;
                case "--hidden": options.Hidden = true; break;
                default: throw new ArgumentException($"Unknown option \"{name}\". Options: --width N --height N --frames N --fps N --screenshot PATH --data PATH --hidden");
            }
        }

        return options;
    }
}
