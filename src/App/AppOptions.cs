using System.Globalization;

namespace StyleDuel.App;

/// <summary>The command line, read once at start. Each option is one property; unknown options are refused.</summary>
public sealed class AppOptions
{
    /// <summary>Run the frame loop with no window and no GL, on a manual clock.</summary>
    public bool Headless { get; private set; }

    /// <summary>Stop after this many frames; null runs until the game quits.</summary>
    public int? Frames { get; private set; }

    /// <summary>Where saves and logs go instead of the user's data folder; null keeps the default.</summary>
    public string? DataDir { get; private set; }

    /// <summary>
    /// Headless, changes and saves the player record every frame until the process is killed; the
    /// crash-safety script uses it to stop a save at random moments.
    /// </summary>
    public bool SaveLoop { get; private set; }

    /// <summary>
    /// A development run, as inside the editor: every message is logged, not only warnings and errors, and the
    /// debug console (three taps in the top-right corner) and the arrow keys exist.
    /// </summary>
    public bool Development { get; private set; }

    /// <summary>Show the widget gallery (the UI toolkit's test bed) instead of the game.</summary>
    public bool Gallery { get; private set; }

    /// <summary>
    /// A named demo scene to show instead of the game ("model": the two dressed models of a match; "advert": an
    /// interstitial over the game; "dressup": a match opened on its own; "test": the development scene).
    /// </summary>
    public string? Demo { get; private set; }

    /// <summary>The demos that --demo accepts.</summary>
    public static IEnumerable<string> Demos => AppScenes.Demos.Keys;

    /// <summary>Frames a demo runs before its screenshot when --frames is not given: enough for its pictures to load.</summary>
    public const int DemoScreenshotFrames = 30;

    /// <summary>Switches of the game's switch record to set after the A/B step, as "name=value"; for development and tests.</summary>
    public List<string> Switches { get; } = new();

    /// <summary>Write a PNG of the window here after the last frame, then exit; needs --frames.</summary>
    public string? Screenshot { get; private set; }

    /// <summary>Reads the arguments; on a bad one returns null and says what was wrong in <paramref name="error"/>.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new AppOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--gallery":
                    options.Gallery = true;
                    break;
                case "--development":
                    options.Development = true;
                    break;
                case "--demo":
                    if (i + 1 >= args.Count || !Demos.Contains(args[i + 1]))
                    {
                        error = "--demo needs one of: " + string.Join(", ", Demos) + ".";
                        return null;
                    }
                    options.Demo = args[i + 1];
                    i++;
                    break;
                case "--frames":
                    if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = "--frames needs a whole number of frames above 0.";
                        return null;
                    }
                    options.Frames = frames;
                    i++;
                    break;
                case "--data-dir":
                    if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
                    {
                        error = "--data-dir needs a folder.";
                        return null;
                    }
                    options.DataDir = args[i + 1];
                    i++;
                    break;
                case "--save-loop":
                    options.SaveLoop = true;
                    options.Headless = true;
                    break;
                case "--screenshot":
                    if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
                    {
                        error = "--screenshot needs a file path for the PNG.";
                        return null;
                    }
                    options.Screenshot = args[i + 1];
                    i++;
                    break;
                case "--switch":
                    if (i + 1 >= args.Count || args[i + 1].IndexOf('=') <= 0)
                    {
                        error = "--switch needs a switch and its value, as name=value.";
                        return null;
                    }
                    options.Switches.Add(args[i + 1]);
                    i++;
                    break;
                default:
                    error = $"Unknown option '{args[i]}'.";
                    return null;
            }
        }
        if (options.Headless && options.Frames is null && !options.SaveLoop)
        {
            error = "--headless needs --frames N: with no window there is nothing to end the run.";
            return null;
        }
        if (options.Demo is not null && options.Screenshot is not null && options.Frames is null)
            options.Frames = DemoScreenshotFrames;
        if (options.Screenshot is not null && (options.Headless || options.Frames is null))
        {
            error = "--screenshot needs the window (no --headless) and --frames N to say when to take it.";
            return null;
        }
        return options;
    }

    public const string Usage = """
        Usage: StyleDuel [options]
          --headless     run the frame loop with no window and no GL, on a manual clock
          --frames N     stop after N frames
          --data-dir DIR keep saves and logs in DIR instead of the user's data folder
          --development  log every message, and have the debug console (three taps in the top-right
                         corner) and the arrow keys (right: next level, left: the one before)
          --save-loop    headless: save the player record every frame until killed (crash-safety test)
          --screenshot P write a PNG of the window to P after --frames N frames, then exit
          --switch N=V   set the game's switch N to V after the A/B step (repeatable; for development and tests)
          --gallery      show the widget gallery instead of the game
          --demo NAME    show a demo scene instead of the game; "model": the two dressed models of a match,
                         "advert": the game with an interstitial as soon as one has loaded,
                         "dressup": the game with a match opened on the dress-up screen,
                         "test": the development scene, a hello label swinging over the game
                         (Space loads it afresh)
                         (with --screenshot and no --frames, the shot is taken after 30 frames)
        """;
}
