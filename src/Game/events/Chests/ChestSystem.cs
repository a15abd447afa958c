using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The eight chest slots of the lobby, four for the story and four for the arena: who sees them, how earned chests
/// fill them, and what an opened chest draws.
/// </summary>
public sealed partial class ChestSystem : Singleton<ChestSystem>
{
    public const int StoryType = 1,
        ArenaType = 2;
    private const int SlotCount = 8,
        StoryVipSlot = 4,
        ArenaVipSlot = 8;
    private const int ChestsPerGroup = 5;
    private const int FirstChestMission = 1800101,
        FirstStoryChestMission = 100105;

    /// <summary>The rewards drawn for the chest being received.</summary>
    public List<ChestRewardData> rewardList = [];

    private static SqlService<MainChestData> Slots => Table<MainChestData>();

    /// <summary>Makes the eight slots on a first start; the premium slots begin locked.</summary>
    public void InitChestData()
    {
        if (Slots.Where(slot => slot.ChestID == 1) is not null)
        {
            KeepEndsInUtc();
            return;
        }
        var rows = new MainChestData[SlotCount];
        for (var i = 1; i <= SlotCount; i++)
        {
            var isVip = i is StoryVipSlot or ArenaVipSlot;
            rows[i - 1] = new()
            {
                ChestID = i,
                Quality = 1,
                IsVIPChest = isVip,
                ChestState = (int)(isVip ? ChestState.Locked : ChestState.Empty),
                Type = i <= StoryVipSlot ? StoryType : ArenaType,
            };
        }
        DataMgr.Instance.Transaction(() => Slots.InsertAll(rows));
    }

    // An older save kept an opening's end in the machine's local time; it is read in the zone of now, once.
    private static void KeepEndsInUtc()
    {
        foreach (var slot in Slots.WhereList(IsLocalEnd))
            Slots.Update(row => row == slot, nameof(MainChestData.RefreshTime), TimeUtil.AsUtc(slot.RefreshTime));
    }

    private static bool IsLocalEnd(MainChestData slot) =>
        slot.ChestState == (int)ChestState.WaitOpen
        && slot.RefreshTime != default
        && slot.RefreshTime.Kind != DateTimeKind.Utc;

    /// <summary>Chests show only to the test groups that have them, once one of the two first missions is won.</summary>
    public bool IsShowChest() =>
        GamePlay.Instance.tagName is "Tag1_2" or "Tag2_2"
        && (IsComplete(FirstChestMission) || IsComplete(FirstStoryChestMission));

    public List<MainChestData> GetPVEChestList() => Slots.WhereList(slot => slot.Type == StoryType);

    public List<MainChestData> GetPVPChestList() => Slots.WhereList(slot => slot.Type == ArenaType);

    public MainChestData? GetSlot(int chestId) => Slots.Where(slot => slot.ChestID == chestId);

    public int GetPVETotalChestCount() => Profile.IsVip ? 4 : 3;

    public int GetPVPTotalChestCount() => Profile.CheckHavePVPPremium() ? 4 : 3;

    public int GetCurrentPVEChestCount() => CountHeld(StoryType);

    public int GetCurrentPVPChestCount() => CountHeld(ArenaType);

    public void RefreshPVEChest() =>
        Fill(StoryType, Profile.totalPVEChestCount, Profile.currentPVEChestCount, GetCurrentPVEChestCount());

    public void RefreshPVPChest() =>
        Fill(ArenaType, Profile.totalPVPChestCount, Profile.currentPVPChestCount, GetCurrentPVPChestCount());

    /// <summary>The kind row of a slot's chest, or null when the tables have none.</summary>
    public static PVEChestData? KindOf(MainChestData slot) =>
        Table<PVEChestData>().Where(kind => kind.Type == slot.Type && kind.Quality == slot.Quality);

    /// <summary>Whether a slot's premium status is held, so that the slot is open once emptied.</summary>
    public static bool HasPremiumFor(MainChestData slot) =>
        slot.Type == ArenaType ? Profile.CheckHavePVPPremium() : Profile.IsVip;

    private static int CountHeld(int type) =>
        Slots
            .WhereList(slot =>
                slot.Type == type && slot.ChestState is not ((int)ChestState.Empty or (int)ChestState.Locked)
            )
            .Count;

    // Every chest filled by one call is of the same group, the one the earned total has reached.
    private static void Fill(int type, int total, int earned, int filled)
    {
        if (filled >= earned)
            return;
        var group = total / ChestsPerGroup + 1;
        var quality =
            Table<GetPVEChestData>().Where(row => row.Type == type && row.Num == group)?.Quality ?? LastQuality(type);
        for (var i = 0; i < earned - filled; i++)
        {
            if (Slots.Where(slot => slot.Type == type && slot.ChestState == (int)ChestState.Empty) is not { } slot)
                return;
            Slots.UpdateAll(
                row => row == slot,
                [nameof(MainChestData.ChestState), nameof(MainChestData.Quality)],
                [(int)ChestState.CanOpen, quality]
            );
        }
    }

    // Past the last group the table names, chests keep the best quality it gives.
    private static int LastQuality(int type) =>
        Table<GetPVEChestData>().WhereList(row => row.Type == type).LastOrDefault()?.Quality ?? 1;

    private static bool IsComplete(int missionId) =>
        ChapterController.Instance.FindMission(missionId)?.station == MissionStation.Complete;
}
