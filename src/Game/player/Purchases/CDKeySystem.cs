using System.Collections.Frozen;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace FrameWork.Commercialization;

/// <summary>
/// Redeems gift codes with the game server. A code is worth something, so none is ever logged. The server answers the
/// same reward to the same attempt until told that the game has saved it, so the game tells it once the code and its
/// reward are committed, and again at each sign-in for as long as it has not heard the server take it. An attempt is
/// an id that this game keeps for the code from its first try until its save holds the code, so that a try again after
/// a lost reply is the same attempt, and another copy of the account is not.
/// </summary>
public sealed class CDKeySystem : Singleton<CDKeySystem>
{
    private const float CoverSeconds = 5;
    private const string AlreadyUsed = "4001";

    // The codes whose saving the server has taken note of, so that they need not be told again.
    private const string ToldSavedKey = "GiftCodesToldSaved";
    private const char ToldSeparator = ',';

    // The attempt of each code tried and not yet in the save: "CODE=attempt", comma-separated, codes in upper case.
    private const string AttemptsKey = "GiftCodeAttempts";
    private const char AttemptMark = '=';

    private static readonly FrozenDictionary<string, string> FailureTexts = new Dictionary<string, string>
    {
        [AlreadyUsed] = "CDK08",
        ["4002"] = "CDK05",
        ["4003"] = "CDK09",
        ["4004"] = "CDK06",
        ["4005"] = "CDK07",
        ["4006"] = "CDK04",
    }.ToFrozenDictionary();

    public Action? getConfigSuccess;

    /// <summary>Whether the settings window offers to redeem a code.</summary>
    public bool openCDKey { get; private set; }
    public bool haveGetConfig { get; private set; }
    public string currentKey { get; private set; } = "";

    private static SqlService<PlayerUsedCDKeyData> UsedCodes => DataMgr.Instance.GetSqlService<PlayerUsedCDKeyData>();

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        EventCenter.Unregister(ConstKey.Event_ServerSignInSuccess, TellSavedCodes);
        EventCenter.Register(ConstKey.Event_ServerSignInSuccess, TellSavedCodes);
        if (GamePlay.Instance.ServerLoginSuccess)
            TellSavedCodes();
        return process.SetComplete();
    }

    public void GetConfig() => haveGetConfig = openCDKey = true;

    public void ExchangeCDKey(string inputKey)
    {
        var code = inputKey.Replace(" ", "");
        if (!Regex.IsMatch(code, @"^[0-9a-zA-Z]{7,10}\z"))
        {
            Tell("CDK05");
            return;
        }
        if (JudgeUsedCDkey(code))
        {
            OnFailed(AlreadyUsed);
            return;
        }
        // A redemption that the server makes for an attempt that no file keeps could never be paid: none is asked for
        // until the attempt is on the disk.
        string attempt;
        try
        {
            attempt = Attempt(code);
        }
        catch (Exception refused) when (FileTrouble.IsUnwritable(refused))
        {
            FileTrouble.Stop(refused);
            return;
        }
        currentKey = code;
        WaitLoadingTools.Instance.ActiveWithTime(CoverSeconds, false);
        NetWorkHttp.Instance.GetFromGate(
            Api.Redeem,
            new HttpArgs
            {
                { "code", code },
                { "playerId", GamePlay.ServerUserId },
                { "attempt", attempt },
            },
            text => OnReply(code, GateReply.Parse(text)),
            error =>
            {
                GameDebug.LogError("兑换码失败回调的怎么出来了:" + error);
                WaitLoadingTools.Instance.SetActive(false, false);
                Tell(RequestFailure.KeyOf(error));
            }
        );
    }

    // The server takes a code in any case, so the game must know it in any case too.
    public bool JudgeUsedCDkey(string cdkey) =>
        UsedCodes.Where(used => string.Equals(used.Key, cdkey, StringComparison.OrdinalIgnoreCase)) is not null;

    public void OnFailed(string result)
    {
        WaitLoadingTools.Instance.SetActive(false, false);
        Tell(FailureTexts.GetValueOrDefault(result, RequestFailure.ConnectionKey));
    }

    /// <summary>
    /// Records <see cref="currentKey"/> as used and grants its reward: both or, if this throws, neither. A reward beyond
    /// what is left of the day's bound on the server's grants, which mail shares, throws.
    /// </summary>
    public void OnGetResult(JToken result)
    {
        var reward = new GiftCodeReward(result);
        var goods = Goods(reward);
        var allowance = GrantAllowance.Today();
        if (!allowance.Take(goods, reward.Talents.Length))
            throw new FormatException("The reward is more than the day's grants may still hold.");
        WaitLoadingTools.Instance.SetActive(false, false);
        List<RewardTipController.RewardTipInfo> tips = [];
        DataMgr.Instance.Transaction(() =>
        {
            UsedCodes.Insert(new PlayerUsedCDKeyData { Key = currentKey });
            PayStatistics.UpdateCDKCount();
            GrantGoods(reward, goods, tips);
            GrantStatuses(reward);
            allowance.Save();
        });
        TellSaved(currentKey);
        Report(PurchaseType.Gold, reward.Gold);
        Report(PurchaseType.Diamond, reward.Diamonds);
        Report(PurchaseType.PVPGold, reward.ArenaGold);
        tips.ForEach(RewardTipController.AddReward);
        RewardTipController.ShowRewardTip();
    }

    public List<PurchaseItemInfo> GetPurchaseItemInfoList(
        int diamond,
        int gold,
        int pvpGold,
        IEnumerable<int> weaponIds,
        IEnumerable<int> headid
    )
    {
        PurchaseItemInfo[] amounts =
        [
            new(Player.player.diamond, diamond),
            new(Player.player.gold, gold),
            new(Player.player.pvpGold, pvpGold),
        ];
        var weapons = weaponIds.Select(id => CultivateSystem.Instance.weaponSystem.GetWeapon(id)).OfType<WeaponInfo>();
        return
        [
            .. amounts.Where(amount => amount.count > 0),
            .. weapons.Select(weapon => new PurchaseItemInfo(weapon, 1)),
            .. headid.Where(GrantLimits.IsKnownPortrait).Select(id => new PurchaseItemInfo(new HeadFrame(id), 1)),
        ];
    }

    /// <summary>Tells the server of every code that this save holds and that it has not yet heard was saved.</summary>
    public void TellSavedCodes()
    {
        var told = Told();
        foreach (var used in UsedCodes.tableList)
            if (used.Key is { Length: > 0 } code && !told.Contains(code))
                TellSaved(code);
    }

    private static void TellSaved(string code) =>
        NetWorkHttp.Instance.GetFromGate(
            Api.RedeemSaved,
            new HttpArgs { { "code", code }, { "playerId", GamePlay.ServerUserId } },
            text =>
            {
                if (!GateReply.Parse(text).IsSuccess)
                    return;
                // Only now is the attempt done with: until the server has taken note, a save lost with the reward in it
                // is paid again to the same attempt, and the save that holds the code is paid nothing twice.
                ForgetAttempt(code);
                if (Told().Contains(code))
                    return;
                var told = Preferences.GetString(ToldSavedKey);
                Preferences.SetString(ToldSavedKey, told.Length == 0 ? code : told + ToldSeparator + code);
            },
            // Told again at the next sign-in.
            _ => { }
        );

    // The code's attempt, made and written at once on its first try, so that a game killed before the reply keeps it.
    // It is kept twice, in the save and in the preferences, so that losing either file loses no attempt.
    /// <exception cref="Exception">The attempt could not be kept; <see cref="FileTrouble.IsUnwritable"/> tells why.</exception>
    private static string Attempt(string code)
    {
        var attempts = Attempts();
        var kept = SavedAttempt(code);
        if (attempts.TryGetValue(code, out var attempt) || (attempt = kept?.attempt) is not null)
        {
            if (kept is null)
                SavedAttempts.Insert(new GiftCodeAttemptData { code = code.ToUpperInvariant(), attempt = attempt });
            // Known to this game is not yet on the disk: a write of the preferences that failed left it in memory.
            attempts.TryAdd(code, attempt);
            KeepAttempts(attempts);
            return attempt;
        }
        attempt = Guid.NewGuid().ToString("N");
        SavedAttempts.Insert(new GiftCodeAttemptData { code = code.ToUpperInvariant(), attempt = attempt });
        attempts[code] = attempt;
        KeepAttempts(attempts);
        return attempt;
    }

    private static void ForgetAttempt(string code)
    {
        var attempts = Attempts();
        if (attempts.Remove(code))
        {
            KeepAttempts(attempts, now: false);
            Preferences.Save();
        }
        if (SavedAttempt(code) is not null)
            SavedAttempts.Delete(row => string.Equals(row.code, code, StringComparison.OrdinalIgnoreCase));
    }

    private static SqlService<GiftCodeAttemptData> SavedAttempts =>
        DataMgr.Instance.GetSqlService<GiftCodeAttemptData>();

    private static GiftCodeAttemptData? SavedAttempt(string code) =>
        SavedAttempts.Where(row => string.Equals(row.code, code, StringComparison.OrdinalIgnoreCase));

    private static Dictionary<string, string> Attempts() =>
        Preferences
            .GetString(AttemptsKey)
            .Split(ToldSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(AttemptMark))
            .Where(parts => parts is [{ Length: > 0 }, { Length: > 0 }])
            .DistinctBy(parts => parts[0], StringComparer.OrdinalIgnoreCase)
            .ToDictionary(parts => parts[0], parts => parts[1], StringComparer.OrdinalIgnoreCase);

    /// <exception cref="IOException">The preferences could not be written.</exception>
    private static void KeepAttempts(Dictionary<string, string> attempts, bool now = true)
    {
        Preferences.SetString(
            AttemptsKey,
            string.Join(ToldSeparator, attempts.Select(pair => pair.Key.ToUpperInvariant() + AttemptMark + pair.Value))
        );
        if (now)
            Preferences.SaveNow();
    }

    private static HashSet<string> Told() =>
        new(Preferences.GetString(ToldSavedKey).Split(ToldSeparator), StringComparer.OrdinalIgnoreCase);

    private static void Tell(string key) =>
        UIController.Instance.PopupWin(
            WinName.GeneralTipWindowUI,
            OpenFlag.Ignore,
            LanguageController.Instance.GetContent(key)
        );

    private static void Report(PurchaseType currency, int? amount)
    {
        if (amount is { } earned)
            EconomyAnalytics.Earned(currency, earned, "cdk");
    }

    private static void GrantStatuses(GiftCodeReward reward)
    {
        if (reward.RemovesAds)
        {
            Player.player.SetUnAD(true);
            GameDebug.Log("CDK去掉广告");
            Tell("set023");
        }
        if (reward.Vip is { } vip)
            Player.player.SetLocalVip(SubscribeGoodsType.vip, vip);
        if (reward.VipPlus is { } vipPlus)
            Player.player.SetLocalVip(SubscribeGoodsType.vipPlus, vipPlus);
    }

    private List<PurchaseItemInfo> Goods(GiftCodeReward reward) =>
        GetPurchaseItemInfoList(
            reward.Diamonds ?? 0,
            reward.Gold ?? 0,
            reward.ArenaGold ?? 0,
            reward.Weapons,
            reward.Portraits
        );

    private void GrantGoods(
        GiftCodeReward reward,
        List<PurchaseItemInfo> goods,
        List<RewardTipController.RewardTipInfo> tips
    )
    {
        foreach (var good in goods)
        {
            if (good.item is WeaponInfo { owenState: OwnState.Owend })
                continue;
            good.item.GetObjDirect(good.count);
            tips.Add(new(good));
        }
        var equipment = CultivateSystem.Instance.equipmentSystem;
        foreach (var (role, amount) in reward.Talents.SelectMany(talent => equipment.RandomRolePVPGold(talent)))
        {
            tips.Add(new(RewardTipController.RewardType.talent, amount, new RoleGold(amount, role)));
            equipment.GetRolePVPGold(role, amount);
        }
    }

    private void OnReply(string code, GateReply reply)
    {
        if (!reply.IsSuccess)
        {
            GameDebug.Log("服务器返回兑换码不存在或者失效了");
            // The server has nothing waiting for this attempt.
            if (FailureTexts.ContainsKey(reply.Message))
                ForgetAttempt(code);
            OnFailed(reply.Message);
        }
        // The cover lifts before a slow request ends, so a second one may have been sent, and answered, since.
        else if (JudgeUsedCDkey(code))
            OnFailed(AlreadyUsed);
        else
        {
            currentKey = code;
            try
            {
                OnGetResult(reply.Data["reward"] as JObject ?? throw new FormatException("The reply holds no reward."));
            }
            // The disk, not the reward, failed: nothing was granted, and the attempt that is kept is paid once it has room.
            catch (Exception refused) when (FileTrouble.IsUnwritable(refused))
            {
                WaitLoadingTools.Instance.SetActive(false, false);
                FileTrouble.Stop(refused);
            }
            // Nothing was granted nor recorded: the player is told that the code failed, and may try it another day.
            catch (Exception refused) when (refused is FormatException or ArgumentException or JsonException)
            {
                Log.Warning($"A gift code's reward is refused: {refused.Message}");
                OnFailed("");
            }
        }
    }
}
