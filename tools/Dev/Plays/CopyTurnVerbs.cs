using FrameWork;
using Windage.Routes;

namespace Windage.Dev.Plays;

/// <summary>
/// The verbs that send the cloud copy as other things than the player's own upload do: an automatic upload on its way
/// as the player asks for one, and a text that is no copy posted by a client that is not the game.
/// </summary>
public static class CopyTurnVerbs
{
    /// <summary>Starts the automatic upload that a result or a purchase starts.</summary>
    [PlayVerb]
    public static void UploadAutomatically(Play play) => GoogleCloudSave.UploadData2Cloud(auto: true);

    /// <summary>
    /// Holds the next upload until another follows it, and lets the one that follows hang: the first is still on its
    /// way when the second is asked for, and the second is never answered, as a server that keeps it waiting.
    /// </summary>
    [PlayVerb]
    public static void CrossUploads(Play play) => Network.Interpose(new CrossingUploads());

    /// <summary>Posts the text as the account's cloud copy with the player's own sign-in, as a client other than the game might.</summary>
    [PlayVerb]
    public static void PostCloudText(Play play, string text) =>
        NetWorkHttp.Instance.PostToGate(
            Api.User.Archives,
            new HttpArgs { { "id", GamePlay.ServerUserId }, { "content", text } },
            answer => Console.WriteLine($"The server answered the text \"{text}\": {answer}"),
            error => Console.WriteLine($"The text \"{text}\" was not posted: {error}")
        );

    /// <summary>Deletes the save, as a computer lost or wiped does (played after a restart and before start).</summary>
    [PlayVerb]
    public static void LoseSave(Play play) =>
        Array.ForEach(Directory.GetFiles(App.DataFolder, FrameWork.Data.DataMgr.PlayerFileName + "*"), File.Delete);

    private sealed class CrossingUploads() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        private readonly TaskCompletionSource _followed = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _uploads;

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            if (
                request.Method == HttpMethod.Post
                && request.RequestUri?.AbsolutePath.EndsWith(Api.User.Archives, StringComparison.Ordinal) == true
            )
                switch (Interlocked.Increment(ref _uploads))
                {
                    case 1:
                        await _followed.Task.WaitAsync(cancellationToken);
                        break;
                    case 2:
                        _followed.TrySetResult();
                        await Task.Delay(Timeout.Infinite, cancellationToken);
                        break;
                }
            return await base.SendAsync(request, cancellationToken);
        }
    }
}
