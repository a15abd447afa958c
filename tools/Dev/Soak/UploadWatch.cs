using System.Net;
using FrameWork;
using Windage.Routes;

namespace Windage.Dev.Soak;

/// <summary>An upload of the save that the server answered with another code than success, and its reason.</summary>
public sealed record UploadRefusal(string Code, string Reason)
{
    /// <summary>Whether the server kept the copy it had because its records of the account contradict this one.</summary>
    public bool IsContradicted => Code == CopyFields.Refused.ToString(Util.Culture);

    /// <summary>Whether the server kept the copy it had because that one was made after this one.</summary>
    public bool IsBehind => Code == CopyFields.Behind.ToString(Util.Culture);

    /// <summary>
    /// Whether the server asked the game to sign in again, as it does of a request that a clock moved on meanwhile
    /// carried past its sign-in's end: the game renews the sign-in and sends the upload once more, which is watched too.
    /// </summary>
    public bool IsSignedOut => Code == "-1";

    public override string ToString() => $"The server refused an upload of the save: {Code} {Reason}";
}

/// <summary>
/// Stands between a trader's game and its server and writes down, for the series, every upload of the save that the
/// server refused, by the code of its answer: what the game logs of it is its own affair.
/// </summary>
internal sealed class UploadWatch(Action<UploadRefusal> refused)
    : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private const string UploadPath = "/game/" + Api.User.Archives;

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        var response = await base.SendAsync(request, cancellationToken);
        if (
            request.Method != HttpMethod.Post
            || request.RequestUri?.AbsolutePath.EndsWith(UploadPath, StringComparison.Ordinal) != true
            || response.StatusCode != HttpStatusCode.OK
        )
            return response;
        // Kept whole, so that the game reads the answer after this.
        await response.Content.LoadIntoBufferAsync(cancellationToken);
        var text = await response.Content.ReadAsStringAsync(cancellationToken);
        try
        {
            if (GateReply.Parse(text) is { IsSuccess: false } reply)
                refused(new(reply.Code, reply.Message));
        }
        catch (Newtonsoft.Json.JsonException)
        {
            refused(new("none", "an answer that is no reply: " + text[..Math.Min(text.Length, 80)]));
        }
        return response;
    }
}
