using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace Service;

/// <summary>Reads remote switches from the gate, and keeps each answer for the rest of the process.</summary>
public sealed class ConfigService() : Service<ConfigService>("ActivityConfigSorvu")
{
    private const string KEY_Open = "open";
    private const string KEY_Param = "param";

    private readonly Dictionary<E_ConfigType, ConfigClass> mConfigs = [];

    /// <summary>
    /// Exactly one of the callbacks is called; at once for a switch that is known. A failed or malformed reply fails
    /// too, so that the arena's version check is never left waiting.
    /// </summary>
    public void GetConfig(E_ConfigType configId, Action<bool, JToken>? cb, Action? cbFail)
    {
        if (mConfigs.TryGetValue(configId, out var known))
        {
            cb?.Invoke(known.IsOpen, known.param);
            return;
        }
        var args = new HttpArgs
        {
            { "playerId", GamePlay.ServerUserId },
            { "channel", Platform.Instance.ChannelID },
            { "activity", (int)configId },
        };
        NetWorkHttp.Instance.GetFromGate(Api.Config, args, OnReply, OnError);

        void OnReply(string body)
        {
            if (Read(configId, body) is not { } config)
            {
                cbFail?.Invoke();
                return;
            }
            mConfigs[configId] = config;
            cb?.Invoke(config.IsOpen, config.param);
        }

        void OnError(string error)
        {
            GameDebug.Log("返回有误:" + error);
            cbFail?.Invoke();
        }
    }

    private static ConfigClass? Read(E_ConfigType configId, string body)
    {
        var reply = GateReply.Parse(body);
        if (
            !reply.IsSuccess
            || reply.Data is not JObject data
            || data[KEY_Open] is not JValue { Value: bool isOpen }
            || data[KEY_Param] is not JValue { Value: string param }
        )
        {
            Log.Info($"ConfigService GetConfig[{configId}] Error:{reply.Code} {reply.Message}");
            return null;
        }
        Log.Info($"ConfigService GetConfig[{configId}] Return, isOpen={isOpen} param={param}");
        try
        {
            return new(isOpen, JToken.Parse(param));
        }
        catch (JsonException)
        {
            return new(isOpen, new JObject());
        }
    }

    private sealed record ConfigClass(bool IsOpen, JToken param);
}
