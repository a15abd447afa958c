/*
 * Groups a channel's five areas behind one interface; the implementation builds each area once, at
 * construction, and its get-only properties then return the same objects.
 */
namespace FrameWork.Channels;

/// <summary>A store through which the game is distributed.</summary>
public interface IChannel
{
    AdvertisementCtrl advertiseCtrl { get; }
    AnalysisCtrl analysisCtrl { get; }
    IapCtrl iapCtrl { get; }
    PushCtrl pushCtrl { get; }
    ShareCtrl shareCtrl { get; }
}

/// <summary>The default channel.</summary>
public sealed class GoogleChannel : IChannel
{
    public AdvertisementCtrl advertiseCtrl { get; } = new("", "");
    /// <summary>
    /// Without arguments the params array is empty, so recordList starts with no ids, as in the
    /// three areas below.
    /// </summary>
    public AnalysisCtrl analysisCtrl { get; } = new();
    public IapCtrl iapCtrl { get; } = new();
    public PushCtrl pushCtrl { get; } = new();
    public ShareCtrl shareCtrl { get; } = new();
}
