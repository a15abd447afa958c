/*
 * Draws the computer opponents of a match. Build makes one profile per pass: it takes an AI
 * description, picks a portrait, then calls RandomWeapon and RandomEquipment, which both start
 * from LoadoutRow and so depend on the player's current rank and cups. Missing table rows do not
 * stop the build; they leave the profile with a null weapon, no equipment or no talent. The string
 * parsing and weighted choice sit in static methods that take the draw as an argument, so they
 * give the same result for the same input.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// Builds the seven opponents of the next match from the player's rank and cups: a weapon, a suit with its runes,
/// a talent level and a portrait each. Each description is queued twice: for the pre-battle window and for the
/// opponent that takes it when it is made.
/// </summary>
public sealed class PVPMatchSystem : Singleton<PVPMatchSystem>
{
    private const string PortraitFolder = "UI/Jibie/";
    /// <summary>
    /// An exclusive limit: a bow that unlocks in chapter 6 can still be drawn as a substitute, one
    /// from chapter 7 cannot.
    /// </summary>
    private const int FirstChapterNeverDrawn = 7;
    /// <summary>
    /// Passes 0 to 3 go to camp B and the rest to camp A, so seven opponents split four to three.
    /// </summary>
    private const int CampBOpponents = 4;

    public Queue<PVPBattleRoleInfo> NPCInfos { get; } = new();
    public Queue<PVPBattleRoleInfo> NPCInfos4UI { get; } = new();
    public List<Sprite?> headImages { get; } = [];

    public void InitNpcInfo()
    {
        if (BattlePVPController.Mode.isCampMode)
            InitCampNpcInfo();
        else
            InitSingleNpcInfo();
    }

    public void InitSingleNpcInfo() => Build(camp: false);

    public void InitCampNpcInfo() => Build(camp: true);

    private void Build(bool camp)
    {
        // The portraits must be loaded before the loop, which draws from them with repeats
        // allowed; an empty list gives a null icon.
        InitHeadImage();
        for (var i = 0; i < InitPVPNPC.totalCount; i++)
        {
            var ai = PVPAIMatch.GetPvpAIInfo() ?? new PVPAIInfo();
            var icon = headImages.Count > 0 ? headImages[Rng.Range(0, headImages.Count)] : null;
            var weapon = RandomWeapon(ai.isWeak);
            var equipment = RandomEquipment(
                out var seals,
                ai.isWeak,
                out var isUnlockPassiveSkill,
                out var rote,
                out var talent
            );
            var profile = new PVPAIBattleRoleInfo(
                ai,
                icon,
                weapon,
                seals,
                equipment,
                isUnlockPassiveSkill,
                rote,
                PVPCamp.None,
                talent
            );
            if (camp)
                profile.pvpCamp = i < CampBOpponents ? PVPCamp.B : PVPCamp.A;
            // Both queues hold the same object in the same order, so a change made through one is
            // seen through the other.
            NPCInfos.Enqueue(profile);
            NPCInfos4UI.Enqueue(profile);
        }
    }

    public void InitHeadImage()
    {
        headImages.Clear();
        foreach (var row in DataMgr.Instance.GetSqlService<PortraitData>().tableList)
            headImages.Add(Assets.Find<Sprite>(PortraitFolder + row.icon));
    }

    /// <summary>The loadout row of the player's rank and cups, or its weaker row for a weak opponent.</summary>
    public static AIEquipWeaponEngData? LoadoutRow(bool isWeak)
    {
        var rows = DataMgr.Instance.GetSqlService<AIEquipWeaponEngData>().tableList;
        var cups = Player.player.cup;
        var rank = RankSystem.Instance.CurrentRankID;
        // Both cup limits are inclusive, and the first matching row wins if ranges overlap.
        var row = rows.Find(r => r.rank == rank && r.minCup <= cups && cups <= r.maxCup);
        // A weak opponent uses the row that weakID points to; the result is null if no row has
        // that ID.
        return isWeak && row is not null ? rows.Find(r => r.ID == row.weakID) : row;
    }

    public WeaponInfo? RandomWeapon(bool isWeak)
    {
        if (LoadoutRow(isWeak) is not { } row)
            return null;
        var id = ChooseWeapon(row.weaponIDS, Rng.Value, out var listed, out var chapter);
        var weapons = CultivateSystem.Instance.weaponSystem;
        // A chosen ID that the weapon system does not know ends in the substitute draw below, just
        // like no choice at all.
        var data = id is { } chosen ? weapons.GetWeapon(chosen)?.weaponData : null;
        if (data is null)
        {
            // With chapter 3 this keeps compound bows unlocked in chapters 3 to 6, leaving out
            // those the row already lists with a share of their own.
            var candidates = weapons.weaponList.FindAll(weapon =>
                weapon.type == WeaponType.CompositeArch
                && weapon.unlock_chapter >= chapter
                && weapon.unlock_chapter < FirstChapterNeverDrawn
                && !listed.Contains(weapon.weaponID)
                && !weapon.isNotPVPRandomWeapon
            );
            if (candidates.Count == 0)
            {
                GameDebug.Log("没有随机到正确的武器！");
                return null;
            }
            data = Rng.Pick(candidates).weaponData;
        }
        // Range leaves out its upper end, hence the + 1. Levels 5 to 8 can be drawn, and a
        // levelBreak of 6 turns a 7 or 8 into 6.
        var weapon = new WeaponInfo(data, data.ID)
        {
            level = Math.Min(data.levelBreak, Rng.Range(row.weaponMinLevel, row.weaponMaxLevel + 1)),
        };
        weapon.InitPartData(weapon.level);
        return weapon;
    }

    /// <summary>
    /// The weapon whose share of the draw holds <paramref name="draw"/>, a later share winning; the last part of
    /// the text is the chapter from which any other bow may be drawn instead.
    /// </summary>
    public static int? ChooseWeapon(string text, float draw, out HashSet<int> listed, out int chapter)
    {
        // For "12_0_0.4|15_0.4_0.9|3" the chapter is 3 and listed becomes 12 and 15. A draw of 0.5
        // chooses 15; a draw of 0.95 falls in no share and returns null.
        var parts = text.Split('|');
        listed = [];
        chapter = Util.ToInt(parts[^1]);
        int? chosen = null;
        foreach (var part in parts[..^1])
        {
            var bounds = part.Split('_');
            if (bounds.Length < 3)
                continue;
            var id = Util.ToInt(bounds[0]);
            // Listed whether or not the draw hits it, so the loop must run to the end instead of
            // stopping at a match.
            listed.Add(id);
            if (Util.ToFloat(bounds[1]) <= draw && draw < Util.ToFloat(bounds[2]))
                chosen = id;
        }
        return chosen;
    }

    public Dictionary<EquipmentType, EquipmentInfo> RandomEquipment(
        out List<SealInfo> sealInfos,
        bool isWeak,
        out bool isUnlockPassiveSkill,
        out int rote,
        out AITalentData? aiTalentData
    )
    {
        // Set before any early return, so a caller without a row or suit still gets an empty seal
        // list, role 1 and no talent.
        sealInfos = [];
        isUnlockPassiveSkill = false;
        rote = 1;
        aiTalentData = null;
        if (LoadoutRow(isWeak) is not { } row)
            return [];
        var cups = Player.player.cup;
        var now = TimeUtil.GetServerTimeNow();
        var suits = DataMgr
            .Instance.GetSqlService<CustomEquementData>()
            .tableList.FindAll(s => s.cup <= cups && cups <= s.maxCup && s.unlockTime < now);
        if (RandomWeight(suits) is not { } suit)
            return [];
        sealInfos = CultivateSystem.Instance.sealSystem.GetSuitSeal(suit, row.levelMatch, row.sealLevelReduce);
        isUnlockPassiveSkill = suit.isUnlockPassiveSkills;
        rote = suit.rote;
        aiTalentData = RandomAITalent(row.AITalent);
        return CultivateSystem.Instance.equipmentSystem.GetSuitInfo(suit, row);
    }

    /// <summary>
    /// The draw is scaled by the sum of the shares, so they need not add up to 100.
    /// </summary>
    public static CustomEquementData? RandomWeight(List<CustomEquementData> list) =>
        Weighted(list, Rng.Value * list.Sum(s => s.percent));

    /// <summary>The entry whose share, counted from the start, holds the draw; none at the very end.</summary>
    public static CustomEquementData? Weighted(List<CustomEquementData> list, float draw)
    {
        var sum = 0f;
        foreach (var entry in list)
        {
            // With shares 20 and 30, a draw of 25 misses 0 to 20 and lands in 20 to 50, the second
            // entry. A share of 0 can never be hit.
            if (sum <= draw && draw < sum + entry.percent)
                return entry;
            sum += entry.percent;
        }
        return null;
    }

    public static AITalentData? RandomAITalent(string text)
    {
        var bounds = text.Split('_');
        if (bounds.Length < 2)
            return null;
        // The upper bound is left out: "2_5" gives level 2, 3 or 4. A level without a row in the
        // table returns null.
        var level = Rng.Range(Util.ToInt(bounds[0]), Util.ToInt(bounds[1]));
        return DataMgr.Instance.GetSqlService<AITalentData>().tableList.Find(row => row.level == level);
    }
}
