using System.ComponentModel;
using System.Diagnostics;

namespace Windage.Engine;

/// <summary>Opens web pages outside the game.</summary>
public sealed class Browser
{
    /// <summary>Headless hosts replace this, so that nothing is launched.</summary>
    public Action<Uri> Launch { get; set; } =
        static page => Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();

    /// <summary>False for anything but an http or https address, and where there is no browser.</summary>
    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
            return false;
        try
        {
            Runtime.Get<Browser>().Launch(page);
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not open {page}: {error.Message}");
            return false;
        }
    }
}
