namespace Ferrowind.Desktop.Hosting;

/// <summary>Whether the window smooths edges by multisampling.</summary>
public enum Antialiasing
{
    /// <summary>On, unless the GL draws in software (no graphics card), where it would multiply the cost of every frame.</summary>
    Auto,
    On,
    Off,
}

/// <summary>How the desktop window starts; every field has a sensible default.</summary>
public sealed class DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The smallest window the interface can be laid out in.</summary>
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 240;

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

    /// <summary>With <see cref="ScreenshotPath"/>: also save every N-th frame, numbered ("shot-000120.png"); 0 for none.</summary>
    public int ScreenshotEvery { get; set; }

    /// <summary>Where the game keeps its saved data; null for the user's default data folder.</summary>
    public string? DataFolder { get; set; }

    /// <summary>Open the window hidden (benchmarks, screenshots); it still draws.</summary>
    public bool Hidden { get; set; }

    /// <summary>Multisampled edges: on (the default), off, or on unless the GL draws in software.</summary>
    public Antialiasing Antialiasing { get; set; } = Antialiasing.Auto;

    /// <summary>The level to play at once (an adventure level, or a survive level file a survive run starts on); null for a survive run of chapter 1.</summary>
    public string? Level { get; set; }

    /// <summary>The hero to play instead of the profile's; null for the profile's.</summary>
    public string? Hero { get; set; }

    /// <summary>Seeds every random draw of the run, so that it repeats; null for a new run each start.</summary>
    public int? Seed { get; set; }

    /// <summary>When set, the session's input is recorded frame by frame and saved here when the window closes.</summary>
    public string? RecordPath { get; set; }

    /// <summary>When set, the input log saved here is replayed headless (no window) and its state hash printed.</summary>
    public string? ReplayPath { get; set; }

    /// <summary>Show the interface demonstration screen instead of the game.</summary>
    public bool InterfaceDemo { get; set; }

    /// <summary>Start at the desktop-style entry (title video, entry menu, lobby) instead of the game's entry screen.</summary>
    public bool DesktopFrontEnd { get; set; }

    /// <summary>Play the ending (its dialog, then the game-ending slide show) as soon as the run's hero stands (developers).</summary>
    public bool PlayEnding { get; set; }

    /// <summary>Set by "--help": print <see cref="Usage"/> and start nothing.</summary>
    public bool ShowHelp { get; set; }

    /// <summary>The options, one a line, as "--help" prints them.</summary>
    public static string Usage => string.Join(Environment.NewLine,
        "Usage: Ferrowind [options]   (under dotnet run: dotnet run --project src/Ferrowind -- [options])",
        "  --width N         window width in pixels, at least 320 (default 1280)",
        "  --height N        window height in pixels, at least 240 (default 720)",
        "  --fps N           frames per second to aim for; 0 draws as fast as possible (default 60)",
        "  --frames N        close by itself after N frames; 0 runs until the window is closed (default 0)",
        "  --screenshot PATH save the last frame as a PNG (.png is added to a path without one; with no --frames, after 120 frames)",
        "  --screenshot-every N also save every N-th frame beside the --screenshot PATH, numbered (shot-000120.png)",
        "  --data PATH       keep saves, preferences and the log in PATH instead of the user's data folder",
        "  --hidden          open the window hidden (it still draws)",
        "  --msaa MODE       smooth edges: on, off, or auto (on, unless the GL draws in software) (default auto)",
        "  --level NAME      play the level NAME at once: an adventure level, or a survive run from a survive level",
        "  --hero NAME       play the hero NAME (Hero_1 to Hero_5, or a skin Hero_1_1 to Hero_5_1) instead of the profile's",
        "  --seed N          seed every random draw of the run, so that it repeats (developers)",
        "  --record PATH     record the session's input and save it to PATH on close, with the seed (developers)",
        "  --replay PATH     replay a recorded input log headless, without a window, and print its state hash (developers)",
        "  --interface-demo  show the interface demonstration screen (every widget kind) instead of the game",
        "  --front-end NAME  the entry to start at: game (the game's entry screen, the default) or desktop (title video, entry menu, lobby)",
        "  --ending          play the ending (its dialog, then the closing slides) as soon as the run's hero stands (developers)",
        "  --help            print this and exit");

    /// <summary>Reads the options <see cref="Usage"/> lists; an unknown option or a bad value is an <see cref="ArgumentException"/>.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value (see --help).");
            int Number()
            {
                var text = Value();
                return int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) && n >= 0
                    ? n
                    : throw new ArgumentException($"{name} needs a whole number of 0 or more, not \"{text}\".");
            }

            int AtLeast(int n, int min) =>
                n >= min ? n : throw new ArgumentException($"{name} needs at least {min} pixels, not {n}.");

            switch (name)
            {
                case "--width": options.Width = AtLeast(Number(), MinimumWidth); break;
                case "--height": options.Height = AtLeast(Number(), MinimumHeight); break;
                case "--frames": options.Frames = Number(); break;
                case "--fps": options.TargetFrameRate = Number(); break;
                case "--screenshot": options.ScreenshotPath = PngPath(Value()); break;
                case "--screenshot-every": options.ScreenshotEvery = Number(); break;
                case "--data":
                    options.DataFolder = Value();
                    if (string.IsNullOrWhiteSpace(options.DataFolder)) throw new ArgumentException("--data needs the path of a folder, not an empty one.");
                    break;
                case "--hidden": options.Hidden = true; break;
                case "--msaa":
                    var mode = Value();
                    options.Antialiasing = mode switch
                    {
                        "auto" => Antialiasing.Auto,
                        "on" => Antialiasing.On,
                        "off" => Antialiasing.Off,
                        _ => throw new ArgumentException($"--msaa needs auto, on or off, not \"{mode}\"."),
                    };
                    break;
                case "--level": options.Level = Value(); break;
                case "--hero": options.Hero = Value(); break;
                case "--seed": options.Seed = Number(); break;
                case "--record": options.RecordPath = Value(); break;
                case "--replay": options.ReplayPath = Value(); break;
                case "--interface-demo": options.InterfaceDemo = true; break;
                case "--front-end":
                    var frontEnd = Value();
                    options.DesktopFrontEnd = frontEnd switch
                    {
                        "desktop" => true,
                        "game" => false,
                        _ => throw new ArgumentException($"--front-end needs game or desktop, not \"{frontEnd}\"."),
                    };
                    break;
                case "--ending": options.PlayEnding = true; break;
                case "--help" or "-h": options.ShowHelp = true; break;
                default: throw new ArgumentException($"Unknown option \"{name}\" (see --help).");
            }
        }

        return options;
    }

    // Pictures are written as PNG: a path without an extension takes ".png", another extension is refused.
    private static string PngPath(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.EndsWith('/') || Directory.Exists(path))
            throw new ArgumentException($"--screenshot needs the path of a .png file, not \"{path}\".");
        var extension = Path.GetExtension(path);
        if (extension.Length == 0) return path + ".png";
        return string.Equals(extension, ".png", StringComparison.OrdinalIgnoreCase)
            ? path
            : throw new ArgumentException($"--screenshot writes PNG pictures: give a path ending in .png, not \"{path}\".");
    }
}
