using FrameWork;
using FrameWork.Chapter;

namespace Windage.Dev.Missions;

/// <summary>
/// Spends a career's own gold as a careful player would: only when the next mission asks for more than his weapon
/// has, on the cheapest way to meet it, a better weapon included. He looks ahead to the next boss, and saves for the
/// weapon that that will need rather than spend on one that will not do. All goes through the arsenal's own calls, or,
/// given a hand, through the arsenal's window as a player clicks it.
/// </summary>
public sealed class Shopper(GameDriver game, ArsenalHand? hand = null)
{
    // The properties that missions ask for, and what a part's level adds to each.
    private static readonly (WeaponPropertyType Type, Func<IWeaponProperty, float> Of)[] Asked =
    [
        (WeaponPropertyType.Damage, item => item.damage),
        (WeaponPropertyType.Range, item => item.range),
        (WeaponPropertyType.Stability, item => item.stability),
    ];

    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    /// <summary>The hand on the arsenal's window, when purchases go through it.</summary>
    public ArsenalHand? Hand => hand;

    /// <summary>What has been bought, in words, since the last call.</summary>
    public List<string> Bought { get; } = [];

    /// <summary>The weapons bought, in order.</summary>
    public List<string> Rifles { get; } = [];

    /// <summary>All the gold paid, for weapons and parts.</summary>
    public long Spent { get; private set; }

    public int PartLevels { get; private set; }

    /// <summary>Whether the weapon in hand is the one that <see cref="Prepare"/> would leave there, as it is.</summary>
    /// <param name="ahead">The missions after this one that the player looks ahead to.</param>
    public static bool IsReady(Mission mission, IEnumerable<Mission> ahead) =>
        Choose(mission, ahead) is (var weapon, null, var spends)
        && weapon == Weapons.currentWeapon
        && (weapon == null || !spends || !WantsUpgrade(weapon, mission));

    /// <summary>
    /// Equips the weapon that meets the mission for the least gold, buying it and its upgrades if the gold is there.
    /// Short of that, it saves, and takes the strongest weapon that it has.
    /// </summary>
    public void Prepare(Mission mission, IEnumerable<Mission> ahead)
    {
        var (weapon, offer, spends) = Choose(mission, ahead);
        if (offer != null)
        {
            Buy(offer);
            weapon = offer.IsOwned ? offer : weapon;
        }
        if (weapon == null)
            return;
        if (Weapons.currentWeapon != weapon)
            Equip(weapon);
        while (spends && WantsUpgrade(weapon, mission))
            Upgrade(weapon, Cheapest(weapon, Needs(mission), Gold)!);
    }

    /// <summary>The weapon to take, the one to buy first if any, and whether to spend on upgrades.</summary>
    private static (WeaponInfo? Weapon, WeaponInfo? Offer, bool Spends) Choose(
        Mission mission,
        IEnumerable<Mission> ahead
    )
    {
        var strongest = BestOwned(mission);
        if (strongest != null && mission.mode.CanEnterGame(strongest))
            return (strongest, null, false);
        var now = Needs(mission);
        var later = Needs([mission, .. ahead]);
        return (Bargain(mission, later) ?? Bargain(mission, now)) switch
        {
            { IsOwned: true } owned => (owned, null, true),
            { } offer when GoldPrice(offer) <= Gold => (strongest, offer, true),
            // Saving for a better weapon: a weak one still gets into the main line, but not past a boss.
            { } => (strongest, null, mission.mode.ConstraintProperty),
            null => (strongest, null, true),
        };
    }

    // Only a weapon that can meet the mission is worth gold.
    private static bool WantsUpgrade(WeaponInfo weapon, Mission mission) =>
        !mission.mode.CanEnterGame(weapon)
        && CostToMeet(weapon, Needs(mission)) != null
        && Cheapest(weapon, Needs(mission), Gold) != null;

    /// <summary>The most that any of the missions asks of each property.</summary>
    private static float[] Needs(params IEnumerable<Mission> missions) =>
        missions.Aggregate(
            new float[Asked.Length],
            (most, mission) =>
            {
                float[] asked = [mission.damage, mission.range, mission.stability];
                for (var i = 0; i < most.Length; i++)
                    most[i] = Math.Max(most[i], asked[i]);
                return most;
            }
        );

    private static long Gold => Player.player.gold.ownCount;

    private static long? GoldPrice(WeaponInfo weapon) =>
        weapon.IsOwned || weapon.unlock_chapter > ChapterController.Instance.GetNearestChapter().index
            ? null
            : weapon.purchases.PriceIn(PurchaseType.Gold);

    /// <summary>The owned weapon of a kind that the mission admits, strongest first.</summary>
    private static WeaponInfo? BestOwned(Mission mission) =>
        Weapons
            .weaponList.Where(weapon => weapon.IsOwned && Admits(mission, weapon))
            .MaxBy(weapon => weapon.GetDamage());

    // The career plays the campaign with guns: a bow shares its type with one, but is never bought for it.
    private static bool Admits(Mission mission, WeaponInfo weapon) =>
        !IsBow(weapon)
        && (mission.needWeapon is [] or [WeaponType.None, ..] || mission.needWeapon.Contains(weapon.type));

    private static bool IsBow(WeaponInfo weapon) => Assets.Exists<Template>($"Weapon/{weapon.name}/Prefab/Prefab");

    /// <summary>The weapon that meets the needs for the least gold, owned or for sale; null if none can.</summary>
    private static WeaponInfo? Bargain(Mission mission, float[] needs)
    {
        var choices = new List<(WeaponInfo Weapon, long Cost)>();
        foreach (var weapon in Weapons.weaponList.Where(weapon => Admits(mission, weapon)))
            if ((weapon.IsOwned ? 0 : GoldPrice(weapon)) is { } price && CostToMeet(weapon, needs) is { } rest)
                choices.Add((weapon, price + rest));
        return choices.Count == 0 ? null : choices.MinBy(choice => choice.Cost).Weapon;
    }

    /// <summary>The gold that the cheapest run of upgrades would take to meet the mission; null if none does.</summary>
    private static long? CostToMeet(WeaponInfo weapon, float[] needs)
    {
        var levels = weapon.partInfo.ToDictionary(part => part.Key, part => part.Value.level);
        var have = Asked.Select(asked => weapon.GetWeaponProperty(asked.Type)).ToArray();
        long cost = 0;
        while (Shortfall(needs, have) > 0)
        {
            var best = Steps(weapon, levels, needs, have).OrderByDescending(step => step.Worth).FirstOrDefault();
            if (best.Part == null)
                return null;
            cost += best.Price;
            levels[best.Part.partID]++;
            for (var i = 0; i < Asked.Length; i++)
                have[i] += best.Gains[i];
        }
        return cost;
    }

    /// <summary>The part whose next level does most for the mission for its gold, if that gold is at hand.</summary>
    private static WeaponPartInfo? Cheapest(WeaponInfo weapon, float[] needs, long gold)
    {
        var levels = weapon.partInfo.ToDictionary(part => part.Key, part => part.Value.level);
        var have = Asked.Select(asked => weapon.GetWeaponProperty(asked.Type)).ToArray();
        var best = Steps(weapon, levels, needs, have)
            .Where(step => step.Price <= gold)
            .OrderByDescending(step => step.Worth)
            .FirstOrDefault();
        return best.Part == null ? null : weapon.partInfo[best.Part.partID];
    }

    private static IEnumerable<(WeaponPartInfo Part, long Price, float[] Gains, float Worth)> Steps(
        WeaponInfo weapon,
        Dictionary<WeaponPartName, int> levels,
        float[] needs,
        float[] have
    )
    {
        foreach (var (name, level) in levels)
        {
            if (
                level >= WeaponPartInfo.WeaponPartMaxLevel
                || weapon.GetPartInfo(name, level) is not { } now
                || weapon.GetPartInfo(name, level + 1) is not { } next
                || next.purchase.PriceIn(PurchaseType.Gold) is not { } price
            )
                continue;
            var gains = Asked.Select(asked => asked.Of(next) - asked.Of(now)).ToArray();
            var after = have.Zip(gains, (value, gain) => value + gain).ToArray();
            var worth = (Shortfall(needs, have) - Shortfall(needs, after)) / Math.Max(price, 1);
            if (worth > 0)
                yield return (next, price, gains, worth);
        }
    }

    // The shares by which the weapon falls short of each asked property, added up.
    private static float Shortfall(float[] needs, float[] have)
    {
        var total = 0f;
        for (var i = 0; i < needs.Length; i++)
            if (needs[i] > 0 && Util.Greater(needs[i], have[i]))
                total += (needs[i] - have[i]) / needs[i];
        return total;
    }

    /// <summary>
    /// Brings a weapon of the shelf to the damage asked for the least gold: the strongest owned one that can reach it,
    /// else the cheapest that can, bought; then its parts, cheapest first, in gold to their last ordinary level and in
    /// arena gold through their break levels. Null when the purse falls short.
    /// </summary>
    public WeaponInfo? ArmFor(IEnumerable<WeaponInfo> shelf, float damage)
    {
        const int MostUpgrades = 80;
        // Break levels ask for arena gold, which is scarce: they are for a damage that no ordinary levels reach.
        var ordinary = shelf.Where(weapon => weapon.weaponData.max_damage >= damage).ToList();
        var able = ordinary.Count > 0 ? ordinary : shelf.Where(weapon => Reach(weapon) >= damage).ToList();
        var chosen =
            able.Where(weapon => weapon.IsOwned).MaxBy(weapon => weapon.GetDamage())
            ?? able.Where(weapon => GoldPrice(weapon) <= Gold).MinBy(weapon => GoldPrice(weapon));
        if (chosen is null)
            return null;
        if (!chosen.IsOwned)
            Buy(chosen);
        for (var upgrades = 0; chosen.IsOwned && chosen.GetDamage() < damage && upgrades < MostUpgrades; upgrades++)
        {
            var steps = chosen
                .partInfo.Values.Where(part => !part.IsMaxLevel && part.nextLevel is not null)
                .Select(part => (Part: part, Paid: Affordable(part.nextLevel!)))
                .Where(step => step.Paid is not null)
                .ToList();
            if (steps.Count == 0)
                break;
            var next = steps.MinBy(step => step.Paid!.Value.Price);
            Upgrade(chosen, next.Part, next.Paid!.Value.Type);
        }
        return chosen.IsOwned && chosen.GetDamage() >= damage ? chosen : null;
    }

    /// <summary>The most damage that a weapon's parts can reach, its break levels included.</summary>
    private static float Reach(WeaponInfo weapon) =>
        weapon.levelBreak > WeaponPartInfo.WeaponPartMaxLevel
            ? Math.Max(weapon.weaponData.max_damage, weapon.weaponData.breachMaxDamage)
            : weapon.weaponData.max_damage;

    // An ordinary level is paid in gold; a break level in arena gold.
    private static (PurchaseType Type, long Price)? Affordable(WeaponPartInfo next)
    {
        foreach (
            var (type, purse) in (ReadOnlySpan<(PurchaseType, long)>)
                [(PurchaseType.Gold, Gold), (PurchaseType.PVPGold, ArenaGold)]
        )
            if (next.purchase.PriceIn(type) is { } price && price <= purse)
                return (type, price);
        return null;
    }

    private static long ArenaGold => Player.player.pvpGold.ownCount;

    /// <summary>
    /// The least gold that would bring a weapon of the shelf to the damage asked by its ordinary levels, whatever the save
    /// holds now; null when none can reach it so. A weapon that needs its break levels is told by
    /// <see cref="BreakReach"/>.
    /// </summary>
    public static (WeaponInfo Weapon, long Gold)? PriceToArm(IEnumerable<WeaponInfo> shelf, float damage)
    {
        var choices = new List<(WeaponInfo Weapon, long Gold)>();
        foreach (var weapon in shelf.Where(weapon => weapon.weaponData.max_damage >= damage))
            if (
                (weapon.IsOwned ? 0 : weapon.purchases.PriceIn(PurchaseType.Gold)) is { } price
                && CostToMeet(weapon, [damage, 0, 0]) is { } rest
            )
                choices.Add((weapon, price + rest));
        return choices.Count == 0 ? null : choices.MinBy(choice => choice.Gold);
    }

    /// <summary>The weapon of the shelf whose break levels reach the damage, and the arena gold held.</summary>
    public static (WeaponInfo Weapon, long ArenaGold)? BreakReach(IEnumerable<WeaponInfo> shelf, float damage) =>
        shelf.FirstOrDefault(weapon => Reach(weapon) >= damage) is { } weapon ? (weapon, ArenaGold) : null;

    private void Buy(WeaponInfo weapon)
    {
        if (GoldPrice(weapon) is not { } price || price > Gold)
            return;
        var before = Gold;
        if (hand != null)
            hand.Buy(weapon);
        else if (!weapon.BuyGood(PurchaseType.Gold, 1))
            return;
        // What the window asked, which a special may make less than the list price.
        price = before - Gold;
        Bought.Add($"{Words(weapon.name)} ({price:N0})");
        Rifles.Add(Words(weapon.name));
        Spent += price;
        game.Step();
    }

    /// <summary>Pays for the part's next level and waits out its timer on the clock.</summary>
    private void Upgrade(WeaponInfo weapon, WeaponPartInfo part, PurchaseType paid = PurchaseType.Gold)
    {
        var next = part.nextLevel!;
        var price = next.purchase.PriceIn(paid)!.Value;
        var level = part.level;
        if (hand != null)
            hand.Upgrade(weapon, part.partID, paid);
        else
        {
            weapon.UpdatePart(part.partID, paid);
            game.Step();
            game.AdvanceClock(TimeSpan.FromMinutes(next.CostTime) + TimeSpan.FromSeconds(2));
            game.WaitUntil(
                () => weapon.partInfo[part.partID].level > level,
                5,
                $"the {part.partID} to reach its level"
            );
        }
        Bought.Add(
            $"{Words(weapon.name)} {PartName(part.partID)} {level + 1} ({price:N0}{(paid == PurchaseType.PVPGold ? " arena gold" : "")})"
        );
        (Spent, PartLevels) = (Spent + (paid == PurchaseType.Gold ? price : 0), PartLevels + 1);
    }

    private void Equip(WeaponInfo weapon)
    {
        if (hand != null)
            hand.Equip(weapon);
        else
            Weapons.EquipWeapon(weapon);
    }

    /// <summary>The weapons and part levels that one count of part levels has and another lacked.</summary>
    public static List<string> Difference(
        Dictionary<(string Weapon, WeaponPartName Part), int> before,
        Dictionary<(string Weapon, WeaponPartName Part), int> after
    )
    {
        var gained = new List<string>();
        foreach (var weapon in after.Keys.Select(key => key.Weapon).Distinct())
        {
            var isNew = !before.Keys.Any(key => key.Weapon == weapon);
            if (isNew)
                gained.Add(Words(weapon));
            foreach (var ((_, part), level) in after.Where(entry => entry.Key.Weapon == weapon))
                for (
                    var reached = isNew ? 2 : before.GetValueOrDefault((weapon, part), 1) + 1;
                    reached <= level;
                    reached++
                )
                    gained.Add($"{Words(weapon)} {PartName(part)} {reached}");
        }
        return gained;
    }

    private static string Words(string key) => LanguageController.Instance.GetContent(key);

    private static string PartName(WeaponPartName part) =>
        part switch
        {
            WeaponPartName.Rest => "muzzle",
            WeaponPartName.Arrow => "ammunition",
            WeaponPartName.Body => "barrel",
            WeaponPartName.String => "grip",
            WeaponPartName.Sight => "scope",
            WeaponPartName.Quiver => "magazine",
            _ => "silencer",
        };
}
