using Windage.Routes;

namespace Windage.Game.Tests;

/// <summary>A server whose records cannot be written: every request is answered so, and nothing reaches a server.</summary>
public sealed class CannotWrite : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    ) => Task.FromResult(new HttpResponseMessage((System.Net.HttpStatusCode)GateStatus.StoreUnwritable));
}
