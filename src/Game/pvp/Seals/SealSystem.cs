using System.Globalization;
using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// The player's runes: every rune of the table, those owned and the one worn in each of the four slots. Each change
/// is written to the save in the same call, and the records are shared, so a count read anywhere is current.
/// </summary>
public sealed partial class SealSystem
{
    private const int HandbookDazzleLevel = 10;

    public Dictionary<ShapeType, SealInfo> EquipSeals { get; } = [];
    public List<SealInfo> OwnSeals { get; } = [];
    public List<SealInfo> AllSeals { get; } = [];

    private readonly Dictionary<int, SealInfo> byId = [];

    public SealSystem(AsyncLoadProcess token)
    {
        foreach (var row in DataMgr.Instance.GetSqlService<Seal>().tableList)
        {
            var info = new SealInfo(row, this);
            AllSeals.Add(info);
            byId.TryAdd(info.ID, info);
        }
        foreach (var row in Owned.tableList.ToArray())
        {
            if (row.SealID == 0)
                continue;
            // A save may name a rune the table has since dropped: it is kept in the save and left out here.
            if (GetSealInfo(row.SealID) is not { } info)
            {
                GameDebug.LogError("The save holds a rune that the table lacks: " + row.SealID);
                continue;
            }
            info.SetPlayerInfo(row, this);
            GetSeal(info);
        }
        if (playersealsSql.tableList.Count == 0)
            foreach (var info in OwnSeals)
                SetPlayerGetSealData(info);
        token.SetComplete();
    }

    public SqlService<PlayerGetSealsData> playersealsSql => DataMgr.Instance.GetSqlService<PlayerGetSealsData>();

    private static SqlService<PlayerSeal> Owned => DataMgr.Instance.GetSqlService<PlayerSeal>();

    public SealInfo? GetSealInfo(int id) => byId.GetValueOrDefault(id);

    public List<SealInfo> GetEquipedSealsArray() => [.. EquipSeals.Values];

    /// <summary>The handbook: every unlocked rune, the dazzling ones only at their last level.</summary>
    public List<SealInfo> GetHandBookAllSeal() =>
        AllSeals.FindAll(info => !info.isLock && (!info.IsDazzle || info.level == HandbookDazzleLevel));

    /// <summary>The runes the rune screen lists: owned and not worn.</summary>
    public List<SealInfo> GetShowAllSeal() => OwnSeals.FindAll(info => !info.Equiped && info.ownedNum > 0);

    /// <summary>Wears the rune in its shape's slot, taking off whatever was there.</summary>
    public void Equip(SealInfo info, bool SetSQL)
    {
        if (EquipSeals.TryGetValue(info.shapeType, out var worn) && worn != info)
        {
            worn.Equiped = false;
            UpdataSql(worn, false);
        }
        EquipSeals[info.shapeType] = info;
        info.Equiped = true;
        EventCenter.Dispatch(ConstKey.Event_SealEquip);
        EventCenter.Dispatch(ConstKey.Event_SealEquip_TX, info.shapeType);
        if (SetSQL)
            UpdataSql(info, true);
    }

    /// <summary>Empties the rune's shape slot, whichever rune wears it.</summary>
    public void UnEquip(SealInfo info, bool SetSQL)
    {
        if (EquipSeals.Remove(info.shapeType, out var worn))
        {
            worn.Equiped = false;
            UpdataSql(worn, false);
        }
        EventCenter.Dispatch(ConstKey.Event_SealEquip);
    }

    public void UpdataSql(SealInfo info, bool equip)
    {
        var saved = Owned;
        if (saved.Where(row => row.SealID == info.ID) is not null)
            saved.UpdateAll(
                row => row.SealID == info.ID,
                [nameof(PlayerSeal.SealID), nameof(PlayerSeal.Equiped), nameof(PlayerSeal.SealNum)],
                [info.ID, equip, info.ownedNum]
            );
        else
            saved.Insert(
                new PlayerSeal
                {
                    SealID = info.ID,
                    Equiped = equip,
                    SealNum = info.ownedNum,
                }
            );
    }

    public void DeletSeal(SealInfo info)
    {
        if (!OwnSeals.Contains(info))
            return;
        var saved = Owned;
        saved.DeleteList(saved.WhereList(row => row.SealID == info.ID));
        OwnSeals.Remove(info);
        EventCenter.Dispatch(ConstKey.Event_SealEquip);
    }

    public void GetSeal(SealInfo info)
    {
        if (!OwnSeals.Contains(info))
            OwnSeals.Add(info);
    }

    public void TypeSort()
    {
        OwnSeals.Sort((a, b) => -a.CompareTypeTo(b));
        EventCenter.Dispatch(ConstKey.Event_SealSort);
    }

    public void LevelSort()
    {
        OwnSeals.Sort((a, b) => -a.CompareLevelTo(b));
        EventCenter.Dispatch(ConstKey.Event_SealSort);
    }

    public void SetSealPref(int id) => AddToPref(ConstKey.SealItemRedPoing, id);

    public void SetGetSealPref(int id) => AddToPref(ConstKey.SealGetItemRedPoint, id);

    public void SetPlayerGetSealData(SealInfo info)
    {
        if (!CheckGetedSeal(info.ID))
            playersealsSql.Insert(new PlayerGetSealsData { sealID = info.ID });
    }

    public bool CheckGetedSeal(SealInfo info) => CheckGetedSeal(info.ID);

    public bool CheckGetedSeal(int id) => playersealsSql.Where(row => row.sealID == id) is not null;

    /// <summary>Whether a free rune chest can be had for an advertisement today.</summary>
    public bool CheckSealPoint()
    {
        var profile = Player.player;
        profile.CheckGetSealNum();
        return profile.CanGetSealformVideo(out _)
            && UIAdsController.Instance.CanPlay(RewardAdsType.SealChest)
            && profile.SealUnlock;
    }

    /// <summary>The copies owned of each quality from white to red; the dazzling runes are not counted.</summary>
    public List<int> GetRPPSealNum()
    {
        var counts = new List<int> { 0, 0, 0, 0, 0, 0 };
        foreach (var info in AllSeals)
            if (info.quality is >= (int)SealQuality.white and <= (int)SealQuality.red)
                counts[info.quality - 1] += info.ownedNum;
        return counts;
    }

    // The list is tested by plain containment, as the rune screen reads it.
    private static void AddToPref(string key, int id)
    {
        var text = id.ToString(CultureInfo.InvariantCulture);
        var stored = LocalFileMgr.GetString(key);
        if (string.IsNullOrEmpty(stored))
            LocalFileMgr.SetString(key, text);
        else if (!stored.Contains(text))
            LocalFileMgr.SetString(key, stored + "/" + text);
    }
}
