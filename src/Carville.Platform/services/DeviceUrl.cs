using System.Diagnostics;

namespace Carville.Platform;

/// <summary>
/// Opening web addresses. Only absolute http and https addresses pass, and the opener gets the
/// address as one argument of a directly started process, never a command line for a shell.
/// </summary>
internal static class DeviceUrl
{
    public static bool Open(string? address, Func<string, bool> opener)
    {
        if (!TryNormalize(address, out string url, out string reason))
        {
            Log.Warning($"device: refused to open '{Printable(address)}': {reason}");
            return false;
        }
        try
        {
            if (opener(url)) return true;
            Log.Warning($"device: could not open {url}");
        }
        catch (Exception e)
        {
            Log.Warning($"device: could not open {url}: {e.Message}");
        }
        return false;
    }

    /// <summary>The address in its escaped absolute form, or false with the reason it is refused.</summary>
    public static bool TryNormalize(string? address, out string url, out string reason)
    {
        url = "";
        if (string.IsNullOrEmpty(address)) { reason = "empty address"; return false; }
        foreach (char c in address)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c)) { reason = "control or space characters"; return false; }
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) { reason = "not an absolute address"; return false; }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) { reason = $"scheme '{uri.Scheme}' is not http or https"; return false; }
        if (string.IsNullOrEmpty(uri.Host)) { reason = "no host"; return false; }
        // AbsoluteUri percent-escapes quotes, backticks, angle brackets and the like.
        url = uri.AbsoluteUri;
        reason = "";
        return true;
    }

    public static bool OpenWithDesktop(string url)
    {
        string program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(url);
        // A missing opener throws; Open turns that into a warning.
        using var process = Process.Start(start);
        return process != null;
    }

    static string Printable(string? s)
    {
        if (s == null) return "";
        var chars = s.ToCharArray();
        for (int i = 0; i < chars.Length; i++) if (char.IsControl(chars[i])) chars[i] = '?';
        var text = new string(chars);
        return text.Length > 200 ? text[..200] + "…" : text;
    }
}
