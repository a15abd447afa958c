using System.Net;
using System.Text;

namespace Windage.Dev;

/// <summary>
/// Stands between a game and its server and lets a subclass rewrite each answer that the server's gate gave in full;
/// an answer that failed, or one from elsewhere, goes through as it came.
/// </summary>
internal abstract class GateInterceptor() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private const string GatePath = "/game/";

    /// <summary>What the game is told in place of <paramref name="answer"/>, the server's answer on this route.</summary>
    protected abstract string Rewrite(string route, string answer);

    /// <summary>Whether the answer on this route is lost on its way back, after the server has acted on the request.</summary>
    protected virtual bool Loses(string route) => false;

    protected sealed override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        var response = await base.SendAsync(request, cancellationToken);
        if (
            request.RequestUri?.AbsolutePath.Split(GatePath, 2) is not [_, var route]
            || response.StatusCode != HttpStatusCode.OK
        )
            return response;
        if (Loses(route))
        {
            response.Dispose();
            throw new HttpRequestException("The connection was lost before the answer came.");
        }
        var answer = Rewrite(route, await response.Content.ReadAsStringAsync(cancellationToken));
        response.Content = new StringContent(answer, Encoding.UTF8, "application/json");
        return response;
    }
}
