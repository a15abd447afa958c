namespace Windage.Routes;

/// <summary>The HTTP statuses by which the gate says what failed, where the failure is the server's own and no refusal.</summary>
public static class GateStatus
{
    /// <summary>The server's store may not be written: nothing that the request would have kept was kept.</summary>
    public const int StoreUnwritable = 507;

    /// <summary>Whether a failed request's error, as the game's client words a status (<c>HTTP/1.1 507 ...</c>), says so.</summary>
    public static bool IsStoreUnwritable(string error) =>
        error.StartsWith("HTTP/", StringComparison.Ordinal)
        && error.Contains($" {StoreUnwritable} ", StringComparison.Ordinal);
}
