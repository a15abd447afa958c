namespace FrameWork.Channels;

/// <summary>One area of a distribution channel, with the ids that it knows.</summary>
public abstract class ChannelCtrl(params string[] ids)
{
    public List<string> recordList { get; } = [.. ids];
}

/// <summary>A channel's advertisements.</summary>
public sealed class AdvertisementCtrl(params string[] ids) : ChannelCtrl(ids)
{
    /// <summary>Only tells whether the id is known: advertisements play through <see cref="UIAdsController"/>.</summary>
    public bool PlayVideo(string ID) => recordList.Contains(ID);
}

/// <summary>A channel's analytics.</summary>
public sealed class AnalysisCtrl(params string[] ids) : ChannelCtrl(ids);

/// <summary>A channel's purchases.</summary>
public sealed class IapCtrl(params string[] ids) : ChannelCtrl(ids);

/// <summary>A channel's notifications.</summary>
public sealed class PushCtrl(params string[] ids) : ChannelCtrl(ids);

/// <summary>A channel's sharing.</summary>
public sealed class ShareCtrl(params string[] ids) : ChannelCtrl(ids);
