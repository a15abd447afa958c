using FrameWork.Data;
using Windage.Routes;

namespace FrameWork;

/// <summary>Fetches the cloud copy. It is restored where there is no local save; one that differs is left to the player.</summary>
public sealed class DownLoadCloudNode : FSMTreeNode
{
    private const int TimeOutSeconds = 10;

    public override void Run()
    {
        base.Run();
        Tip("DownLoadCloudNode.Run");
        Tip(Game.ServerLoginSuccess ? "DownLoadCloudNode.Run1" : "DownLoadCloudNode.Run2");
        if (!Game.ServerLoginSuccess)
        {
            Fail("No Sign");
            return;
        }
        Tip("DownLoadCloudNode.GetCloud1");
        _waiting = ServerTrouble.Awaiting();
        NetWorkHttp.Instance.GetFromGate(
            Api.User.Archives,
            new HttpArgs { { "id", GamePlay.ServerUserId } },
            Reading(Read),
            OnError,
            TimeOutSeconds
        );
    }

    private static bool IsLastSynchronised(PlayerData? copy)
    {
        if (string.IsNullOrEmpty(copy?.UpDateDataVersion))
            return true;
        if (copy.UpDateDataVersion == Preferences.GetString(DataMgr.SaveStampKey))
            return true;
        // The upload went through, though the game ended before it heard so.
        if (copy.UpDateDataVersion != Preferences.GetString(DataMgr.UploadStampKey))
            return false;
        Preferences.SetString(DataMgr.SaveStampKey, copy.UpDateDataVersion);
        Preferences.Delete(DataMgr.UploadStampKey);
        Preferences.Save();
        return true;
    }

    private static bool Settle(string data, CopyRecords? records)
    {
        // Parsed and checked first, so that a malformed or implausible text is never offered to the player. The config
        // rows that it names are judged against the config's tables, which a start opens only after the sign-in: a copy
        // restored now waits for them, and one kept for the player's choice is judged as soon as they are open, before
        // any window can offer it.
        var restoresNow = !GoogleCloudSave.IsDataExist();
        var namesRows = restoresNow || DataMgr.Instance.IsConfigOpen;
        if (GoogleCloudSave.Judged(data, records, namesRows, out var tables) is not { } judged)
            return false;
        data = judged;
        if (!namesRows)
            JudgeNamesOnceOpen(data, tables);
        var profile = tables.GetValueOrDefault(typeof(PlayerData)) is [PlayerData first, ..] ? first : null;
        GoogleCloudSave.result = data;
        GoogleCloudSave.HasUnusedCopy = true;
        if (!GoogleCloudSave.CheckCloudPlayerVersion(data))
        {
            UICommpont.Instance.OpenCantDown();
            return false;
        }

        // The stamp is kept in the preferences, and so outlives a save that is lost or damaged.
        if (!GoogleCloudSave.IsDataExist())
        {
            GoogleCloudSave.resultFromGoogle = false;
            DataMgr.Instance.Json2PlayerSql(data, fromServer: true);
        }
        else if (!IsLastSynchronised(profile))
            (GoogleCloudSave.resultFromGoogle, GoogleCloudSave.IsTipCloudSave) = (false, true);
        GoogleCloudSave.HasUnusedCopy = false;
        return true;
    }

    private static void JudgeNamesOnceOpen(string data, Dictionary<Type, List<SqlData>> tables)
    {
        GamePlay.Instance.OnAllInitComplete += Judge;

        void Judge()
        {
            GamePlay.Instance.OnAllInitComplete -= Judge;
            if (CloudCopyCheck.Judge(tables) is not { IsSound: false } verdict || GoogleCloudSave.result != data)
                return;
            GoogleCloudSave.result = "";
            GoogleCloudSave.IsTipCloudSave = false;
            CloudCopyNotice.Impossible(verdict, tables);
        }
    }

    private Action Read(string text)
    {
        _waiting?.Dispose();
        Tip("DownLoadCloudNode.GetCloud2");
        var reply = GateReply.Parse(text);
        if (!reply.IsSuccess)
            return () => Fail(reply.Message + reply.Code);
        GoogleCloudSave.IsCloudCopyKnown = true;
        try
        {
            var data = (string?)reply.Data["content"] is { Length: > 0 } content
                ? CompressTools.DecompressString(content)
                : "";
            return data != "" && Settle(data, CloudRecords.Read(reply.Data)) ? OnNodeSuccess : OnNodeFail;
        }
        catch (Exception error)
        {
            Log.Warning("The cloud copy cannot be used: " + error.Message);
            return () => Fail(NoNetwork);
        }
    }

    // The request that the start screen may say that it waits for.
    private IDisposable? _waiting;

    private void OnError(string error)
    {
        _waiting?.Dispose();
        ServerTrouble.NoteStartFailure(error);
        Tip("DownLoadCloudNode.GetCloud3");
        Fail(error);
    }

    private void Fail(string text)
    {
        Toast(text);
        GameDebug.Log("获取服务器云端数据失败" + text);
        OnNodeFail();
    }
}
