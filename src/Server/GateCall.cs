namespace Windage.Server;

/// <summary>What a route has to work with.</summary>
internal sealed record GateCall(GateRequest Request, Database Db, DateTimeOffset Time, CallerLimits Limits)
{
    public const int Success = 200;

    /// <summary>Whose token came with the request; empty on an open route.</summary>
    public string PlayerId { get; init; } = "";

    public ServerSettings Settings { get; init; } = ServerSettings.Default;

    /// <summary>What the route's <see cref="Route.Read"/> made of the request before its turn, if it has one.</summary>
    public object? Read { get; init; }

    /// <summary>What the route did that the operator should hear of, written to the server's log once the call is over.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>In Unix seconds.</summary>
    public long Now => Time.ToUnixTimeSeconds();

    public static object Ok(object? data = null) => new Answered<object?>(Success, "ok", data);

    /// <summary>
    /// A success whose answer has a type of its own, written as that type: one of <see cref="CompiledReplies"/> is
    /// written without being looked at first.
    /// </summary>
    public static Answered<T> Reply<T>(T data) => new(Success, "ok", data);

    public string Optional(string field) => Request.Fields.GetValueOrDefault(field, "");

    public string Text(string field) => Optional(field) is { Length: > 0 } text ? text : throw Refusal.BadField(field);

    public int Number(string field) =>
        int.TryParse(Optional(field), out var number) ? number : throw Refusal.BadField(field);

    /// <summary>Refuses a request whose field names anyone but the signed-in player.</summary>
    public void RequireOwn(string field)
    {
        if (Optional(field) != PlayerId)
            throw new Refusal(Refusal.Forbidden, "That belongs to another player.");
    }
}
