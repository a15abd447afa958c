namespace FrameWork;

// The prizes of a ring, the weapon draw and what a hit adds to the winnings.
public sealed partial class GambleSystem
{
    private const int TargetCount = 4;

    /// <summary>Draws the current ring's four prizes, in a random order of targets.</summary>
    public List<RewardItem> SpawnRewardList()
    {
        var rules = Rules;
        var ring = currentRingNum;
        var steps = ring - 1f;
        var diamond = Nearest(Util.ToFloat(rules.value3) * (Util.ToFloat(rules.value4) * steps + 1));
        var gold = Nearest(
            Util.ToFloat(rules.value7) * (Util.ToFloat(rules.value8) * steps + 1) * MathF.Pow(2, NearestChapter - 1)
        );
        var pvpGold = Nearest(Util.ToFloat(rules.value5) * (Util.ToFloat(rules.value6) * steps + 1));
        List<RewardItem> currency =
        [
            new(gold, RewardType.Coin, -1),
            new(diamond, RewardType.Diamond, -1),
            new(pvpGold, RewardType.PVPGold, -1),
        ];

        List<RewardItem> drawn;
        if (IsPrizeRing(ring))
        {
            drawn = [.. DrawGoldenWeapons().Select(id => new RewardItem(1, RewardType.Weapon, id))];
            // A table with fewer golden weapons than targets fills the rest with money.
            drawn.AddRange(currency.Take(TargetCount - drawn.Count));
        }
        else
        {
            var weapon = ring % 5 == 0 ? RandomWeaponId(false) : 0;
            var third =
                weapon > 0 ? new RewardItem(1, RewardType.Weapon, weapon) : new RewardItem(0, RewardType.Empty, -1);
            drawn = [currency[0], currency[1], third, currency[2]];
        }

        var shuffled = new List<RewardItem>(drawn.Count);
        foreach (var item in drawn)
            shuffled.Insert(Rng.Range(0, shuffled.Count + 1), item);
        roundRewards.rewards = shuffled;
        return drawn;
    }

    /// <summary>A weighted draw of a weapon: among every golden one, or among those the player's chapters allow.</summary>
    public int RandomWeaponId(bool golden) => getRandNum(WeaponWeights(golden));

    /// <summary>Picks a key with the chance of its share; 0 for an empty map.</summary>
    public int getRandNum(IReadOnlyList<KeyValuePair<int, float>> weights)
    {
        if (weights.Count == 0)
            return 0;
        var sum = weights.Sum(pair => pair.Value);
        var x = Rng.Value * sum;
        var total = 0f;
        foreach (var (id, weight) in weights)
        {
            total += weight;
            if (total > x)
                return id;
        }
        return weights[^1].Key;
    }

    /// <summary>
    /// Four different golden weapons, drawn by weight. Each is drawn among those not yet drawn, which gives the same
    /// chances as drawing again on a repeat but ends however few there are.
    /// </summary>
    public List<int> DrawGoldenWeapons()
    {
        var left = WeaponWeights(golden: true).ToList();
        var drawn = new List<int>(TargetCount);
        while (drawn.Count < TargetCount && left.Count > 0)
        {
            var id = getRandNum(left);
            drawn.Add(id);
            left.RemoveAll(pair => pair.Key == id);
        }
        return drawn;
    }

    /// <summary>Adds a prize to the winnings; a weapon already owned becomes gold, and its id is returned.</summary>
    public int AddReward(RewardItem item)
    {
        if (item.rewardType == RewardType.Weapon && IsHaveWeapon(item.weaponId))
        {
            var rules = Rules;
            if (CultivateSystem.Instance.weaponSystem.GetWeapon(item.weaponId)?.purchases is [var price, ..])
            {
                var factor = price.type switch
                {
                    PurchaseType.Diamond => Util.ToFloat(rules.value10),
                    PurchaseType.Gold => Util.ToFloat(rules.value9),
                    _ => 1,
                };
                // Rounded: a fraction of a coin must not cost the player the whole payout.
                if (price.type is PurchaseType.Diamond or PurchaseType.Gold)
                    item.count = (long)Math.Round((double)factor * price.price, MidpointRounding.AwayFromZero);
            }
            item.rewardType = RewardType.Coin;
            currentReward.gold += item.count;
            return item.weaponId;
        }

        switch (item.rewardType)
        {
            case RewardType.Coin:
                currentReward.gold += item.count;
                break;
            case RewardType.Diamond:
                currentReward.diamond += item.count;
                break;
            case RewardType.PVPGold:
                currentReward.pvpGold += item.count;
                break;
            case RewardType.Weapon:
                (currentReward.weaponIds ??= []).Add(item.weaponId);
                break;
        }
        return 0;
    }

    private static List<KeyValuePair<int, float>> WeaponWeights(bool golden)
    {
        var reach = NearestChapter + Util.ToInt(Rules.value11);
        var candidates = DataMgr
            .Instance.GetSqlService<WeaponData>()
            .tableList.Where(row => golden || row.unlock_chapter <= reach)
            .Select(row => (row.ID, weight: (float)(golden ? row.goldRandomWeapon : row.randomWeapon)))
            .Where(pair => pair.weight > 0)
            .ToList();
        var sum = candidates.Sum(pair => pair.weight);
        return [.. candidates.Select(pair => new KeyValuePair<int, float>(pair.ID, pair.weight / sum))];
    }

    // To the nearest whole number, halves to even.
    private static long Nearest(float value) => (long)MathF.Round(value, MidpointRounding.ToEven);
}
