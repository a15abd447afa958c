using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>The rewards of one place in a rank list, shown together in one pop-up and granted together.</summary>
public sealed class ChallengeActivityRewardInfo
{
    public List<(CheakPassRewardType Type, string Num)> rewardDir { get; } = [];

    public void SetData(JToken? data)
    {
        rewardDir.Clear();
        if (data is not JObject)
            return;
        foreach (var (reward, num) in RankListRewardMode.From(data).Rewards())
            AddDir(Util.ToEnum<CheakPassRewardType>(reward), num);
    }

    public void AddDir(CheakPassRewardType id, string num) => rewardDir.Add((id, num));

    /// <summary>A talent reward becomes the shares it rolls; any other reward is kept as it is.</summary>
    public static void AddReward(CheakPassRewardType rewardType, string num, List<(int Type, string Num)> rewardDir)
    {
        var (isTalent, shares) = Util.CheckRewareIsTalent((int)rewardType, num);
        if (isTalent && shares is not null)
            rewardDir.AddRange(shares);
        else
            rewardDir.Add(((int)rewardType, num));
    }

    /// <summary>Shows the rewards in one pop-up and grants them, in one save.</summary>
    /// <param name="alsoSave">Written in the same save as the grants.</param>
    public void GetReward(string title, Action? alsoSave = null)
    {
        if (rewardDir.Count == 0)
        {
            GameDebug.Log("No reward for this place");
            if (alsoSave is not null)
                Data.DataMgr.Instance.Transaction(alsoSave);
            return;
        }
        Grant(Expand(rewardDir), title, alsoSave);
    }

    public static List<(int Type, string Num)> Expand(IEnumerable<(CheakPassRewardType Type, string Num)> rewards)
    {
        List<(int, string)> expanded = [];
        foreach (var (type, num) in rewards)
            AddReward(type, num, expanded);
        return expanded;
    }

    /// <summary>Grants the list in one save and queues its pop-up behind the window in front.</summary>
    public static void Grant(List<(int Type, string Num)> rewards, string title, Action? alsoSave = null)
    {
        Action? shows = null;
        Data.DataMgr.Instance.Transaction(() =>
        {
            foreach (var (type, num) in rewards)
            {
                Action? show = null;
                Util.GetReward(type, num, false, ref show, false);
                shows += show;
            }
            alsoSave?.Invoke();
        });
        // Until the reward pop-up is built, the ordinary reward tips show what was granted.
        if (UIController.Instance.Get(WinName.PVPRewardShowPopWin) is not { IsBuilt: true })
        {
            shows?.Invoke();
            RewardTipController.ShowRewardTip();
            return;
        }
        PopWinCtrl.Instance.PushPopWinRepeat(
            UIController.Instance.GetCurrentBGWin(),
            WinName.PVPRewardShowPopWin,
            rewards,
            title
        );
        shows?.Invoke();
        RewardTipController.ClearAllReward();
    }
}
