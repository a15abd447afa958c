using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// Holds every spell card at run time: the catalogue of kinds, the cards the player owns, the five slots and the bag.
/// Grants cards from chests and keeps the lists true as cards are equipped, taken out, gained and used up.
/// </summary>
public sealed class MagickaSystem
{
    public const string BagSeenKey = "BagMagickaRedPoint";
    public const int FreeChestLevel = 3;

    // The starter set: kind and level, in the order granted.
    private static readonly (int kind, int level)[] StarterCards = [(2, 3), (19, 2), (21, 3)];

    public MagickaSystem(AsyncLoadProcess process)
    {
        foreach (var row in DataMgr.Instance.GetSqlService<MagickaData>().tableList)
            AllMagickaInfo.Add(new MagickaInfo(row));
        foreach (var slot in Enum.GetValues<MagickaEquipEnum>())
            if (slot != MagickaEquipEnum.none)
                EquipedDir[slot] = null;
        foreach (var row in DataMgr.Instance.GetSqlService<PlayerMagickaData>().tableList)
        {
            var card = new PlayerMagicka(row, this);
            // A card whose kind has left the catalogue keeps its row but cannot be shown or equipped.
            if (card.info is null)
                continue;
            PlayerOwnedList.Add(card);
            if (card.isEquiped && EquipedDir.ContainsKey(card.equipCellType) && EquipedDir[card.equipCellType] is null)
            {
                if (card.bagNum >= 1)
                    BagList.Add(card);
                EquipedDir[card.equipCellType] = card;
            }
            else
            {
                card.equipCellType = MagickaEquipEnum.none;
                BagList.Add(card);
            }
        }
        SortPlayerMagicka();
        process.SetComplete();
    }

    public List<MagickaInfo> AllMagickaInfo { get; } = [];

    /// <summary>The five slots, <see cref="MagickaEquipEnum.First"/> to <see cref="MagickaEquipEnum.Fifth"/>.</summary>
    public Dictionary<MagickaEquipEnum, PlayerMagicka?> EquipedDir { get; } = [];

    /// <summary>Cards with at least one copy outside a slot.</summary>
    public List<PlayerMagicka> BagList { get; } = [];

    public List<PlayerMagicka> PlayerOwnedList { get; } = [];

    /// <summary>Grants one card: a time-limited copy stacks on its level, a permanent duplicate becomes experience.</summary>
    public PlayerMagicka GetNewMagicka(MagickaInfo info, int Level)
    {
        PlayerMagicka card;
        if (info.timeColorType)
        {
            var owned = PlayerOwnedList.Find(pm => pm.info.ID == info.ID && pm.level == Level);
            if (owned is not null)
            {
                owned.AddOne();
                card = owned;
            }
            else
                card = new PlayerMagicka(info, Level, true);
            card.getState = GetMagickaState.TimeLimit;
        }
        else
        {
            var owned = PlayerOwnedList.Find(pm => pm.info.ID == info.ID);
            if (owned is null)
            {
                card = new PlayerMagicka(info, Level, true);
                card.getState = GetMagickaState.New;
            }
            else
            {
                owned.AddExp(info, Level);
                card = owned;
            }
        }
        SortPlayerMagicka();
        EventCenter.Dispatch(ConstKey.Event_RefreshMagickaUI, false);
        return card;
    }

    /// <summary>Draws and grants a chest's cards; returns one display copy per draw, in draw order.</summary>
    public List<PlayerMagicka> GetChest(MagickaChestData data)
    {
        List<PlayerMagicka> drawn = [];
        if (data.num <= 0)
            return drawn;
        using var transaction = DataMgr.Instance.BeginTransaction();
        for (var i = 0; i < data.num; i++)
        {
            var timeLimited = Rng.Range(0, 10000) >= data.timeRandom;
            var candidates = AllMagickaInfo.FindAll(info => info.timeColorType == timeLimited);
            if (candidates.Count == 0)
            {
                Log.Error(
                    $"Chest {data.ID} draws a {(timeLimited ? "time-limited" : "permanent")} card, and there is none."
                );
                continue;
            }
            var kind = GetRandom(candidates);
            var level = timeLimited
                ? DrawLevel(data.limitedLevel, data.limitedLevelRandom)
                : DrawLevel(data.unlimitedLevel, data.unlimitedLevelRandom);
            drawn.Add(GetNewMagicka(kind, level).CloneFromChest(level));
        }
        transaction.Commit();
        return drawn;
    }

    /// <summary>The starter set, granted once by the first free chest.</summary>
    public List<PlayerMagicka> GetFreeChest()
    {
        List<PlayerMagicka> drawn = [];
        using var transaction = DataMgr.Instance.BeginTransaction();
        foreach (var (kind, level) in StarterCards)
            if (GetMagickaInfo(kind) is { } info)
                drawn.Add(GetNewMagicka(info, level).CloneFromChest(level));
            else
                Log.Error($"The starter chest gives card {kind}, which the catalogue lacks.");
        transaction.Commit();
        return drawn;
    }

    /// <summary>A pick weighted by each kind's <c>random</c>; with no weight at all, the first.</summary>
    public MagickaInfo GetRandom(List<MagickaInfo> infos)
    {
        var total = 0;
        foreach (var info in infos)
            total += Math.Max(0, info.random);
        var roll = total > 0 ? Rng.Range(0, total) : 0;
        var start = 0;
        foreach (var info in infos)
        {
            var width = Math.Max(0, info.random);
            if (roll >= start && roll < start + width)
                return info;
            start += width;
        }
        return infos[0];
    }

    /// <summary>A level from a '_' list, weighted by a second list; 0 when no weight is given.</summary>
    public static int DrawLevel(string levels, string weights)
    {
        var levelList = ParseList(levels);
        var weightList = ParseList(weights);
        var count = Math.Min(levelList.Count, weightList.Count);
        var total = 0;
        for (var i = 0; i < count; i++)
            total += Math.Max(0, weightList[i]);
        if (total <= 0)
            return 0;
        var roll = Rng.Range(0, total);
        var start = 0;
        for (var i = 0; i < count; i++)
        {
            var width = Math.Max(0, weightList[i]);
            if (roll >= start && roll < start + width)
                return levelList[i];
            start += width;
        }
        return 0;
    }

    private static List<int> ParseList(string text)
    {
        List<int> list = [];
        foreach (var part in text.Split('_', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(part, Util.Culture, out var value))
                list.Add(value);
        return list;
    }

    /// <summary>Files the card in slot <paramref name="pos"/>; the card it replaces is taken out.</summary>
    public void Equip(PlayerMagicka pm, MagickaEquipEnum pos)
    {
        CheckPlayerMagickaInBagAndOwned(pm);
        var previous = EquipedDir.GetValueOrDefault(pos);
        EquipedDir[pos] = pm;
        EventCenter.Dispatch(ConstKey.Event_RefreshMagickaEquipEffect, pos);
        if (previous is not null && previous != pm)
            previous.UnEquipAction(pos, null);
        else
            EventCenter.Dispatch(ConstKey.Event_RefreshMagickaUI, false);
    }

    public void UnEquip(PlayerMagicka pm, MagickaEquipEnum pos)
    {
        if (EquipedDir.GetValueOrDefault(pos) == pm)
            EquipedDir[pos] = null;
        if (!pm.TimeLimit && !BagList.Contains(pm))
            BagList.Add(pm);
    }

    public void CheckPlayerMagickaInBagAndOwned(PlayerMagicka pm)
    {
        if (pm.bagNum < 1)
            BagList.Remove(pm);
        else if (!BagList.Contains(pm))
            BagList.Add(pm);
        var owned = PlayerOwnedList.Contains(pm);
        if (!owned && pm.ownedNum >= 1)
            PlayerOwnedList.Add(pm);
        else if (owned && pm.ownedNum < 1)
            PlayerOwnedList.Remove(pm);
        SortPlayerMagicka();
    }

    public void DeletePlayerMagickaInPlayerOwnList(PlayerMagicka pm)
    {
        PlayerOwnedList.Remove(pm);
        SortPlayerMagicka();
    }

    /// <summary>Permanent kinds first, then by kind, then by level.</summary>
    public void SortPlayerMagicka()
    {
        PlayerOwnedList.Sort(Compare);
        BagList.Sort(Compare);
    }

    private static int Compare(PlayerMagicka a, PlayerMagicka b)
    {
        var byTime = a.TimeLimit.CompareTo(b.TimeLimit);
        if (byTime != 0)
            return byTime;
        var byKind = a.info.ID.CompareTo(b.info.ID);
        return byKind != 0 ? byKind : a.level.CompareTo(b.level);
    }

    public MagickaInfo? GetMagickaInfo(int ID) => AllMagickaInfo.Find(info => info.ID == ID);

    public PlayerMagicka? GetPlayerMagicka(int ID) => PlayerOwnedList.Find(card => card.info.ID == ID);

    public bool CheckEquip(int ID)
    {
        foreach (var card in EquipedDir.Values)
            if (card?.info.ID == ID)
                return true;
        return false;
    }

    /// <summary>The slotted cards, first slot to fifth, empty slots skipped: what a battle takes in.</summary>
    public List<PlayerMagicka> GetMagickaList()
    {
        List<PlayerMagicka> list = [];
        foreach (
            var slot in (ReadOnlySpan<MagickaEquipEnum>)
                [
                    MagickaEquipEnum.First,
                    MagickaEquipEnum.Second,
                    MagickaEquipEnum.Third,
                    MagickaEquipEnum.Fourth,
                    MagickaEquipEnum.Fifth,
                ]
        )
            if (EquipedDir.GetValueOrDefault(slot) is { } card)
                list.Add(card);
        return list;
    }

    /// <summary>The lobby's red dot: some bag card the player has not opened yet.</summary>
    public bool CheckPoint() => BagList.Exists(CheckPointFromBag);

    public bool CheckPointFromBag(PlayerMagicka pm)
    {
        var seen = Preferences.GetString(BagSeenKey);
        return seen.Length == 0 || Array.IndexOf(seen.Split('/'), SeenEntry(pm)) < 0;
    }

    /// <summary>How the bag remembers a card: its kind, and for a time-limited card its level too.</summary>
    public static string SeenEntry(PlayerMagicka pm) =>
        pm.TimeLimit
            ? pm.info.ID.ToString(Util.Culture) + "lv" + pm.level.ToString(Util.Culture)
            : pm.info.ID.ToString(Util.Culture);
}
