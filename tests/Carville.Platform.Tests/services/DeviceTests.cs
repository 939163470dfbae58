/*
 * Checks which addresses Device.OpenUrl accepts and how they reach the desktop, along with the
 * memory and network overrides, the meminfo parser and the version text. The constructor replaces
 * Device.Opener with a recorder that reports success, so the address tests compare _opened and
 * launch nothing. The Linux test calls Device.Reset to get the built-in opener back. Warnings are
 * counted in the shared Log, which is why it is cleared before each test.
 */
using Carville.Platform.Tests.Store;

namespace Carville.Platform.Tests.Services;

public class DeviceTests : IDisposable
{
    readonly List<string> _opened = new();

    public DeviceTests()
    {
        Log.QuietConsole = true;
        Log.ClearRecent();
        Device.Opener = url => { _opened.Add(url); return true; };
    }

    public void Dispose() => Device.Reset();

    /// <summary>
    /// The opener receives the normalised address, not the typed one: a bare host gains a slash,
    /// scheme and host become lower case, and a quote becomes %22. Characters legal in a URL, such
    /// as those in $(id);rm, pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/carville", "https://example.com/carville")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a?b=1&c=$(id);rm", "https://example.com/a?b=1&c=$(id);rm")]
    [InlineData("https://example.com/\"`<x>|{y}^", "https://example.com/%22%60%3Cx%3E%7C%7By%7D%5E")]
    public void Web_addresses_go_to_the_opener_as_one_escaped_argument(string address, string handedOver)
    {
        Assert.True(Device.OpenUrl(address));
        Assert.Equal(new[] { handedOver }, _opened);
        Assert.DoesNotContain(Log.Snapshot(), l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Being an absolute URI is not enough: on Linux .NET parses "/etc/passwd" as a file URI, so
    /// the scheme has to be checked too. Whitespace in an https address is refused, not escaped to
    /// %20.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\system32\\calc.exe")]
    [InlineData("example.com/no-scheme")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/; rm -rf ~")]
    [InlineData("https://example.com/\nsecond line")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("")]
    public void Anything_else_is_refused_with_a_warning_and_never_opened(string address)
    {
        Assert.False(Device.OpenUrl(address));
        Assert.Empty(_opened);
        Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_desktop_opener_gets_the_address_as_its_only_argument_without_a_shell()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDataDir();
        // A stand-in xdg-open that records its arguments, first on PATH.
        var record = dir.File("args.txt");
        var fake = dir.File("xdg-open");
        // Writes the argument count, then one argument per line. The rename at the end makes the
        // record appear only when complete, so the polling loop can't read half a file.
        File.WriteAllText(fake, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}.part' && mv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var marker = dir.File("pwned");
        // A shell would expand ${IFS} to whitespace, which lets the address carry commands without
        // the literal spaces that OpenUrl refuses. If a shell evaluated it, the marker file would
        // appear.
        string address = $"https://example.com/?a=1;touch${{IFS}}{marker}&b=$(touch${{IFS}}{marker})`touch${{IFS}}{marker}`";
        var oldPath = Environment.GetEnvironmentVariable("PATH");
        Environment.SetEnvironmentVariable("PATH", dir.Path + ":" + oldPath);
        try
        {
            Device.Reset();
            Assert.True(Device.OpenUrl(address));
            // Safety net for a slow machine, not a measurement.
            for (int i = 0; i < 200 && !File.Exists(record); i++) Thread.Sleep(50);
        }
        finally { Environment.SetEnvironmentVariable("PATH", oldPath); }

        var args = File.ReadAllLines(record);
        // The first line is the script's $#, so "1" shows that the address was not split at its
        // semicolons or ampersand.
        Assert.Equal("1", args[0]);
        Assert.True(Uri.TryCreate(args[1], UriKind.Absolute, out var got));
        Assert.Equal("example.com", got!.Host);
        Assert.Contains("touch", args[1]);
        Assert.False(File.Exists(marker));
    }

    [Fact]
    public void A_failing_opener_is_a_warning_not_a_crash()
    {
        Device.Opener = _ => throw new System.ComponentModel.Win32Exception("no such program");
        Assert.False(Device.OpenUrl("https://example.com"));
        Device.Opener = _ => false;
        Assert.False(Device.OpenUrl("https://example.com"));
        // One warning comes from the opener that throws and one from the opener that returns
        // false.
        Assert.Equal(2, Log.Snapshot().Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void Memory_can_be_overridden_and_reachability_switched()
    {
        // Taken before the override so that the end of the test can check that Reset brings back
        // the measured value.
        int measured = Device.SystemMemoryMb;
        Assert.True(measured > 0);
        Device.OverrideMemoryMb(1024);
        Assert.Equal(1024, Device.SystemMemoryMb);
        Assert.True(Device.IsNetworkReachable);
        Device.SetNetworkReachable(false);
        Assert.False(Device.IsNetworkReachable);
        Device.Reset();
        Assert.True(Device.IsNetworkReachable);
        Assert.Equal(measured, Device.SystemMemoryMb);
    }

    /// <summary>
    /// Kilobytes are divided by 1024 and rounded down: 16318480 / 1024 is just over 15936. The line
    /// may be indented and need not come first; a missing or non-numeric total gives 0.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16318480 kB\nMemFree: 1 kB\n", 15936)]
    [InlineData("MemFree: 1 kB\n  MemTotal: 2048 kB", 2)]
    [InlineData("MemFree: 1 kB\n", 0)]
    [InlineData("MemTotal: lots kB\n", 0)]
    public void Meminfo_total_is_read_in_megabytes(string meminfo, int expected) =>
        Assert.Equal(expected, DeviceMemory.ParseMemTotalMb(meminfo));

    [Fact]
    public void The_version_is_major_dot_minor_with_a_fallback()
    {
        Assert.Equal("1.0", Device.VersionOf(null));
        Assert.Matches(@"^\d+\.\d+$", Device.VersionOf(typeof(DeviceTests).Assembly));
        Assert.Matches(@"^\d+\.\d+$", Device.AppVersion);
    }
}
