/*
 * Routes two unrelated answers: the region flag goes to the common bridge, while the campaign tag
 * goes to the analytics bridge, where OnAdjustTag stored the callback.
 */
namespace SDK;

/// <summary>Receives the player's region and the installation's campaign.</summary>
public sealed class CommonUACommunication : SdkReceiver
{
    public void IsEU(string state)
    {
        Trace("=== CommonUACommunication === IsEU ===> state:", state);
        PassFlag(state, Sdk.MyCommonSDK.OnIsEUCallBack);
    }

    public void CampaignTag(string tag)
    {
        Trace("=== CommonUACommunication === CampaignTag ===> tag:", tag);
        Sdk.MyAnalyticsSDK.OnCampaignTagCallBack(tag);
    }
}
