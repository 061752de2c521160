/*
 * Checks which addresses LinkOpener passes on to the platform's opener and how that program is
 * looked up on the search path. The Open tests hand in a delegate in place of starting a process,
 * so they can record or fail the start, and read the outcome from the return value and a
 * LogCapture. The lookup test calls FindProgram directly on real folders holding small executable
 * files.
 */
namespace CampKeeper.Engine.Tests.Platform;

public class LinkOpenerTests
{
    [Fact]
    public void An_https_address_with_a_host_goes_to_the_platform_opener_as_one_argument()
    {
        var started = new List<(string Program, string Address)>();
        using var log = new LogCapture();

        Assert.True(new LinkOpener((program, address) => started.Add((program, address))).Open("https://example.org/x"));

        // The whole address arrives as a single argument beside the program name, so nothing in it
        // can be split into further options.
        Assert.Equal([(LinkOpener.Program, "https://example.org/x")], started);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://")]
    [InlineData("https:///path-without-host")]
    [InlineData("example.org")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("https://example.org/\" --new-window \"file:///etc/passwd")]
    [InlineData("https://example.org/x' ; rm -rf ~ '")]
    [InlineData("https://example.org/x\n--help")]
    public void Anything_else_is_refused_with_one_log_line_and_starts_nothing(string? address)
    {
        int started = 0;
        using var log = new LogCapture();

        // The rows cover other schemes, a missing scheme or host, empty and null, and addresses
        // with quotes, spaces or a line break that could turn into extra arguments.
        Assert.False(new LinkOpener((_, _) => started++).Open(address));

        Assert.Equal(0, started);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // One row has a line break in the address. The warning must not carry it over, or a single
        // refusal would look like two log lines.
        Assert.DoesNotContain('\n', line.Line);
    }

    [Fact]
    public void An_opener_that_cannot_be_started_is_reported_not_thrown()
    {
        using var log = new LogCapture();

        // Win32Exception is what starting a process throws when the program cannot be run. Open
        // turns it into false and an error line.
        bool opened = new LinkOpener((_, _) => throw new System.ComponentModel.Win32Exception(2, "No such file")).Open("http://example.org");

        Assert.False(opened);
        Assert.Equal(LogLevel.Error, Assert.Single(log.Lines).Level);
    }

    // the working folder and "fake" in it hold a program of the opener's name, as a downloaded folder might; {real} is the system's
    [Theory]
    [InlineData("{real}", "{real}")]
    [InlineData(".:{real}", "{real}")]
    [InlineData(":{real}", "{real}")]
    [InlineData("fake:{real}", "{real}")]
    [InlineData("{real}/none:{real}", "{real}")]
    [InlineData("", null)]
    public void The_opener_is_found_only_in_absolute_folders_on_the_path(string searchPath, string? found)
    {
        // Unix file modes cannot be set on Windows, and the rows separate folders with a colon.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new TempFolder();
        string fake = folder.File("fake"), real = folder.File("real");
        // The temporary folder itself gets an opener too. It becomes the working folder below, so
        // "." or an empty entry would find that one if relative entries were accepted.
        foreach (string bin in new[] { fake, real, folder.Path })
        {
            Directory.CreateDirectory(bin);
            File.WriteAllText(Path.Combine(bin, "opener"), "#!/bin/sh\n");
            File.SetUnixFileMode(Path.Combine(bin, "opener"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        // one that cannot be run is passed over
        Directory.CreateDirectory(Path.Combine(real, "none"));
        // This file gets no execute permission, so the search must go on to the next entry.
        File.WriteAllText(Path.Combine(real, "none", "opener"), "");
        string previous = Directory.GetCurrentDirectory();
        // The working folder is shared by the whole process, hence the finally that restores it.
        Directory.SetCurrentDirectory(folder.Path);
        try
        {
            // In the row "fake:{real}" the first entry has no braces and stays relative. It names
            // an existing folder with a runnable opener, and is still skipped.
            string? path = LinkOpener.FindProgram("opener", searchPath.Replace("{real}", real, StringComparison.Ordinal).Replace("{fake}", fake, StringComparison.Ordinal));

            // An expected null stays null through the "?.", which is the case of an empty search
            // path.
            Assert.Equal(found?.Replace("{real}", Path.Combine(real, "opener"), StringComparison.Ordinal), path);
        }
        finally
        {
            Directory.SetCurrentDirectory(previous);
        }
    }
}
