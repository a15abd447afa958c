/*
 * Fails each request at once: cbFail runs before GetConfig returns, and cb stays uncalled.
 */
namespace FrameWork;

public class ConfigService : Singleton<ConfigService>
{
    public void GetConfig(E_ConfigType configId, Action<bool, Newtonsoft.Json.Linq.JToken?>? cb, Action? cbFail) =>
        cbFail?.Invoke();
}
