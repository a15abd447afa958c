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
    /// Starts two automatic uploads a few seconds apart by the game's clock, as a purchase right after a result does:
    /// the second waits for the first, and goes once that one is answered, with a stamp of its own.
    /// </summary>
    [PlayVerb]
    public static void UploadTwice(Play play)
    {
        GoogleCloudSave.UploadData2Cloud(auto: true);
        play.Game.Clock.Advance(TimeSpan.FromSeconds(5));
        GoogleCloudSave.UploadData2Cloud(auto: true);
    }

    /// <summary>
    /// Passes the next upload and its answer, and loses the answer of the one after once the server has kept its copy,
    /// as a game that ends before it hears back does.
    /// </summary>
    [PlayVerb]
    public static void LoseSecondUploadAnswer(Play play) => Network.Interpose(new SecondAnswerLost());

    /// <summary>
    /// Holds the next upload until another follows it, and lets the one that follows hang: the first is still on its
    /// way when the second is asked for, and the second is never answered, as a server that keeps it waiting.
    /// </summary>
    [PlayVerb]
    public static void CrossUploads(Play play) => Network.Interpose(new CrossingUploads());

    /// <summary>
    /// Holds the next upload's request until the one after it has been answered, or a few seconds: sent beside it, the
    /// later copy reaches the server first.
    /// </summary>
    [PlayVerb]
    public static void HoldFirstUpload(Play play) => Network.Interpose(new HeldFirstUpload());

    /// <summary>
    /// Holds the next upload's answer until the one after it has reached the server, or a few seconds, and loses that
    /// one's answer once the server has kept its copy, as a game that ends before it hears back does.
    /// </summary>
    [PlayVerb]
    public static void CrossUploadAnswers(Play play) => Network.Interpose(new CrossedUploadAnswers());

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

    private sealed class SecondAnswerLost() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        private int _uploads;

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            var answer = await base.SendAsync(request, cancellationToken);
            if (
                request.Method != HttpMethod.Post
                || request.RequestUri?.AbsolutePath.EndsWith(Api.User.Archives, StringComparison.Ordinal) != true
                || Interlocked.Increment(ref _uploads) != 2
            )
                return answer;
            answer.Dispose();
            throw new HttpRequestException("The connection was lost before the answer came.");
        }
    }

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
