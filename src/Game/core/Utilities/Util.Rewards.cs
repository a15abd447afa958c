namespace FrameWork;

// Granting rewards that tables describe by a type and a text.
public static partial class Util
{
    private static CultivateSystem Cultivate => CultivateSystem.Instance;

    /// <summary>Grants the reward written "id" or "id_num". A text that cannot be read grants nothing.</summary>
    public static void GetReward(
        int type,
        string? id_num,
        bool immediatelyShowSealChest,
        ref Action? ShowSealAction,
        bool ShowRewardTip
    )
    {
        var parts = (id_num ?? "").Split(ConstKey.Spite0);
        var num = 1;
        var isReadable =
            int.TryParse(parts[0], Culture, out var id)
            && (parts.Length == 1 || int.TryParse(parts[1], Culture, out num));
        if (isReadable || type == (int)CheakPassRewardType.none)
        {
            GetReward((CheakPassRewardType)type, id, immediatelyShowSealChest, ref ShowSealAction, ShowRewardTip, num);
            return;
        }
        Log.Error($"The {(CheakPassRewardType)type} reward \"{id_num}\" cannot be read, and was not granted.");

        // Rewards granted before this one may be waiting for this call to show them.
        if (ShowRewardTip)
            RewardTipController.ShowRewardTip();
    }

    /// <summary>Grants one reward. For one whose window opens later, <paramref name="ShowAction"/> gets the action that queues it.</summary>
    /// <exception cref="KeyNotFoundException">The id names no chest, weapon or role.</exception>
    public static void GetReward(
        CheakPassRewardType type,
        int id,
        bool immediatelyShowSealChest,
        ref Action? ShowAction,
        bool ShowRewardTip,
        int num = 1
    )
    {
        GameDebug.Log($"type:{type} id:{id} num:{num}");
        if (type == CheakPassRewardType.none)
            return;
        if (Grant(type, id, num) is var (window, args))
        {
            if (immediatelyShowSealChest && type != CheakPassRewardType.seal)
                PopWinCtrl.Instance.PopWinImmediately(window, args);
            else
                ShowAction = () =>
                    PopWinCtrl.Instance.PushPopWinRepeat(UIController.Instance.GetCurrentBGWin(), window, args);
        }
        if (ShowRewardTip)
            RewardTipController.ShowRewardTip();
    }

    /// <summary>A gold reward doubles with each chapter unlocked.</summary>
    public static long GetGoldNum(long num) =>
        num * (long)MathF.Pow(2, ChapterController.Instance.GetNearestChapter().index - 1);

    /// <summary>Splits a role-currency reward, written "role_roleCount_total", into one reward for each role that gets a share.</summary>
    public static (bool IsTalent, List<(int Type, string Text)>? Rewards) CheckRewareIsTalent(
        int type,
        string config
    ) =>
        type == (int)CheakPassRewardType.talent
            ? (
                true,
                [
                    .. Cultivate
                        .equipmentSystem.RandomRolePVPGold(config)
                        .Select(share => (type, $"{share.Key}_{share.Value}")),
                ]
            )
            : (false, null);

    /// <summary>The rank rewards of the running season, whatever id is given; failing that, the table's last set.</summary>
    public static List<RankListData> GetRankList(int seasonid = 0)
    {
        var rows = DataMgr.Instance.GetSqlService<RankListData>().tableList;
        var season = SeasonSystem.Instance.realCurrentSeasonInfo?.rankListReward;
        if (!rows.Exists(row => row.season == season))
            season = rows.LastOrDefault()?.season;
        return rows.FindAll(row => row.season == season);
    }

    /// <returns>The window that shows the reward, for those that have one in place of a tip.</returns>
    private static (WinName Window, object?[] Args)? Grant(CheakPassRewardType type, int id, int num)
    {
        switch (type)
        {
            case CheakPassRewardType.diamond:
                GrantWithTip(Player.player.diamond, id);
                break;
            case CheakPassRewardType.pvpGold:
                GrantWithTip(Player.player.pvpGold, id);
                break;
            case CheakPassRewardType.gold:
                GrantWithTip(Player.player.gold, GetGoldNum(id));
                break;
            case CheakPassRewardType.headFrame:
                var frame = new HeadFrame(id);
                frame.GetObjDirect(1);
                RewardTipController.AddReward(new(RewardTipController.RewardType.HeadFrame, 1, frame));
                break;
            case CheakPassRewardType.weapon:
                var weapon = Cultivate.weaponSystem.GetWeapon(id) ?? throw Unknown();
                if (weapon.owenState != OwnState.Owend)
                    GrantWithTip(weapon, 1);
                break;
            case CheakPassRewardType.talent:
                RewardTipController.AddReward(new(RewardTipController.RewardType.talent, num, new RoleGold(num, id)));
                Cultivate.equipmentSystem.GetRolePVPGold(id, num);
                break;
            case CheakPassRewardType.chest:
                var chest = DataMgr.Instance.GetSqlService<ChestData>().Where(row => row.ID == id) ?? throw Unknown();
                return (WinName.ShowGetSealsPopWin, [Cultivate.sealSystem.GetChestSeals(chest, true), chest]);
            case CheakPassRewardType.seal:
                Cultivate.sealSystem.GetChestSealsSpecifiedQuantity($"{id}_{num}");
                return (
                    WinName.ShowGoodsFormShopWindowUI,
                    [SpecialType.Seal, Cultivate.sealSystem.GetSealInfo(id), num]
                );
            case CheakPassRewardType.pvpRole:
                (Cultivate.equipmentSystem.GetRoleSuitInfo(id) ?? throw Unknown()).BuyRoleSuit();
                return (WinName.BuyRoleShowUI, [id]);
        }
        return null;

        KeyNotFoundException Unknown() => new($"There is no {type} {id} to grant.");
    }

    private static void GrantWithTip(IGoodObject good, long count)
    {
        good.GetObjDirect(count);
        RewardTipController.AddReward(new(new PurchaseItemInfo(good, count)));
    }
}
