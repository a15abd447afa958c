/*
 * Redeems gift codes and keeps whether their entry may be shown. The switch comes from
 * ConfigService over HTTP, while a code goes out through StartTopic, and its reply is sorted into
 * success or failure.
 */
using Newtonsoft.Json.Linq;

namespace Service;

/// <summary>Gift codes over the MQTT gateway, and the switch that shows their entry.</summary>
public sealed class RedeemService() : Service<RedeemService>("RedeemCodeSorvu")
{
    private const string UnknownError = "unknow error";

    /// <summary>
    /// True until the server says otherwise, so a failed first query leaves the entry shown.
    /// </summary>
    public bool CanShowCDK { get; private set; } = true;

    public void InitCDKEnable() => IsRedeemEnable(null);

    /// <summary>Gives the last known state when the server cannot be asked.</summary>
    public void IsRedeemEnable(Action<bool>? cb) =>
        ConfigService.Instance.GetConfig(
            E_ConfigType.RedeemEnable,
            (isOpen, _) =>
            {
                CanShowCDK = isOpen;
                cb?.Invoke(isOpen);
            },
            () => cb?.Invoke(CanShowCDK)
        );

    /// <summary>
    /// Adds the common parameters to the caller's own dictionary. A success gets the reward text; a
    /// failure gets the error, the non-zero result code or UnknownError.
    /// </summary>
    public void Redeem(Dictionary<string, object?>? param, Action<string>? OnSuccess, Action<string>? OnFailed) =>
        StartTopic(
            "HD_Redeem",
            AddCommonParam(param),
            reply =>
            {
                // Error replies made by the request client land here too: {"Error": "1"} gives
                // "1". A missing or null error reads as empty text and passes on to the result.
                if (reply is JObject && $"{reply[KEY_ERROR]}" is { Length: > 0 } error)
                    OnFailed?.Invoke(error);
                else if (reply.SelectToken(KEY_Result + ".result") is not JValue { Value: long result })
                    OnFailed?.Invoke(UnknownError);
                else
                {
                    var reward = $"{reply.SelectToken(KEY_Result + ".context")}";
                    Log.Info($"CDK check={result} reward={reward}");
                    if (result == 0)
                        OnSuccess?.Invoke(reward);
                    else
                        OnFailed?.Invoke(result.ToString());
                }
            }
        );
}
