namespace FrameWork;

/// <summary>Makes the player's arena role, arms it with the arena's elements and puts it on its first spawn point.</summary>
public sealed class InitPVPPlayer : BattlePVPProcess
{
    private const float NearClip = 0.2f;
    private const float FarClip = 3000;
    private const float PitchLimit = 75;

    public override BattlePVPProcess Run()
    {
        Arena.StartForThisAttempt(SettingUp());
        return this;
    }

    public static bool IsArmed(Role role) => role.gun is not null || role.weapon is not null;

    private IEnumerator SettingUp()
    {
        var profile = Player.player;
        if (profile.role is null)
            profile.LoadPVPRole(Battle.roleTransform);
        // A bow, a hand crossbow or darts arm the role as its weapon; anything else as its gun.
        yield return Wait.Until(() => profile is { LoadRoleEquipComplete: true, role: { } armed } && IsArmed(armed));
        var role = profile.role!;
        role.GetElement<BuffElement>()?.Clear();
        role.elements.Add(new BirthElement(role));
        role.elements.Add(new PVPShieldElement(role));
        role.elements.Add(new EquipmentElement(role));
        role.elements.Add(new SealElement(role));
        role.elements.Add(new PassiveSkillElement(role));
        role.elements.Add(new SpecialStateElement(role));
        role.elements.Add(new PVPEagleElement(role));
        PVPSkills.Give(role, role.elements, ((PVPBattleRoleInfo)role.battleRoleInfo).rote);
        var eye = role.camera.environCamera.camera;
        (eye.Near, eye.Far) = (NearClip, FarClip);
        role.AddBuff(BuffID.InitPlayer);
        role.InitBirthProperty();
        role.GetElement<BirthElement>()!.BirthAtFirst();
        Battle
            .GetCtrl<BattlePlayerCtrl>()
            ?.SetReferenceLine(
                role.view.EulerAngles,
                new Vector2(float.MinValue, float.MaxValue),
                new Vector2(-PitchLimit, PitchLimit)
            );
        Done();
        role.RemoveBuff(BuffID.InitPlayer);
    }
}
