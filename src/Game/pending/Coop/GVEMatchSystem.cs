namespace FrameWork;

/// <summary>
/// Until the co-op seasons match team-mates by strength, two come from the roles other than the player's, in the
/// roles' order, each with the player's weapon and a steady aim.
/// </summary>
public class GVEMatchSystem : Singleton<GVEMatchSystem>
{
    private const int TeamMates = 2;
    private const int TestTeamMates = 3;

    public List<GVEMatchDefenderInfo> gveMatchInfos { get; } = new(2);

    public void MatchAI()
    {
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
                    damage = (int)weapon.GetDamage(),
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
