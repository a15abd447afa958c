namespace SDK;

/// <summary>The analytics channels. The SDK is told the member's name.</summary>
public enum E_AnalyticsType
{
    GA,
    Firebase,
    Plomet,
    Adjust,
}

/// <summary>Sends events and player properties, as JSON objects. Features go through <see cref="AnalyticsSDKManager"/>.</summary>
public class AnalyticsSDKBase
{
    public Action<string>? CampaignTagCallBack;

    public virtual void InitAnalyticsSDK() { }

    public virtual void OnEvent(string eventId, E_AnalyticsType type) { }

    public virtual void OnEvent(string eventId, string eventData, E_AnalyticsType type) { }

    public virtual void OnTrackUserSetOnceEvent(string userData, E_AnalyticsType type) { }

    public virtual void OnTrackUserSetEvent(string userData, E_AnalyticsType type) { }

    public virtual void OnTrackUserAdd(string userData, E_AnalyticsType type) { }

    /// <summary>Asks which campaign brought this installation.</summary>
    public virtual void OnAdjustTag(E_AnalyticsType type, bool isInit, Action<string>? campaignTagCallBack) =>
        CampaignTagCallBack = campaignTagCallBack ?? CampaignTagCallBack;

    public void OnCampaignTagCallBack(string tag) => CampaignTagCallBack?.Invoke(tag);
}

/// <summary>No SDK answers on iOS.</summary>
public sealed class AnalyticsManagerIOS : AnalyticsSDKBase;
