using FrameWork.Data;
using static FrameWork.Menus;
using Tip = FrameWork.RewardTipController.RewardTipInfo;
using TipType = FrameWork.RewardTipController.RewardType;

namespace FrameWork;

// What an opened chest draws, and paying it.
public sealed partial class ChestSystem
{
    private const int Groups = 4,
        WeaponGroup = 4;
    private const int MostCandidateType = 4; // a hand crossbow and the kinds before it
    private const int ChaptersAhead = 3;
    private const string ChestWeaponCost = "1_2";
    private const int UniformSteps = 1 << 24;

    /// <summary>Draws a slot's chest into <see cref="rewardList"/>: each of the four groups pays at most once.</summary>
    public void GetChestReward(MainChestData slot)
    {
        if (KindOf(slot) is not { } kind)
        {
            Log.Warning($"Chest slot {slot.ChestID} holds quality {slot.Quality}, which no chest row has.");
            return;
        }
        Span<float> rolls = [Uniform(), Uniform(), Uniform(), Uniform()];
        GameDebug.Log($"chest draw {rolls[0]} {rolls[1]} {rolls[2]} {rolls[3]}");
        for (var k = 1; k <= Groups; k++)
        {
            var (chance, type, entries) = GroupOf(kind, k);
            if (rolls[k - 1] < chance)
                GetRewardList(Candidates(type, entries, k == WeaponGroup));
        }
    }

    public void GetRewardList(List<ChestRewardData> candidates)
    {
        if (RandomWeight(candidates) is { } picked)
            rewardList.Add(picked);
    }

    /// <summary>The candidate picked by weight; none when no candidate weighs anything.</summary>
    public ChestRewardData? RandomWeight(List<ChestRewardData> candidates)
    {
        float total = 0;
        foreach (var candidate in candidates)
            total += Math.Max(0, candidate.percent);
        if (total <= 0)
            return null;
        var r = Uniform() * total;
        float sum = 0;
        foreach (var candidate in candidates)
        {
            if (candidate.percent <= 0)
                continue;
            if (r < sum + candidate.percent)
                return candidate;
            sum += candidate.percent;
        }
        return candidates.FindLast(candidate => candidate.percent > 0);
    }

    /// <summary>A weapon the player lacks among those chests give; 0 when the player has them all.</summary>
    public int RandomWeaponID()
    {
        var reach = ChapterController.Instance.GetNearestChapter().index + ChaptersAhead;
        var candidates = Table<WeaponData>()
            .WhereList(row =>
                row.type <= MostCandidateType && row.costType == ChestWeaponCost && row.unlock_chapter < reach
            );
        for (var i = candidates.Count - 1; i >= 0; i--)
            if (IsOwned(candidates[i].ID))
                candidates.RemoveAt(i);
        var id = candidates.Count == 0 ? 0 : candidates[Rng.Range(0, candidates.Count)].ID;
        GameDebug.Log($"chest weapon {id}");
        return id;
    }

    /// <summary>
    /// Pays a drawn chest at once, so that it is saved with the emptied slot, and returns the pop-up entries to show
    /// when the opening effect ends.
    /// </summary>
    public static List<Tip> Grant(List<ChestRewardData> rewards)
    {
        var tips = new List<Tip>();
        foreach (var reward in rewards)
            if (GrantOne(reward) is { } tip)
                tips.Add(tip);
        return tips;
    }

    private static Tip? GrantOne(ChestRewardData reward)
    {
        var amount = reward.rewardNum;
        switch (reward.rewardType)
        {
            case "gold":
                Profile.gold.Earn(amount);
                EconomyAnalytics.Earned(PurchaseType.Gold, amount, "chest");
                return new(TipType.Coin, amount);
            case "pvpGold":
                Profile.pvpGold.Earn(amount);
                EconomyAnalytics.Earned(PurchaseType.PVPGold, amount, "chest");
                return new(TipType.PVPGold, amount);
            case "diamond":
                Profile.diamond.Earn(amount);
                EconomyAnalytics.Earned(PurchaseType.Diamond, amount, "chest");
                return new(TipType.Diamond, amount);
            case "energy":
                Profile.energyValue.ChangeEnergy(amount);
                return new(TipType.Energy, amount);
            case "PVPEnergy":
                Profile.pvpEnergyValue.ChangeEnergy(amount);
                return new(TipType.PVPEnergy, amount);
            case "randomWeapon" when Weapons.GetWeapon(amount) is { owenState: not OwnState.Owend } weapon:
                weapon.GetObjDirect(1);
                return new(TipType.Weapon, 1, weapon);
            default:
                return null;
        }
    }

    // From 0 to just below 1: a chance of 1 always passes and the last weight ends the range.
    private static float Uniform() => Rng.Range(0, UniformSteps) / (float)UniformSteps;

    private static bool IsOwned(int weaponId) => Weapons.GetWeapon(weaponId)?.owenState == OwnState.Owend;

    private static (float Chance, string Type, string Entries) GroupOf(PVEChestData kind, int k) =>
        k switch
        {
            1 => (kind.RewardProbability1, kind.RewardType1, kind.RewardNum1),
            2 => (kind.RewardProbability2, kind.RewardType2, kind.RewardNum2),
            3 => (kind.RewardProbability3, kind.RewardType3, kind.RewardNum3),
            _ => (kind.RewardProbability4, kind.RewardType4, kind.RewardNum4),
        };

    // A weapon group draws a weapon for each entry; only its weight is read from the table.
    private List<ChestRewardData> Candidates(string type, string entries, bool isWeaponGroup)
    {
        var candidates = new List<ChestRewardData>();
        foreach (var (weight, amount) in ParseEntries(entries))
        {
            var num = isWeaponGroup ? RandomWeaponID() : amount;
            if (isWeaponGroup && num == 0)
                continue;
            candidates.Add(new(type, num, weight));
        }
        return candidates;
    }

    /// <summary>The "weight_amount" entries of a group; one that cannot be read is left out.</summary>
    public static List<(int Weight, int Amount)> ParseEntries(string? entries)
    {
        var parsed = new List<(int, int)>();
        foreach (
            var entry in (entries ?? "").Split(
                ',',
                StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
            )
        )
        {
            var parts = entry.Split('_');
            if (parts.Length >= 1 && int.TryParse(parts[0], out var weight))
                parsed.Add((weight, parts.Length >= 2 && int.TryParse(parts[1], out var amount) ? amount : 0));
        }
        return parsed;
    }
}
