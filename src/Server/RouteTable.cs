namespace Windage.Server;

/// <summary>One feature of the server: its tables and its routes. Every class of this kind is found by itself.</summary>
internal interface IGateFeature
{
    /// <summary>Run at every start. A player's rows should cascade from Players, so that deleting the account takes them.</summary>
    string Schema => "";

    void Map(RouteTable routes);
}

/// <param name="IsOpen">Whether it answers without a sign-in.</param>
/// <param name="Answer">Gives the reply, which is sent as JSON, or throws a <see cref="Refusal"/>.</param>
/// <param name="Read">
/// Reads what the request brings before its turn at the store, so that other requests do not wait for the reading;
/// <see cref="Answer"/> finds it in <see cref="GateCall.Read"/>. It must throw nothing, and answer nothing yet: the
/// request has not been checked.
/// </param>
internal sealed record Route(bool IsOpen, Func<GateCall, object> Answer, Func<GateRequest, object>? Read = null);

/// <summary>The routes and tables of all features.</summary>
internal sealed class RouteTable
{
    private readonly Dictionary<(string Method, string Path), Route> _routes = [];

    public RouteTable()
    {
        var types = typeof(RouteTable)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IGateFeature)));
        foreach (var feature in types.Select(Activator.CreateInstance).Cast<IGateFeature>())
        {
            feature.Map(this);
            Schema += feature.Schema;
        }
    }

    public string Schema { get; } = "";

    public void Get(string path, Func<GateCall, object> answer, bool isOpen = false) =>
        _routes.Add(("GET", path), new(isOpen, answer));

    public void Post(
        string path,
        Func<GateCall, object> answer,
        bool isOpen = false,
        Func<GateRequest, object>? read = null
    ) => _routes.Add(("POST", path), new(isOpen, answer, read));

    public Route? Find(string method, string path) => _routes.GetValueOrDefault((method, path));
}
