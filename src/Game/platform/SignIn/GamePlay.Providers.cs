namespace FrameWork;

// The root's sign-in state, by provider.
public partial class GamePlay
{
    /// <summary>Whether the server account is bound to an account of that provider.</summary>
    public bool IsBound(LoginType type) =>
        type switch
        {
            LoginType.googlepc => bindGoogle,
            LoginType.apple => bindapple,
            LoginType.facebook => bindFacebook,
            _ => false,
        };

    public string? BoundId(LoginType type) =>
        type switch
        {
            LoginType.googlepc => BindGoogleID,
            LoginType.apple => BindappleID,
            LoginType.facebook => BindFacebookID,
            _ => null,
        };

    /// <summary>An empty id means not bound.</summary>
    internal void SetBoundId(LoginType type, string id)
    {
        if (type == LoginType.googlepc)
            (bindGoogle, BindGoogleID) = (id != "", id);
        else if (type == LoginType.apple)
            (bindapple, BindappleID) = (id != "", id);
        else if (type == LoginType.facebook)
            (bindFacebook, BindFacebookID) = (id != "", id);
    }

    /// <summary>What that provider's last sign-in gave.</summary>
    internal (string SdkId, string Token) ProviderSignIn(LoginType type) =>
        type switch
        {
            LoginType.googlepc => (googleSdkId, googleToken),
            LoginType.apple => (appleSdkId, appleToken),
            LoginType.facebook => (faceSdkId, fackToken),
            _ => ("", ""),
        };
}
