/*
 * Reads the arguments left to right into a LaunchOptions value, replacing it with a changed copy
 * for each option. Each pass of the loop cuts off an inline "=value", refuses a repeated name,
 * then picks the option's case, which calls a local reader for its value or Flag for a bare
 * switch. The readers share the loop's index and current name, so reading a separate value also
 * moves the loop past it. Rules that join two options are checked after the loop, and the first
 * mistake found ends the parse with a CommandLineException.
 */
using System.Globalization;
using CampKeeper.Desktop.Hosting;
using CampKeeper.Desktop.Rendering;
using CampKeeper.Engine;

namespace CampKeeper.Desktop;

/// <summary>Turns the executable's arguments into <see cref="LaunchOptions"/>; touches nothing else.</summary>
internal static class CommandLine
{
    /// <summary>Text printed by --help.</summary>
    public static readonly string Usage = $"""
        Usage: campkeeper [options]

          --headless            run without a window: fixed 1/60 s frames, as fast as possible
          --frames N            quit normally after N frames
          --seed N              seed of the random numbers (one seed makes a run repeatable)
          --data-dir DIR        folder for saves, the log and screenshots
                                (default: ~/.local/share/{GameSession.DataFolderName})
          --screenshot PATH     write the last frame as a PNG (ignored with --headless)
          --width N             window width in pixels (default {Screen.DefaultWidth})
          --height N            window height in pixels (default {Screen.DefaultHeight})
          --fullscreen          cover the whole monitor (F11 toggles it while playing)
          --reset               start with no saved game
          --run-in-background   keep playing while the window is minimised or unfocused
          --verbose             show the window library's informational log lines
          --start-wave          start the countdown to the first wave at 3 seconds
          --cheats              a tester's camp: the cheat panel, L reloads the last won wave, F5 skips to the wave
          --mute                start with the sound muted
          --show-icons          show every named icon and a turned arrow over the game (a debug view)
          --bench-render N      draw the camp with N moving characters for 600 frames and print frame figures
                                (seed 1 unless --seed is given)
          --autoplay            let the computer play: it steers the survivor with the stick and shows its intent
          --autoplay-report FILE  with --autoplay: write the session's figures as JSON to FILE when it ends
          --antialias MODE      auto, on or off: smooth edges with 4x multisampling (auto: on unless
                                the graphics driver draws in software, where it costs most of a frame)
          --version             print the game's version
          --help                show this text

        """;

    /// <summary>Parses the arguments; throws <see cref="CommandLineException"/> with one clear line when they are wrong.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Names seen so far, without their values, so "--seed 1 --seed=2" is refused as a repeat.
        // "-h" is entered as "--help", so those two count as one option.
        var given = new HashSet<string>();
        // Value() also advances i when it takes the next argument, so "--frames 5" uses up two
        // arguments in one pass.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            // Only the first '=' splits, so "--data-dir=a=b" gives the value "a=b". Single-dash
            // arguments are not split: "-h=1" stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                // Taken before arg is shortened on the next line, which would lose the value.
                inlineValue = arg[(equals + 1)..];
                arg = arg[..equals];
            }

            // a later one silently winning hides a typo in a long command line
            if (arg.StartsWith('-') && !given.Add(arg == "-h" ? "--help" : arg))
                throw new CommandLineException($"{arg} is given more than once");

            // Call it at most once per option: without an inline value, each call consumes another
            // argument.
            string Value()
            {
                // An inline value wins even when empty, so "--data-dir=" yields "" here and leaves
                // the next argument alone.
                string value = inlineValue ?? (i + 1 < args.Count ? args[++i] : throw new CommandLineException($"{arg} needs a value"));
                // "--data-dir --headless" forgot the folder; a folder really named so can be given as ./--headless
                if (value.StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{arg} needs a value, not the option '{value}'");
                // A single leading dash gets through, which lets "--seed -5" work.
                return value;
            }

            // Both bounds are included: "--width 320" passes and "--width 319" is refused.
            int Number(int min, int max)
            {
                string text = Value();
                // The style allows a sign but no spaces, separators or decimals, whatever the
                // system's language. A number too big for an int fails to parse and gets the same
                // message as one out of range.
                if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max)
                    return n;
                throw new CommandLineException($"{arg} needs a whole number from {min} to {max}, not '{text}'");
            }

            Antialiasing Mode()
            {
                string text = Value();
                // The match is exact, so "On" is refused.
                return text switch
                {
                    "auto" => Antialiasing.Auto,
                    "on" => Antialiasing.On,
                    "off" => Antialiasing.Off,
                    _ => throw new CommandLineException($"{arg} needs auto, on or off, not '{text}'"),
                };
            }

            string Text()
            {
                string text = Value();
                // Reached with "--screenshot=" or an empty quoted argument; a value of spaces
                // alone passes.
                if (text.Length == 0) throw new CommandLineException($"{arg} needs a non-empty value");
                return text;
            }

            // An unknown option is reported from args[i], still the whole argument because no
            // value was read, so "--foo=3" appears uncut. "--help" does not stop the loop, so a
            // mistake after it still throws. "--autoplay-report" turns autoplay on by itself.
            options = arg switch
            {
                "--headless" => options with { Headless = Flag(arg, inlineValue) },
                "--frames" => options with { Frames = Number(1, int.MaxValue) },
                "--seed" => options with { Seed = Number(int.MinValue, int.MaxValue) },
                "--data-dir" => options with { DataDir = Text() },
                "--screenshot" => options with { ScreenshotPath = Text() },
                "--width" => options with { Width = Number(320, 16384) },
                "--height" => options with { Height = Number(240, 16384) },
                "--fullscreen" => options with { Fullscreen = Flag(arg, inlineValue) },
                "--reset" => options with { Reset = Flag(arg, inlineValue) },
                "--run-in-background" => options with { RunInBackground = Flag(arg, inlineValue) },
                "--verbose" => options with { Verbose = Flag(arg, inlineValue) },
                "--start-wave" => options with { StartWave = Flag(arg, inlineValue) },
                "--mute" => options with { Mute = Flag(arg, inlineValue) },
                "--cheats" => options with { Cheats = Flag(arg, inlineValue) },
                "--show-icons" => options with { ShowIcons = Flag(arg, inlineValue) },
                "--help" or "-h" => options with { Help = Flag(arg, inlineValue) },
                "--version" => options with { ShowVersion = Flag(arg, inlineValue) },
                "--bench-render" => options with { BenchRender = Number(1, 100_000) },
                "--autoplay" => options with { Autoplay = Flag(arg, inlineValue) },
                "--autoplay-report" => options with { Autoplay = true, AutoplayReport = Text() },
                "--antialias" => options with { Antialias = Mode() },
                _ => throw new CommandLineException($"unknown option '{args[i]}'"),
            };
        }
        // Checked after the loop because the two options may come in either order.
        if (options.Headless && options.BenchRender != null)
            throw new CommandLineException("--bench-render draws frames and cannot run with --headless");
        // one crowd for every run, so runs differ only in the machine's speed
        if (options.BenchRender != null && options.Seed == null) options = options with { Seed = BenchmarkSeed };
        return options;
    }

    /// <summary>
    /// Used only when no --seed was given; an explicit seed is kept.
    /// </summary>
    const int BenchmarkSeed = 1;

    /// <summary>
    /// Gives true or throws, never false: "--mute=false" is refused, and so is "--mute=", whose
    /// inline value is empty rather than null.
    /// </summary>
    static bool Flag(string arg, string? inlineValue) =>
        inlineValue == null ? true : throw new CommandLineException($"{arg} takes no value");
}
