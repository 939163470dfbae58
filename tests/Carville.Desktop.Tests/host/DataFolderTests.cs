/*
 * Pins the order in which DataFolder.Resolve picks a folder: the given directory, then
 * XDG_DATA_HOME, then HOME. Variables come through a lookup function, so each case supplies its
 * own.
 */
using Carville.Desktop.Host;

namespace Carville.Desktop.Tests.Host;

public class DataFolderTests
{
    /// <summary>
    /// A blank directory counts as none, and a relative XDG_DATA_HOME is passed over.
    /// </summary>
    [Theory]
    [InlineData("/srv/game", "/xdg", "/home/ann", "/srv/game")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/carville")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/carville")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/carville")]
    [InlineData("  ", null, "/home/ann", "/home/ann/.local/share/carville")]
    public void ChoosesTheFirstUsablePlace(string? dataDir, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(dataDir, k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void ARelativeDataDirIsMadeAbsolute() =>
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "d"), DataFolder.Resolve("d", _ => null));
}
