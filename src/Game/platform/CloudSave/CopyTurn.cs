using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// Keeps the order in which the server hears of the save: a copy on its way up was made before whatever the game saves
/// after it, so what the game tells of that (a mail claimed, a season paid) waits until the server has answered the
/// upload. Told first, it would have the server hold the copy against a claim that the copy could not yet know of, and
/// refuse the career's own copy. Uploads take one turn, the player's own as well as the automatic ones: sent beside one
/// on its way, a later copy could reach the server first, and the earlier one be kept over it.
/// </summary>
public static class CopyTurn
{
    /// <summary>Whether an upload has been made and its answer not yet heard.</summary>
    public static bool IsUploading => Own.Uploads > 0;

    /// <summary>
    /// Sends a tell of something saved, once that is saved (asked inside a transaction, once it commits, and never if it
    /// fails), and after every upload that is on its way.
    /// </summary>
    public static void Tell(Action send) => DataMgr.Instance.AfterCommit(() => TellSaved(send));

    /// <summary>Marks an upload as on its way, from the moment its copy is made until its answer is heard.</summary>
    public static IDisposable Upload()
    {
        Own.Uploads++;
        return new Ending();
    }

    /// <summary>
    /// Makes an automatic upload once the ones on their way have been answered, and what waited for them told: one
    /// upload of the save as it then stands takes the place of every one asked for meanwhile.
    /// </summary>
    public static void UploadAfter(Action upload) => Own.NextUpload = upload;

    /// <summary>
    /// Starts an upload that must not be merged with others (the player's own) at once when none is on its way, and
    /// otherwise once every one before it has been answered, ahead of the automatic one asked for meanwhile. The upload
    /// takes the turn itself as it starts (<see cref="Upload"/>). Disposing the place given withdraws the upload if it
    /// has not started yet.
    /// </summary>
    public static IDisposable TakeTurn(Action upload)
    {
        var place = new Place(upload);
        // Started in the call, what it throws is the caller's to hear.
        if (!IsUploading)
        {
            place.IsStarted = true;
            upload();
        }
        else
            Own.Queued.Add(place);
        return place;
    }

    private static void TellSaved(Action send)
    {
        if (IsUploading)
            Own.Waiting.Add(send);
        else
            send();
    }

    private static void End()
    {
        if (--Own.Uploads > 0)
            return;
        List<Action> waiting = [.. Own.Waiting];
        Own.Waiting.Clear();
        foreach (var send in waiting)
            Log.Guard(send);
        StartWaiting();
        if (!IsUploading && Own.NextUpload is { } upload)
        {
            Own.NextUpload = null;
            Log.Guard(upload);
        }
    }

    // One at a time: each takes the turn as it starts, and the rest wait for its answer. One that ends before it takes
    // the turn (no network, no sign-in) lets the next go at once.
    private static void StartWaiting()
    {
        while (!IsUploading && Own.Queued is [var next, ..])
        {
            Own.Queued.RemoveAt(0);
            next.IsStarted = true;
            Log.Guard(next.Upload);
        }
    }

    private sealed class Place(Action upload) : IDisposable
    {
        public Action Upload => upload;

        public bool IsStarted;

        public void Dispose()
        {
            if (!IsStarted)
                Own.Queued.Remove(this);
        }
    }

    private sealed class Ending : IDisposable
    {
        private bool _isEnded;

        public void Dispose()
        {
            if (_isEnded)
                return;
            _isEnded = true;
            End();
        }
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public int Uploads;
        public readonly List<Action> Waiting = [];
        public readonly List<Place> Queued = [];
        public Action? NextUpload;
    }
}
