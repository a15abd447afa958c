using Windage.Routes;

namespace Windage.Dev.Plays;

/// <summary>
/// Networks between the game and its server that hold one upload up while the next is asked for, as a slow or busy
/// connection does. Neither waits for ever: a game that sends one upload at a time sends the next only once the first
/// is answered, so the first is let go after a few seconds.
/// </summary>
internal abstract class HeldUploads() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    /// <summary>The longest that the first upload is held.</summary>
    public static readonly TimeSpan MostHeld = TimeSpan.FromSeconds(3);

    private int _uploads;

    protected readonly TaskCompletionSource Followed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    protected sealed override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        if (
            request.Method != HttpMethod.Post
            || request.RequestUri?.AbsolutePath.EndsWith(Api.User.Archives, StringComparison.Ordinal) != true
        )
            return await base.SendAsync(request, cancellationToken);
        return Interlocked.Increment(ref _uploads) switch
        {
            1 => await First(request, cancellationToken),
            2 => await Second(request, cancellationToken),
            _ => await base.SendAsync(request, cancellationToken),
        };
    }

    protected abstract Task<HttpResponseMessage> First(HttpRequestMessage request, CancellationToken cancellationToken);

    protected abstract Task<HttpResponseMessage> Second(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    );

    protected Task<HttpResponseMessage> Pass(HttpRequestMessage request, CancellationToken cancellationToken) =>
        base.SendAsync(request, cancellationToken);

    protected async Task AwaitFollowed(CancellationToken cancellationToken)
    {
        try
        {
            await Followed.Task.WaitAsync(MostHeld, cancellationToken);
        }
        catch (TimeoutException) { }
    }
}

/// <summary>
/// Holds the first upload's request until the second has been answered: the server hears the later copy first, and
/// the earlier one after it.
/// </summary>
internal sealed class HeldFirstUpload : HeldUploads
{
    protected override async Task<HttpResponseMessage> First(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        await AwaitFollowed(cancellationToken);
        return await Pass(request, cancellationToken);
    }

    protected override async Task<HttpResponseMessage> Second(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        try
        {
            return await Pass(request, cancellationToken);
        }
        finally
        {
            Followed.TrySetResult();
        }
    }
}

/// <summary>
/// Holds the first upload's answer until the second has reached the server, and loses the second's answer once the
/// server has kept its copy, as a game that ends before it hears back does.
/// </summary>
internal sealed class CrossedUploadAnswers : HeldUploads
{
    protected override async Task<HttpResponseMessage> First(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        var answer = await Pass(request, cancellationToken);
        await AwaitFollowed(cancellationToken);
        return answer;
    }

    protected override async Task<HttpResponseMessage> Second(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        var answer = await Pass(request, cancellationToken);
        answer.Dispose();
        Followed.TrySetResult();
        throw new HttpRequestException("The connection was lost before the answer came.");
    }
}
