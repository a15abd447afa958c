using System.Net;

namespace Windage.Dev.Probes;

/// <summary>
/// What a post on a board is worth after a long wait, and who a guest's token and the computer's other loopback
/// addresses let a caller be.
/// </summary>
internal static class PaceProbes
{
    public static IEnumerable<Probe> All() =>
        [
            new("guest-token-as-key", true, () => OnGate(TokenGivenAsKey)),
            new("accounts-a-day-loopback", true, () => OnGate(AccountsFromLoopbackAddresses)),
        ];

    private static string? OnGate(Func<Gate, string?> attempt)
    {
        using var gate = new Gate();
        var broke = attempt(gate);
        return broke ?? (gate.Faults is [var first, ..] ? $"the server failed: {first}" : null);
    }

    // Whoever has seen a guest's sign-in token (it goes with every request, and runs out) signs in with it as the key:
    // the account must stay the guest's, and open to the guest's own key.
    private static string? TokenGivenAsKey(Gate gate)
    {
        var ann = gate.SignIn("type=visitor&key=anns-own-key");
        gate.Post("user/archives", $"id={ann.Id}&content=anns-copy", ann);
        var taker = gate.SignIn($"type=visitor&uid={ann.Id}&key={ann.Token}");
        gate.Clock.Now += TimeSpan.FromDays(31);
        var back = gate.SignIn($"type=visitor&uid={ann.Id}&key=anns-own-key");
        List<string> broke = [];
        if (taker.Id == ann.Id)
            broke.Add("her token given as a key signed in as her");
        if (back.Id != ann.Id)
            broke.Add("her own key then opened a new account");
        else if ((string?)gate.Get($"user/archives?id={ann.Id}", back)["data"]?["content"] != "anns-copy")
            broke.Add("her copy was gone");
        return broke.Count == 0 ? null : string.Join(", and ", broke);
    }

    // 127.0.0.1 opens its day's accounts, and then the computer's other loopback addresses try ten each.
    private static string? AccountsFromLoopbackAddresses(Gate gate)
    {
        var opened = 0;
        for (var i = 0; i < 12; i++)
            opened += gate.TryOpen() == null ? 0 : 1;
        foreach (var address in (string[])["127.0.0.2", "127.0.10.1", "127.0.11.1", "127.0.12.1"])
            for (var i = 0; i < 10; i++)
                opened += gate.TryOpenFrom(IPAddress.Parse(address)) == null ? 0 : 1;
        var welcomed = gate.Count("SELECT count(*) FROM Mail WHERE title = 'mail.bonus'");
        return opened > 10
            ? $"the computer's loopback addresses opened {opened} accounts in a day, {welcomed} of them with a welcome"
            : null;
    }
}
