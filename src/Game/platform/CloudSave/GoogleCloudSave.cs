using FrameWork.Data;
using Windage.Routes;

namespace FrameWork;

/// <summary>The save's copy on the game server: uploading it, restoring it, and whether the player has to choose.</summary>
public static class GoogleCloudSave
{
    private const float UploadSeconds = 10;
    private const float CoverSeconds = 2;
    private const int FirstChapter = 101;
    private const int RecordsSeconds = 10;

    private static IDisposable? uploadDisposable
    {
        get => Own.uploadDisposable;
        set => Own.uploadDisposable = value;
    }

    /// <summary>Raised after every upload that <see cref="UploadData2Cloud"/> started and that succeeded.</summary>
    public static event Action? UploadData2CloudCallBack
    {
        add => Own.UploadData2CloudCallBack += value;
        remove => Own.UploadData2CloudCallBack -= value;
    }

    public static AsyncLoadProcess? process
    {
        get => Own.process;
        private set => Own.process = value;
    }

    /// <summary>The cloud-save text last downloaded or uploaded.</summary>
    public static string result
    {
        get => Own.result;
        set => Own.result = value;
    }

    /// <summary>While set, uploads are refused, and a restored text is uploaded afterwards.</summary>
    public static bool resultFromGoogle
    {
        get => Own.resultFromGoogle;
        set => Own.resultFromGoogle = value;
    }

    /// <summary>Of the copy last summarised.</summary>
    public static int level
    {
        get => Own.level;
        private set => Own.level = value;
    }
    public static int chapter
    {
        get => Own.chapter;
        private set => Own.chapter = value;
    }

    /// <summary>The cloud copy differs from the local save, and the player has not chosen yet.</summary>
    public static bool IsTipCloudSave
    {
        get => Own.IsTipCloudSave;
        set => Own.IsTipCloudSave = value;
    }

    /// <summary>Whether the upload started last is automatic.</summary>
    public static bool autoSave
    {
        get => Own.autoSave;
        private set => Own.autoSave = value;
    }

    public static bool IsNewUser => Preferences.GetInt(ConstKey.IsNewUser) == 0;

    /// <summary>The cloud copy is from a newer game, or could not be restored. Only the player may replace it.</summary>
    internal static bool HasUnusedCopy
    {
        get => Own.HasUnusedCopy;
        set => Own.HasUnusedCopy = value;
    }

    /// <summary>The server has said, in this run, what copy it holds, if any.</summary>
    internal static bool IsCloudCopyKnown
    {
        get => Own.IsCloudCopyKnown;
        set => Own.IsCloudCopyKnown = value;
    }

    // A save that never met the cloud copy, such as one begun anew after a loss, must not replace a copy unseen.
    private static bool IsStrangerToCloud =>
        !IsCloudCopyKnown && string.IsNullOrEmpty(Preferences.GetString(DataMgr.SaveStampKey));

    private static bool IsPlayerWaiting => uploadDisposable is not null && !autoSave;

    public static void SetUserOld() => Preferences.SetInt(ConstKey.IsNewUser, 1);

    /// <summary>Whether there is a local save to weigh against the cloud copy. A file too short to be one is not.</summary>
    public static bool IsDataExist() =>
        HasSave(DataMgr.PlayerFileName, emptyIsNew: false) || HasSave(DataMgr.LegacyPlayerFileName, emptyIsNew: true);

    public static AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        token.Reset();
        process = token;
        GamePlay.Instance.StartRoutine(Complete());
        return token;

        IEnumerator Complete()
        {
            if (!IsNewUser)
                yield return null;
            token.SetComplete();
        }
    }

    /// <summary>The platform's own cloud is not read, so this calls neither.</summary>
    public static void GetCloudData(Action<string>? success, Action<string>? failed) { }

    /// <summary>False for a copy that a newer version of the game wrote.</summary>
    public static bool CheckCloudPlayerVersion(string text) =>
        ProfileOf(text) is not { } profile || profile.UserVersion <= Util.SaveVersion;

    /// <summary>
    /// The copy put as the server's records have it and judged by the rules of a save; null, with the player told,
    /// when it is another account's or holds what no career can. <paramref name="namesRows"/> judges the config rows
    /// that it names too, which needs the config's tables open.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not a save.</exception>
    internal static string? Judged(
        string data,
        CopyRecords? records,
        bool namesRows,
        out Dictionary<Type, List<SqlData>> tables
    )
    {
        tables = CloudSaveText.Read(CloudSaveText.Split(data));
        // Only this account's own copy is restored, with what the server's records of the account contradict put right.
        if (records is not null && records.Settle(data, tables) is { } settled)
            data = settled;
        else if (records is not null)
            return null;
        if (CloudCopyCheck.Judge(tables, namesRows) is { IsSound: false } verdict)
        {
            CloudCopyNotice.Impossible(verdict, tables);
            return null;
        }
        return data;
    }

    /// <summary>
    /// Replaces the local save by <paramref name="offered"/>, the copy that the player was asked about, or else
    /// <see cref="result"/>, judged again by the server's records as they are now: a season paid or a mail claimed since
    /// the copy came must not come back from it. <paramref name="done"/> hears whether it was restored, or null for a
    /// copy refused and told of; the running game must then be restarted.
    /// </summary>
    public static void CloudData2Local(Action<bool?> done, string? offered = null)
    {
        var copy = offered is { Length: > 0 } ? offered : result;
        if (copy == "")
        {
            BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent("Save14"));
            done(false);
            return;
        }
        if (!CheckCloudPlayerVersion(copy))
        {
            UICommpont.Instance.OpenCantDown();
            done(false);
            return;
        }
        WaitLoadingTools.Instance.SetActive(true);
        NetWorkHttp.Instance.GetFromGate(
            Api.User.Archives,
            new HttpArgs { { "id", GamePlay.ServerUserId } },
            text => Finish(Restore(copy, text)),
            error =>
            {
                Log.Warning("The cloud copy was not restored, since the server's records could not be had: " + error);
                Finish(false);
            },
            RecordsSeconds
        );

        void Finish(bool? restored)
        {
            WaitLoadingTools.Hide();
            done(restored);
        }
    }

    private static bool? Restore(string copy, string reply)
    {
        try
        {
            var answer = GateReply.Parse(reply);
            if (!answer.IsSuccess)
                throw new InvalidDataException($"the server answered {answer.Code} {answer.Message}");
            if (Judged(copy, CloudRecords.Read(answer.Data), namesRows: true, out _) is not { } judged)
            {
                result = "";
                IsTipCloudSave = false;
                return null;
            }
            DataMgr.Instance.Json2PlayerSql(judged, fromServer: true);
            // The player chose the copy offered over the save that went up while the question stood: that later copy
            // on the server counts as seen, so the next start asks nothing and the next upload goes over it.
            if (copy != result && CopyText.StampOf(result) is { } later)
            {
                Preferences.SetString(DataMgr.SaveStampKey, later.ToString(Util.Culture));
                Preferences.Save();
            }
            SetUserOld();
            return true;
        }
        catch (Exception error)
        {
            Log.Warning("The cloud copy was not restored: " + error.Message);
            BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent("Save14"));
            return false;
        }
    }

    /// <summary>
    /// An automatic upload is silent, and never replaces a copy that the player has yet to decide about, nor one that
    /// this save has never seen. One asked for inside a transaction is made once that has committed, and not at all
    /// if it fails, so that the copy never holds what the save lacks.
    /// </summary>
    public static void UploadData2Cloud(bool auto) => DataMgr.Instance.AfterCommit(() => Upload(auto));

    private static void Upload(bool auto)
    {
        // One copy at a time: the save as it stands once the one on its way (the player's own, too) has been answered,
        // judged then by what holds then.
        if (auto && CopyTurn.IsUploading)
        {
            CopyTurn.UploadAfter(() => Upload(auto: true));
            return;
        }
        if (auto && (IsTipCloudSave || HasUnusedCopy || IsPlayerWaiting || IsStrangerToCloud))
            return;
        var upload = new Attempt();
        (Own.latest, autoSave) = (upload, auto);
        if (!auto)
            WaitLoadingTools.Instance.SetActive(true);
        // The player's own waits for the one on its way, within the same ten seconds: one still waiting then is
        // withdrawn, as the player is told that the upload failed.
        var node = new SaveCloudNode(() => SaveSuccess(upload), text => SaveFailed(upload, text));
        uploadDisposable?.Dispose();
        uploadDisposable = Schedule.After(
            UploadSeconds,
            () =>
            {
                node.Withdraw();
                SaveFailed(upload, "");
            },
            unscaled: true
        );
        new FSMTree(node) { showTip = !auto }.Root.Run();
    }

    // The timer, the cover and the window belong to the upload started last: an earlier one's answer (an automatic
    // upload's, while the player's own is on its way) leaves them to it. An automatic upload leaves the cover and the
    // window alone: they belong to whatever the player is doing.
    private static void SaveSuccess(Attempt upload)
    {
        Own.UploadData2CloudCallBack?.Invoke();
        SetUserOld();
        if (upload != Own.latest)
            return;
        StopTimer();
        if (autoSave)
            return;
        WaitLoadingTools.Instance.UnActiveWithTime(CoverSeconds);
        UIController.Instance.CloseWin(WinName.GoogleCloudPopUI);
    }

    private static void SaveFailed(Attempt upload, string text)
    {
        if (upload != Own.latest)
            return;
        StopTimer();
        if (autoSave)
            return;
        WaitLoadingTools.Hide();
        if (
            text == CloudCopyNotice.RefusedText
            || text == CloudCopyNotice.UnwritableText
            || text == CloudCopyNotice.BehindText
        )
            GoogleCloudPopUI.Open(GoogleCloudPopUI.Notice, text);
        else
            GoogleCloudPopUI.Open(GoogleCloudPopUI.Failure);
    }

    /// <summary>
    /// Asks which save to keep, if that is still open, over <paramref name="win"/> while it is in front. A window that
    /// has been opened over it meanwhile is the player's, and the question waits for the next time.
    /// </summary>
    public static void CheckNeedPop(WinName win)
    {
        if (IsTipCloudSave && UIController.Instance.currentUI?.winName == win)
            PopWinCtrl.Instance.PopWinImmediately(WinName.GoogleCloudPopUI, GoogleCloudPopUI.Choice);
    }

    /// <summary>Six lines by which the player can tell one save from another.</summary>
    public static string GetPlayerSomeDataFromJson(string text)
    {
        var profile = Summarise(text);
        var texts = LanguageController.Instance;
        return texts.Join(
            "\n",
            texts.GetContent("Save09", level),
            texts.GetContent("download04", profile.PVPLevel),
            texts.GetContent("Save10", chapter % 100),
            texts.Compose("{0}: {1}", texts.GetContent("mall2"), profile.diamond),
            texts.Compose("{0}: {1}", texts.GetContent("mall24"), profile.gold),
            texts.Compose("{0}: {1}", texts.GetContent("PVPstore01"), profile.PVPGold)
        );
    }

    public static void GetDataFromJson(string text, out int level, out int chapter)
    {
        Summarise(text);
        (level, chapter) = (GoogleCloudSave.level, GoogleCloudSave.chapter);
    }

    public static Dictionary<string, List<T>>? GetValueFromStr<T>(string[] sections)
        where T : SqlData => DataMgr.GetValueFromStr<T>(sections);

    internal static PlayerData? ProfileOf(string text) => RowsOf<PlayerData>(text).FirstOrDefault();

    private static bool HasSave(string file, bool emptyIsNew)
    {
        var path = Path.Combine(App.DataFolder, file);
        return File.Exists(path) && SqlFiles.IsWhole(path, emptyIsNew);
    }

    private static void StopTimer() => Interlocked.Exchange(ref Own.uploadDisposable, null)?.Dispose();

    private static List<T> RowsOf<T>(string text)
        where T : SqlData => GetValueFromStr<T>([text])?[typeof(T).Name] ?? [];

    private static PlayerData Summarise(string text)
    {
        var profile = ProfileOf(text) ?? new();
        level = profile.level;
        chapter = RowsOf<PlayerProgressData>(text)
            .Where(row => row.station == (int)MissionStation.Complete)
            .Select(row => row.chapterID)
            .Append(FirstChapter)
            .Max();
        return profile;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public Action? UploadData2CloudCallBack;
        public IDisposable? uploadDisposable;
        public AsyncLoadProcess? process;
        public string result = "";
        public bool resultFromGoogle;
        public int level;
        public int chapter;
        public bool IsTipCloudSave;
        public bool autoSave;
        public bool HasUnusedCopy;
        public bool IsCloudCopyKnown;
        public Attempt? latest;
    }

    // One upload started by this class, known by itself.
    private sealed class Attempt;
}
