namespace SDK;

/// <summary>Who provides an account. The SDK is told the member's name.</summary>
public enum E_LoginChannel
{
    google,
    apple,
    facebook,
}

/// <summary>A provider's account, and the token that proves it to the game server.</summary>
public sealed class LoginChannelSuccessInfo : SdkReply
{
    public int channel;
    public string type = "";
    public string sdkId = "";
    public string token = "";
}

/// <summary>Why a provider did not sign the player in.</summary>
public sealed class LoginFailInfo : SdkReply
{
    public int code;
    public string msg = "";
    public string channel = "";
}
