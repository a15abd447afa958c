namespace FrameWork;

/// <summary>
/// Until the co-op seasons match team-mates by strength, two come from the roles other than the player's, in the
/// roles' order, each with the player's weapon and a steady aim. Their strength is the player's while his weapon lies
/// in the tier's damage band, and otherwise drawn from that band, so that a tier's squad is as strong as it expects.
/// </summary>
public class GVEMatchSystem : Singleton<GVEMatchSystem>
{
    private const int TeamMates = 2;
    private const int TestTeamMates = 3;

    public List<GVEMatchDefenderInfo> gveMatchInfos { get; } = new(2);

    private static int MatchedDamage(float players, MagickaDifData? tier)
    {
        var own = (int)players;
        if (tier is null || (own >= tier.damage && own <= tier.maxDamage))
            return own;
        return Rng.Range(tier.damage, Math.Max(tier.damage + 1, tier.maxDamage));
    }

    /// <summary>The tier that the last matching was for.</summary>
    public MagickaDifData? currentDifData { get; private set; }

    /// <summary>Matches team-mates for the tier chosen in the co-op lobby.</summary>
    public void MatchAI() => MatchAI(GameData.Instance.CurrentSelectGVEDifData);

    /// <summary>Matches team-mates for the given tier, as the console's choice of level has it.</summary>
    public void MatchAI(MagickaDifData? tier)
    {
        currentDifData = tier;
        gveMatchInfos.Clear();
        var progress = CultivateSystem.Instance;
        var weapon = progress.weaponSystem.currentWeapon;
        var mine = progress.magickaRoleSystem.CurrentSuitInfo.roleID;
        var wanted = GVETest.Instance.isOnTest ? TestTeamMates : TeamMates;
        var roles = new List<RoleSuitInfo>();
        foreach (var suit in progress.equipmentSystem.roleInfoDic.Values)
            if (suit.roleID != mine)
                roles.Add(suit);
        roles.Sort(static (a, b) => a.roleData.order.CompareTo(b.roleData.order));
        for (var i = 0; i < wanted && roles.Count > 0; i++)
        {
            var suit = roles[i % roles.Count];
            gveMatchInfos.Add(
                new GVEMatchDefenderInfo
                {
                    damage = MatchedDamage(weapon.GetDamage(), tier),
                    weaponInfo = weapon,
                    role = suit.roleID,
                    aiID = suit.roleID,
                    isHit = 0.85f,
                    isHitHead = 0.3f,
                    skillLevel = Math.Max(1, suit.gveLevel),
                    shootSpeed = 1.2f,
                    icon = Assets.Find<Sprite>("UI/jibie/touxiang_" + (i + 2)),
                    name = LanguageController.Instance.GetContent(suit.name),
                    equipDir = suit.GetEquipdir(),
                }
            );
        }
    }
}
