using System.Globalization;

namespace AnimalDiner.App;

/// <summary>The parsed command line; unknown switches are an error so typos do not pass silently.</summary>
public sealed record CommandLine
{
    public string? Lang { get; init; }

    public string? DataDir { get; init; }

    public bool FullScreen { get; init; }

    public string? Scene { get; init; }

    public bool Headless { get; init; }

    public float? Seconds { get; init; }

    public bool Autoplay { get; init; }

    public string? Dish { get; init; }

    /// <summary>Window autoplay: game frames run per drawn frame (1 = real time), the score card aside.</summary>
    public int FastForward { get; init; } = 1;

    public string? ScreenshotTour { get; init; }

    public string? HomeShots { get; init; }

    public bool Bench { get; init; }

    /// <summary>With <c>--bench --headless</c>: list under each scene the sites that allocate most.</summary>
    public bool AllocSites { get; init; }

    /// <summary>Times launch to first frame against a minimal Raylib-cs window.</summary>
    public bool BenchStartup { get; init; }

    /// <summary>One measurement run started by a bench ("scene", "plain", "window", "first-frame").</summary>
    public string? BenchChild { get; init; }

    public int BenchQuads { get; init; }

    public double BenchPixels { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Window size in pixels (1280×720 unless given as --size WxH).</summary>
    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>Turns on 4x multisampling of the window (off by default: it costs fill on machines without a GPU).</summary>
    public bool Msaa { get; init; }

    public string? HostVideo { get; init; }

    /// <summary>Writes which paintings each scene asks for (headless play of every scene) to this file, then exits.</summary>
    public string? ArtManifest { get; init; }

    /// <summary>Writes every window frame's wall time to this file at exit and prints the frames over 50 ms.</summary>
    public string? FrameLog { get; init; }

    /// <summary>Plays this clip (file or resource path) through the sound device, with no window, then exits.</summary>
    public string? AudioCheck { get; init; }

    /// <summary>Plays the music "BGM" and the click "按钮" through the game's audio service, then exits.</summary>
    public bool AudioServiceCheck { get; init; }

    /// <summary>Check switch: holds three frames of the window's loop this many seconds each (see <see cref="FrameStall"/>).</summary>
    public float? StallFrame { get; init; }

    /// <summary>Plays the music "BGM" with a long prompt over it through the game's audio services, then exits.</summary>
    public bool DuckingCheck { get; init; }

    /// <summary>Prints what the save files on disk hold, read as they are, then exits (for the kill harness).</summary>
    public bool SaveReport { get; init; }

    /// <summary>A player's launch: the game in its window, with none of the tools' or benches' modes.</summary>
    public bool PlaysInWindow =>
        !Headless && !Autoplay && !Bench && !BenchStartup && !SaveReport && !AudioServiceCheck && !DuckingCheck
        && AudioCheck == null && ArtManifest == null && ScreenshotTour == null && HomeShots == null
        && BenchChild is null or "first-frame";

    public static CommandLine Parse(string[] args)
    {
        var cl = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            string Value()
            {
                if (i + 1 >= args.Length)
                {
                    throw new ArgumentException($"{a} needs a value");
                }

                return args[++i];
            }

            cl = a switch
            {
                "--lang" => cl with { Lang = Value() },
                "--data-dir" => cl with { DataDir = Value() },
                "--fullscreen" => cl with { FullScreen = true },
                "--size" => WithSize(cl, Value()),
                "--scene" => cl with { Scene = Value() },
                "--headless" => cl with { Headless = true },
                "--seconds" => cl with { Seconds = float.Parse(Value(), CultureInfo.InvariantCulture) },
                "--autoplay" => cl with { Autoplay = true },
                "--dish" => cl with { Dish = Value() },
                "--fast-forward" => cl with { FastForward = int.Parse(Value(), NumberStyles.None, CultureInfo.InvariantCulture) },
                "--screenshot-tour" => cl with { ScreenshotTour = Value() },
                "--home-shots" => cl with { HomeShots = Value() },
                "--bench" => cl with { Bench = true },
                "--alloc-sites" => cl with { AllocSites = true },
                "--bench-startup" => cl with { BenchStartup = true },
                "--bench-child" => cl with { BenchChild = Value() },
                "--bench-quads" => cl with { BenchQuads = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--bench-pixels" => cl with { BenchPixels = double.Parse(Value(), CultureInfo.InvariantCulture) },
                "--verbose" => cl with { Verbose = true },
                "--msaa" => cl with { Msaa = true },
                "--host-video" => cl with { HostVideo = Value() },
                "--frame-log" => cl with { FrameLog = Value() },
                "--art-manifest" => cl with { ArtManifest = Value() },
                "--audio-check" => cl with { AudioCheck = Value() },
                "--audio-service-check" => cl with { AudioServiceCheck = true },
                "--ducking-check" => cl with { DuckingCheck = true },
                "--save-report" => cl with { SaveReport = true },
                "--stall-frame" => cl with { StallFrame = float.Parse(Value(), CultureInfo.InvariantCulture) },
                "--help" or "-h" => throw new HelpRequested(),
                _ => throw new ArgumentException($"unknown switch {a}"),
            };
        }

        if (cl.Lang is not (null or "zh" or "en"))
        {
            throw new ArgumentException("--lang must be zh or en");
        }

        if (cl.BenchChild is not (null or "scene" or "plain" or "window" or "first-frame"))
        {
            throw new ArgumentException("--bench-child must be scene, plain, window or first-frame");
        }

        if (cl.HostVideo is not (null or "ok" or "fail" or "loadfail"))
        {
            throw new ArgumentException("--host-video must be ok, fail or loadfail");
        }

        if (cl.FastForward is < 1 or > 16)
        {
            throw new ArgumentException("--fast-forward takes 1 to 16 game frames per drawn frame");
        }

        if (cl.StallFrame is < 0 or > 5)
        {
            throw new ArgumentException("--stall-frame takes 0 to 5 seconds");
        }

        return cl;
    }

    private static CommandLine WithSize(CommandLine cl, string value)
    {
        var parts = value.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w is < 320 or > 7680 || h is < 180 or > 4320)
        {
            throw new ArgumentException($"--size must be WIDTHxHEIGHT between 320x180 and 7680x4320, got {value}");
        }

        return cl with { WindowWidth = w, WindowHeight = h };
    }

    public const string Usage =
        "animal-diner [--lang zh|en] [--data-dir DIR] [--fullscreen] [--size WxH] [--scene NAME] [--headless] [--seconds S]\n" +
        "             [--autoplay] [--dish NAME] [--screenshot-tour DIR] [--bench [--seconds S] [--alloc-sites]] [--bench-startup] [--host-video ok|fail|loadfail] [--msaa] [--verbose]\n" +
        "             [--fast-forward N]   (window autoplay: N game frames per drawn frame, real time while the score card is up)\n" +
        "             [--frame-log FILE]   (window runs: every frame's time to FILE, frames over 50 ms printed at exit)\n" +
        "             [--stall-frame S]   (a check: holds three frames S seconds each, at 2, 3.5 and 5 s)\n" +
        "animal-diner --headless --art-manifest FILE   writes the paintings each scene asks for (assets/Art/scene-art.tsv)\n" +
        "animal-diner --audio-check CLIP [--seconds S]   plays a clip (file or resource path) on the sound device, no window\n" +
        "animal-diner --audio-service-check   plays \"BGM\" then \"按钮\" through the game's audio service, no window\n" +
        "animal-diner --ducking-check   plays \"BGM\" with a long prompt over it through the game's audio services, no window\n" +
        "animal-diner --save-report [--data-dir DIR]   prints what the save files hold, read as they are";

    public sealed class HelpRequested : Exception
    {
    }
}
