using SDK;

namespace Windage.Desktop.Sdk;

/// <summary>Writes this run's analytics to a file in the data folder, and sends them nowhere.</summary>
internal sealed class DesktopAnalytics : INativeObject, IDisposable
{
    private const string Campaign = "Organic";

    private readonly StreamWriter _log = new(
        new FileStream(
            Path.Combine(App.DataFolder, "analytics.log"),
            FileMode.Create,
            FileAccess.Write,
            FileShare.ReadWrite
        )
    )
    {
        AutoFlush = true,
    };

    public object? Call(string method, params object[] args)
    {
        // The campaign is known at once, and told within the call: queued for the next frame, it came after the rest of
        // the start's steps in that frame, and the test group's request, which needs it, went out only then.
        if (method == "onAdjustTag")
            NativeBridge.Answer(nameof(CommonUACommunication.CampaignTag), Campaign);
        else
            Write($"{Time.LocalNow:s} {method} {string.Join(' ', args)}");
        return null;
    }

    public void Dispose() => _log.Dispose();

    // Purchases report in the middle of their work, and must not fail over a full disk.
    private void Write(string line)
    {
        try
        {
            _log.WriteLine(line);
        }
        catch (IOException failure)
        {
            Log.Warning($"Analytics cannot be written: {failure.Message}");
        }
    }
}
