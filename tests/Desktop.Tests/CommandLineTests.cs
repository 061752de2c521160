/*
 * Checks how CommandLine.Parse turns an argument array into LaunchOptions, and which message its
 * CommandLineException carries when the arguments are refused. Most tests call the parser directly
 * and compare plain values, so they need no window and share no state. The version test differs:
 * it starts the game as a process and reads its output and exit code. The path test chains
 * WithFullPaths after Parse, because parsing and making paths absolute are separate steps.
 */
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void NoArgumentsPlaysInAWindowWithTheDefaults()
    {
        var options = CommandLine.Parse([]);

        // The comparison relies on LaunchOptions being equal by value, so an option whose default
        // changes when parsed from nothing fails here.
        Assert.Equal(new LaunchOptions(), options);
        Assert.False(options.Headless);
        Assert.Null(options.Frames);
        Assert.Equal((1280, 720), (options.Width, options.Height));
        Assert.False(options.AdvancesInBackground);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Values come in both spellings, "--width 1600" and "--height=900". "./--camp" is accepted
        // because only its start decides whether a value looks like an option, and "--seed=-7"
        // shows that a negative number is a value too.
        var options = CommandLine.Parse([
            "--headless", "--frames", "300", "--seed=-7", "--data-dir", "./--camp", "--screenshot", "shot.png",
            "--width", "1600", "--height=900", "--fullscreen", "--reset", "--run-in-background", "--verbose", "--start-wave",
            "--mute", "--show-icons", "--cheats", "--autoplay-report", "report.json",
        ]);

        // Autoplay is expected to be true although only "--autoplay-report" was passed: asking for
        // the report turns autoplay on.
        Assert.Equal(new LaunchOptions
        {
            Headless = true, Frames = 300, Seed = -7, DataDir = "./--camp", ScreenshotPath = "shot.png",
            Width = 1600, Height = 900, Fullscreen = true, Reset = true, RunInBackground = true, Verbose = true, StartWave = true,
            Mute = true, ShowIcons = true, Cheats = true, Autoplay = true, AutoplayReport = "report.json",
        }, options);
    }

    /// <summary>
    /// A benchmark without a seed gets seed 1, while "--seed 9" beside it is kept as 9. Outside a
    /// benchmark the seed stays null unless given, and "--help" does not stop the other options
    /// from being read.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, true, null, null)]
    [InlineData(new[] { "-h" }, true, null, null)]
    [InlineData(new[] { "--bench-render", "300" }, false, 300, 1)]
    [InlineData(new[] { "--bench-render", "300", "--seed", "9" }, false, 300, 9)]
    [InlineData(new[] { "--seed", "-7", "--help" }, true, null, -7)]
    public void HelpAndBenchmarkAreRead(string[] args, bool help, int? benchRender, int? seed)
    {
        var options = CommandLine.Parse(args);

        Assert.Equal(help, options.Help);
        Assert.Equal(benchRender, options.BenchRender);
        // every benchmark run draws the same crowd unless told otherwise
        Assert.Equal(seed, options.Seed);
    }

    /// <summary>
    /// A frame count, a benchmark or the explicit option each suffices on its own to keep a run
    /// advancing in the background; "--verbose" stands for an option that has no such effect.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "10" }, true)]
    [InlineData(new[] { "--run-in-background" }, true)]
    [InlineData(new[] { "--bench-render", "5" }, true)]
    [InlineData(new[] { "--verbose" }, false)]
    public void RunsGivenFramesKeepGoingInTheBackground(string[] args, bool advances) =>
        Assert.Equal(advances, CommandLine.Parse(args).AdvancesInBackground);

    /// <summary>
    /// Repeats are refused rather than letting the last one win, and they are counted per option,
    /// not per spelling: "--seed=1" with "--seed 2" clashes, and "-h" with "--help" is reported
    /// under the long name. A value that is itself an option name is refused in both spellings, so
    /// a forgotten value cannot swallow the next option.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fly" }, "unknown option '--fly'")]
    [InlineData(new[] { "frames" }, "unknown option 'frames'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number from 1 to 2147483647, not 'ten'")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number from 1 to 2147483647, not '0'")]
    [InlineData(new[] { "--width", "100" }, "--width needs a whole number from 320 to 16384, not '100'")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number from -2147483648 to 2147483647, not '1.5'")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a non-empty value")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--headless", "--bench-render", "10" }, "--bench-render draws frames and cannot run with --headless")]
    [InlineData(new[] { "--data-dir", "--headless" }, "--data-dir needs a value, not the option '--headless'")]
    [InlineData(new[] { "--screenshot=--frames" }, "--screenshot needs a value, not the option '--frames'")]
    [InlineData(new[] { "--frames", "3", "--frames", "500000000" }, "--frames is given more than once")]
    [InlineData(new[] { "--reset", "--headless", "--reset" }, "--reset is given more than once")]
    [InlineData(new[] { "--seed=1", "--seed", "2" }, "--seed is given more than once")]
    [InlineData(new[] { "-h", "--help" }, "--help is given more than once")]
    public void BadArgumentsGiveOneClearLine(string[] args, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));

        // The whole text is compared, so rewording a message or moving a limit such as the width's
        // 320 to 16384 means changing the rows above as well.
        Assert.Equal(message, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void UsageNamesEveryOption()
    {
        // The list is kept by hand: a new option has to be added here before its absence from the
        // usage text can be noticed.
        foreach (var flag in new[] { "--headless", "--frames", "--seed", "--data-dir", "--screenshot", "--width", "--height",
                     "--fullscreen", "--reset", "--run-in-background", "--verbose", "--start-wave", "--mute", "--show-icons", "--bench-render", "--autoplay", "--autoplay-report", "--version", "--help" })
            Assert.Contains(flag, CommandLine.Usage);
    }

    [Fact]
    public void VersionPrintsTheGamesVersionAndExits()
    {
        using var game = GameProcess.Start("--version");
        // Output is read to its end before waiting, since a child blocked on a full pipe would
        // never exit. The 60 second limit therefore starts only once the output has closed.
        string output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "the game did not end");

        Assert.Equal(0, game.ExitCode);
        Assert.Equal($"CampKeeper {Application.Version}", output.Trim());
        // The version must be three dotted numbers, such as 1.2.3, with no suffix.
        Assert.Matches(@"^\d+\.\d+\.\d+$", Application.Version);
    }

    [Fact]
    public void PathsAreMadeAbsoluteAgainstTheCurrentFolderSoTheWindowCanWorkElsewhere()
    {
        var options = CommandLine.Parse(["--data-dir", "camp", "--screenshot", "shot.png", "--autoplay-report", "/tmp/r.json"]).WithFullPaths();

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "camp"), options.DataDir);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "shot.png"), options.ScreenshotPath);
        // GetFullPath is applied to the expected value too, because a rooted path without a drive
        // gains one on Windows.
        Assert.Equal(Path.GetFullPath("/tmp/r.json"), options.AutoplayReport);
        // An option that was not given stays null instead of becoming the current folder.
        Assert.Null(CommandLine.Parse([]).WithFullPaths().DataDir);
    }
}
