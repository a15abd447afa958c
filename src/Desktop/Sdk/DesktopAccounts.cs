using System.Security.Cryptography;
using System.Text;
using SDK;

namespace Windage.Desktop.Sdk;

/// <summary>
/// Gives this user one account at each provider. Their ids and tokens derive from a key in the data folder,
/// so they outlive the save and the preferences.
/// </summary>
internal sealed class DesktopAccounts : INativeObject
{
    private const int KeySize = 32;
    private const int InternalError = 8;

    private readonly HashSet<E_LoginChannel> _signedIn = [];

    public object? Call(string method, params object[] args)
    {
        var channel = Enum.Parse<E_LoginChannel>((string)args[0]);
        switch (method)
        {
            case "silentSignIn" or "login":
                SignIn(channel);
                break;
            case "isLogin":
                return _signedIn.Contains(channel);
            case "loginOut":
                _signedIn.Remove(channel);
                break;
        }
        return null;
    }

    private static byte[] Key()
    {
        var path = Path.Combine(App.DataFolder, "account.key");
        return FrameWork.KeyFile.Read(path, KeySize) ?? FrameWork.KeyFile.Create(path, KeySize);
    }

    private static string Derive(byte[] key, string purpose) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(purpose)));

    private void SignIn(E_LoginChannel channel)
    {
        try
        {
            var key = Key();
            _signedIn.Add(channel);
            DesktopSdk.Send(
                nameof(AccountUACommunication.LoginSuccessCallBack),
                new LoginChannelSuccessInfo
                {
                    channel = (int)channel,
                    type = $"{channel}",
                    sdkId = Derive(key, $"{channel} id")[..20],
                    token = Derive(key, $"{channel} token"),
                }
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The account key cannot be used: {failure.Message}");
            DesktopSdk.Send(
                nameof(AccountUACommunication.LoginFailCallBack),
                new LoginFailInfo
                {
                    code = InternalError,
                    msg = failure.Message,
                    channel = $"{channel}",
                }
            );
        }
    }
}
