using Windage.Routes;

namespace FrameWork;

/// <summary>
/// What the player is told of a request to the game's server that got no reply that it could read: that the server
/// cannot write its records, when the server says so (<see cref="GateStatus.StoreUnwritable"/>), and otherwise that the
/// connection failed. Every window that tells such a failure tells it by this.
/// </summary>
public static class RequestFailure
{
    /// <summary>The connection failed, and trying again may work.</summary>
    public const string ConnectionKey = "download01";

    /// <summary>The server cannot write its records, and kept nothing that the request asked it to.</summary>
    public const string UnwritableKey = "server.unwritable";

    /// <summary>The text key that tells the failure of a request by its error.</summary>
    public static string KeyOf(string error) => GateStatus.IsStoreUnwritable(error) ? UnwritableKey : ConnectionKey;

    /// <summary>The failure of a request by its error, in the player's language.</summary>
    public static string TextOf(string error) => LanguageController.Instance.GetContent(KeyOf(error));
}
