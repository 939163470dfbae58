/*
 * Creates a uniquely named temporary folder and points RemoteConfigFiles at it until disposal,
 * which clears the setting and deletes the folder.
 */
using Carville.Platform;

namespace Carville.Game.Tests.App;

/// <summary>A throwaway settings folder for the simulated services.</summary>
public sealed class SettingsFolder : IDisposable
{
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "carville-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsFolder()
    {
        Directory.CreateDirectory(Path);
        RemoteConfigFiles.UseFolder(Path);
    }

    public void Write(string file, string json) => File.WriteAllText(System.IO.Path.Combine(Path, file), json);

    public void Dispose()
    {
        RemoteConfigFiles.UseFolder(null);
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
