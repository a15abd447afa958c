using FrameWork.Data;
using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// Makes the two AI team-mates of a co-op battle on the device. Each one's strength is drawn from the player's weapon
/// damage and the chosen tier; it then gets a weapon of that strength, a role that nobody else in the squad plays,
/// cards, a skill level, its aim, a head and a name. Where the tables offer nothing for a step, the team-mate is
/// still made from what the player has, so that a squad is always whole.
/// </summary>
public sealed class GVEMatchSystem : Singleton<GVEMatchSystem>
{
    private const int TeamMates = 2;
    private const int TestTeamMates = 3;
    private const int NameLimit = 15;
    private const string NamePrefix = "Sorvu";
    private const int NameDigits = 8;
    private const string PortraitFolder = "UI/jibie/";
    private const float FallbackHit = 0.85f;
    private const float FallbackHead = 0.3f;
    private const float FallbackShootSpeed = 1.2f;

    public List<GVEMatchDefenderInfo> gveMatchInfos { get; } = new(2);

    /// <summary>The tier that the last matching was for.</summary>
    public MagickaDifData? currentDifData { get; private set; }

    /// <summary>The heads that the team-mate being made may wear.</summary>
    public List<Sprite> headImages { get; private set; } = [];

    // Which of the heads are women's faces.
    private readonly Dictionary<Sprite, bool> womensHeads = [];

    private static CultivateSystem Progress => CultivateSystem.Instance;

    /// <summary>Matches team-mates for the tier chosen in the co-op lobby.</summary>
    public void MatchAI() => MatchAI(GameData.Instance.CurrentSelectGVEDifData);

    /// <summary>Matches team-mates for the given tier, as the console's choice of level has it.</summary>
    public void MatchAI(MagickaDifData? tier)
    {
        gveMatchInfos.Clear();
        currentDifData = tier;
        var ignored = new List<int> { Progress.magickaRoleSystem.CurrentSuitInfo.roleID };
        var wanted = GVETest.Instance.isOnTest ? TestTeamMates : TeamMates;
        for (var i = 0; i < wanted; i++)
        {
            var info = new GVEMatchDefenderInfo();
            var loadout = GetMagickaAIEquipmentData(info);
            var weapon = GetWeapon(loadout, info.damage);
            var body = GetMagickaAIData((int)weapon.type, info.damage, ignored);
            InitHeadImage(info.damage);
            info.weaponInfo = weapon;
            if (body is not null)
            {
                (info.aiID, info.isHit, info.isHitHead, info.shootSpeed, info.role) = (
                    body.ID,
                    body.isHit,
                    body.isHitHead,
                    body.shootSpeed,
                    body.role
                );
                info.playerMagickas = GetMagickaDataArray(body, loadout);
            }
            else
                FallBackBody(info, ignored);
            ignored.Add(info.role);
            info.skillLevel = loadout is null
                ? Math.Max(1, RoleOf(info.role)?.gveLevel ?? 1)
                : Draw(loadout.minSkillLevel, loadout.maxSkillLevel);
            info.icon = Fitting(GetMathchSprite(), WearsAWomansBody(info.role));
            info.equipDir = RoleOf(info.role)?.GetEquipdir() ?? [];
            info.name = Util.CutStringByte(GetName(loadout?.isRandomName ?? 1), NameLimit);
            GameDebug.Log("截取15位后的名字：" + info.name);
            gveMatchInfos.Add(info);
        }
    }

    /// <summary>A row drawn by its weight; nothing from an empty list.</summary>
    public static T? RandomPercentData<T>(List<T> list)
        where T : class, IPercent
    {
        if (list.Count == 0)
            return null;
        var sum = 0f;
        foreach (var row in list)
            sum += row.percent;
        var r = Rng.Value * sum;
        foreach (var row in list)
        {
            r -= row.percent;
            if (r <= 0)
                return row;
        }
        return null;
    }

    /// <summary>The loadout row for the player's damage, and the team-mate's damage from it.</summary>
    public MagickaAIEquipmentData? GetMagickaAIEquipmentData(GVEMatchDefenderInfo info)
    {
        var own = (int)Progress.weaponSystem.GetDamage(out _);
        var tier = currentDifData;
        var rows = DataMgr.Instance.GetSqlService<MagickaAIEquipmentData>().tableList;
        MagickaAIEquipmentData? row;
        if (tier is null || (tier.damage <= own && own <= tier.maxDamage))
        {
            row = RandomPercentData(rows.FindAll(r => r.damageMinLimit <= own && own <= r.damageMaxLimit));
            if (row is null)
                info.damage = tier is null ? own : Math.Clamp(own, tier.damage, tier.maxDamage);
            else if (tier is not null && Rng.Value < row.nextDifProbability)
                info.damage = Draw(tier.damage, row.nextDifMaxDamage);
            else
                info.damage = Math.Clamp(
                    (int)Rng.Range(own * (1 - row.minDamage), own * (row.maxDamage + 1)),
                    row.damageMinLimit,
                    row.damageMaxLimit
                );
        }
        else
        {
            row = RandomPercentData(rows.FindAll(r => r.dif == tier.dif && r.isNextDif));
            info.damage = row is null
                ? Draw(tier.damage, Math.Max(tier.damage + 1, tier.maxDamage))
                : Draw(row.damageMinLimit, row.damageMaxLimit);
        }
        return row;
    }

    /// <summary>
    /// A weapon made for the team-mate: the newest of the player's weapons of the loadout's kind that can carry the
    /// damage, at its full upgrade but with the team-mate's damage. The player's own weapons are left as they are.
    /// </summary>
    public WeaponInfo GetWeapon(MagickaAIEquipmentData? row, int damage)
    {
        var chosen = row is null ? null : Candidate(row, damage);
        var model = chosen ?? Progress.weaponSystem.currentWeapon;
        var data = model.weaponData;
        return new WeaponInfo(
            damage,
            data.max_reloadTime,
            data.max_shotInterval,
            data.max_maxArrow,
            model.weaponID,
            model.name,
            (WeaponType)data.type,
            data.max_stability
        );
    }

    /// <summary>The body row: its kind, damage and a role that nobody in the squad has yet, from its start time.</summary>
    public MagickaAIData? GetMagickaAIData(int weaponType, int damage, List<int> ignoreRoleIds)
    {
        GameDebug.Log("匹配守护者AI", $"武器类型{weaponType}", $"武器伤害{damage}");
        foreach (var role in ignoreRoleIds)
            GameDebug.Log("匹配守护者忽略AI", role);
        var now = TimeUtil.GetServerTimeNow(true, false);
        var rows = DataMgr.Instance.GetSqlService<MagickaAIData>().tableList;
        return RandomPercentData(
            rows.FindAll(row =>
                row.weaponType == weaponType
                && row.damageMinLimit <= damage
                && damage <= row.damageMaxLimit
                && !ignoreRoleIds.Contains(row.role)
                && row.timeLimit < now
                && RoleOf(row.role) is not null
            )
        );
    }

    /// <summary>The heads that a team-mate of that damage may wear in the running arena season.</summary>
    public void InitHeadImage(int damage)
    {
        var season = SeasonSystem.Instance.realCurrentSeasonInfo?.id ?? 1;
        var heads = new List<Sprite>();
        foreach (var row in DataMgr.Instance.GetSqlService<PortraitData>().tableList)
            if (row.season <= season && row.isRandom && row.damage <= damage)
                if (Assets.Find<Sprite>(PortraitFolder + row.icon) is { } head)
                {
                    heads.Add(head);
                    womensHeads[head] = row.woman;
                }
        headImages = heads;
    }

    /// <summary>
    /// Gives the team-mate a face of its figure's sex among the heads it could wear, once its body has come, should
    /// the body be other than its role's looks said when the face was drawn.
    /// </summary>
    public void FitPortrait(GVEAIDefender defender)
    {
        if (defender is not { matchData: { } info, aiView: { } body })
            return;
        info.icon = Fitting(info.icon, body.AiTransformType == AITransformType.Lady);
        // The squad's board reads the fighter's own copy of the face, taken as the match was made: left alone, the
        // board kept the first face while the tag over the figure wore the new one.
        if (defender.battleRoleInfo is GVEDefenderBattleRoleInfo fighter)
            fighter.icon = info.icon;
    }

    /// <summary>
    /// The drawn face where it fits the figure's sex, else the fitting one in its place: taken by the place of the face
    /// drawn, not by another draw, which would change all that the battle's dice give after it.
    /// </summary>
    private Sprite? Fitting(Sprite? drawn, bool woman)
    {
        if (drawn is not null && womensHeads.GetValueOrDefault(drawn) == woman)
            return drawn;
        var fitting = headImages.FindAll(head => womensHeads.GetValueOrDefault(head) == woman);
        return fitting.Count == 0
            ? drawn
            : fitting[Math.Max(0, drawn is null ? 0 : headImages.IndexOf(drawn)) % fitting.Count];
    }

    // The face is drawn as the squad is matched, before the bodies come: the prepare window shows it then, and it must
    // be the face that the tag and the board show in the fight.
    private static bool WearsAWomansBody(int role) =>
        Assets.Find<Template>(GVEAIDefender.BodyPath(AIModelID.GVEAttacker, role)) is { } body
        && body.ValueOfACopy<AIDefenderTransform>(nameof(AITransform.AiTransformType)) is AITransformType.Lady;

    /// <summary>The team-mate's cards, each at a level drawn for a time-limited or a lasting card.</summary>
    public List<PlayerMagicka> GetMagickaDataArray(MagickaAIData aiRow, MagickaAIEquipmentData? row)
    {
        var cards = new List<PlayerMagicka>(5);
        var all = Progress.magickaSystem.AllMagickaInfo;
        foreach (var part in aiRow.magicka.Split('_', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(part, out var id) || all.Find(card => card.ID == id) is not { } card)
                continue;
            var level =
                row is null ? 1
                : card.timeColorType ? Draw(row.minMagickaTimeLevel, row.maxMagickaTimeLevel)
                : Draw(row.minMagickaLevel, row.maxMagickaLevel);
            // Card levels start at 1, so a band in the tables that starts at 0 deals level 1.
            cards.Add(new PlayerMagicka(card, Math.Max(1, level), save: false));
        }
        return cards;
    }

    public Sprite? GetMathchSprite() => headImages.Count == 0 ? null : headImages[Rng.Range(0, headImages.Count)];

    /// <summary>A made-up name when the draw falls under the share, else the next of the arena's names.</summary>
    // With the arena's names used up the name is made up too: a team-mate's plate is never left blank.
    public string GetName(float randomPercent) =>
        randomPercent > Rng.Value ? DefaultName()
        : PVPServer.Instance.GetAIName() is { Length: > 0 } name ? name
        : DefaultName();

    /// <summary>"Sorvu" and eight digits, each 0 to 8.</summary>
    public string DefaultName()
    {
        var digits = new char[NameDigits];
        for (var i = 0; i < NameDigits; i++)
            digits[i] = (char)('0' + Rng.Range(0, 9));
        return NamePrefix + new string(digits);
    }

    private static WeaponInfo? Candidate(MagickaAIEquipmentData row, int damage)
    {
        var vip = Rng.Value < row.vipProbability;
        var candidates = Progress.weaponSystem.weaponList.FindAll(weapon =>
            (weapon.member == 1) == vip
            && weapon.weaponData.type == row.weaponType
            && weapon.weaponData.damage <= damage
            && damage <= weapon.weaponData.breachMaxDamage
            && !weapon.isNotGVERandomWeapon
            // Team-mates fight with what a defence is fought with, as the player does.
            && weapon.IsBowClass
        );
        if (candidates.Count == 0)
            return null;
        var newest = candidates.Max(weapon => weapon.unlock_chapter);
        var latest = candidates.FindAll(weapon => weapon.unlock_chapter == newest);
        return latest[Rng.Range(0, latest.Count)];
    }

    // A team-mate that no body row fits plays the first role that nobody has, with a steady aim.
    private static void FallBackBody(GVEMatchDefenderInfo info, List<int> ignored)
    {
        var roles = new List<RoleSuitInfo>(Progress.equipmentSystem.roleInfoDic.Values);
        roles.Sort(static (a, b) => a.roleData.order.CompareTo(b.roleData.order));
        var free = roles.Find(suit => !ignored.Contains(suit.roleID)) ?? roles.Find(suit => suit.roleID != ignored[0]);
        info.role = info.aiID = free?.roleID ?? ignored[0];
        (info.isHit, info.isHitHead, info.shootSpeed) = (FallbackHit, FallbackHead, FallbackShootSpeed);
    }

    private static RoleSuitInfo? RoleOf(int role) => Progress.equipmentSystem.roleInfoDic.GetValueOrDefault(role);

    // An integer from min up to max − 1, or min when the range is empty.
    private static int Draw(int min, int max) => max <= min ? min : Rng.Range(min, max);
}
