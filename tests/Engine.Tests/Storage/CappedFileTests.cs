/*
 * Checks CappedFile, which appends lines to a file, rotates it to ".1" at a size cap, and reports
 * a failing disk once until an append succeeds again. One test uses the real disk, the other a
 * FaultyFileSystem whose fault is switched between appends.
 */
using CampKeeper.Tests;

namespace CampKeeper.Engine.Tests;

public sealed class CappedFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_past_the_cap_rotate_the_file_keeping_one_generation()
    {
        var file = new CappedFile(DiskFileSystem.Instance, folder.File("events.jsonl"), 100, _ => Assert.Fail("no failure expected"));

        // A line is 9 bytes, so at most 11 fit under the cap of 100. The 270 bytes written need
        // more than one rotation, and still only two files may be left.
        for (int i = 0; i < 30; i++)
            Assert.True(file.Append(System.Text.Encoding.UTF8.GetBytes($"{{\"n\":{i:D2}}}\n")));

        Assert.True(new FileInfo(file.Path).Length <= 100);
        Assert.EndsWith("{\"n\":29}\n", File.ReadAllText(file.Path));
        Assert.StartsWith("{\"n\":", File.ReadAllText(file.Path + ".1"));
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Theory]
    [InlineData(DiskFault.Full)]
    [InlineData(DiskFault.ReadOnly)]
    public void A_disk_that_refuses_lines_is_reported_once_per_failing_streak(DiskFault fault)
    {
        var disk = new FaultyFileSystem { Fault = fault };
        var reports = new List<string>();
        var file = new CappedFile(disk, folder.File("events.jsonl"), 1000, reports.Add);

        Assert.False(file.Append("a\n"u8));
        Assert.False(file.Append("b\n"u8));
        disk.Fault = DiskFault.None;
        Assert.True(file.Append("c\n"u8));
        disk.Fault = fault;
        Assert.False(file.Append("d\n"u8));

        // The failures of "a" and "b" are one streak. The success of "c" ends it, so "d" is
        // reported anew.
        Assert.Equal(2, reports.Count);
        // Refused lines are dropped, not kept for a later append: neither "a" nor "b" turns up.
        Assert.Equal("c\n", File.ReadAllText(file.Path));
    }
}
