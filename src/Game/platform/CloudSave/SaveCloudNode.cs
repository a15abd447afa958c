using FrameWork.Commercialization;
using Windage.Routes;

namespace FrameWork;

/// <summary>
/// Uploads the given cloud-save text or, without one, the local save under a new stamp, once every upload before it
/// has been answered.
/// </summary>
public sealed class SaveCloudNode(Action? success = null, Action<string>? failed = null, string? data = null)
    : FSMTreeNode
{
    private readonly bool formGoogleCloud = data is not null;
    private string? data = data;
    private long tick;

    // Held from the moment the copy is made until the server's answer, so that what is saved after it is told after it.
    private IDisposable? turn;

    // Its place among the uploads that wait for the one on its way.
    private IDisposable? place;
    private bool isStarted;
    private bool isWithdrawn;

    public override void Run()
    {
        base.Run();
        place = CopyTurn.TakeTurn(Begin);
    }

    /// <summary>
    /// Ends an upload that is still waiting for its turn, unheard and without its handlers: its caller has given up on
    /// it, and a copy made later than the player was told would be news to nobody. One that has begun goes on.
    /// </summary>
    public void Withdraw()
    {
        if (isStarted || isWithdrawn)
            return;
        isWithdrawn = true;
        place?.Dispose();
        GameDebug.Log("The upload was withdrawn: its time ran out while it waited for the one before it.");
        OnNodeFail();
    }

    // Asked once its turn has come: what held when it was asked for may hold no longer.
    private void Begin()
    {
        isStarted = true;
        if (GoogleCloudSave.resultFromGoogle)
            Fail("有google云存档");
        else if (!Network.IsReachable)
            FailAloud(NoNetwork);
        else if (!Game.ServerLoginSuccess)
            FailAloud("No Sign");
        else
            Upload();
    }

    private void Upload()
    {
        turn = CopyTurn.Upload();
        try
        {
            Send();
        }
        catch (Exception fault)
        {
            // The upload is over, whatever failed: its turn held, every later upload and tell would wait on it for the
            // rest of the run.
            Fail(fault.Message);
            throw;
        }
    }

    private void Send()
    {
        if (!formGoogleCloud)
        {
            tick = NextStamp();
            Player.player.SetUpDateDataVersion(tick.ToString(Util.Culture));
            // Kept before sending: the game may end after the server has the copy and before its answer comes.
            Preferences.SetString(DataMgr.UploadStampKey, tick.ToString(Util.Culture));
            Preferences.Save();
            data = DataMgr.Instance.PlayerSql2Json() is { Length: > 0 } text
                ? CloudRecords.Named(text, GamePlay.ServerUserId)
                : null;
        }
        // The game names its account in every copy that it sends, and the server takes none that names none.
        else if (data is { Length: > 0 } given && !CloudRecords.NamesAccount(given))
            data = CloudRecords.Named(given, GamePlay.ServerUserId);
        if (string.IsNullOrEmpty(data))
        {
            Fail("There is no save to upload.");
            return;
        }
        var form = new HttpArgs { { "id", GamePlay.ServerUserId }, { "content", CompressTools.CompressString(data) } };
        // The server holds a copy's ends against those told, so they go first.
        PurchaseEnds.TellThen(() => NetWorkHttp.Instance.PostToGate(Api.User.Archives, form, Reading(Read), Lost));
    }

    // A server that cannot write its records has kept nothing, and the player is told so: the connection did not fail.
    private void Lost(string error)
    {
        if (!GateStatus.IsStoreUnwritable(error))
        {
            FailAloud(error);
            return;
        }
        GameDebug.Log("The server cannot write its records: " + error);
        Fail(CloudCopyNotice.UnwritableText);
    }

    // Later than every copy of the career that this save has made, restored or seen on the server, whatever the clock
    // reads now: the server keeps no copy over a later one, so a copy stamped behind would never be kept.
    private static long NextStamp() =>
        CopyStamp.Next(
            (long)TimeUtil.GetLocalTS(),
            CopyStamp.Read(Player.player.UpDateDataVersion),
            CopyStamp.Read(Preferences.GetString(DataMgr.SaveStampKey)),
            CopyStamp.Read(Preferences.GetString(DataMgr.UploadStampKey)),
            GoogleCloudSave.result is { Length: > 0 } seen ? CopyText.StampOf(seen) : null
        );

    private Action Read(string text) =>
        GateReply.Parse(text) is { IsSuccess: false } refusal ? () => Refused(refusal) : Succeed;

    // The turn passes on last: the upload that waited for this one starts as it does, writing a stamp of its own and
    // starting a timer of its own, which this one's stamps and handlers must not take for theirs.
    private void Succeed()
    {
        GoogleCloudSave.result = data!;
        GoogleCloudSave.IsTipCloudSave = GoogleCloudSave.HasUnusedCopy = false;
        EventCenter.Dispatch(ConstKey.Event_RefreshSettingCloudUI);
        var stamp = tick.ToString(Util.Culture);
        Preferences.SetString(DataMgr.SaveStampKey, stamp);
        // Only its own: the stamp of an upload sent after this one is that upload's to settle.
        if (Preferences.GetString(DataMgr.UploadStampKey) == stamp)
            Preferences.Delete(DataMgr.UploadStampKey);
        Preferences.Save();
        success?.Invoke();
        EndTurn();
        OnNodeSuccess();
    }

    private void Refused(GateReply reply)
    {
        if (reply.IsSignedOut)
            Game.ResetLoginAllInfo();
        BlackFlyTipSpawner.Instance.SpawnBlackTip(Text("Save13") + reply.Code);
        // The server kept the copy it had; this one would have brought back what its records say is over. The
        // server's reason is its own English, so the player reads the game's own text.
        if (reply.Code == CopyFields.Refused.ToString(Util.Culture))
        {
            CloudCopyNotice.Contradicted(reply.Message);
            Fail(CloudCopyNotice.RefusedText);
            return;
        }
        // The server holds a copy of the career made after this one.
        if (reply.Code == CopyFields.Behind.ToString(Util.Culture))
        {
            CloudCopyNotice.Behind(reply.Message);
            Fail(CloudCopyNotice.BehindText);
            return;
        }
        FailAloud(reply.Message);
    }

    private void FailAloud(string text)
    {
        Toast(text);
        Fail(text);
    }

    private void EndTurn()
    {
        turn?.Dispose();
        turn = null;
    }

    private void Fail(string text)
    {
        GameDebug.Log("上传云端数据失败" + text);
        failed?.Invoke(text);
        EndTurn();
        OnNodeFail();
    }
}
