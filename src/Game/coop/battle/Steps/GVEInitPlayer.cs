/*
 * Run covers the screen, starts a routine and returns at once; the step ends when that routine
 * reaches Done. The routine waits first for the role with its equipment and weapon, then for the
 * weapon's arrow container, as each may arrive frames later. Dispose stops it wherever it stands.
 */
namespace FrameWork;

/// <summary>Makes the player's co-op role under the cover, readies its weapon and brings it up.</summary>
public sealed class GVEInitPlayer : GVEProcess
{
    private const float NearClip = 0.2f;
    private const float FarClip = 10000;

    private Routine? routine;

    public override IBattleEnumProcess Run()
    {
        Windows.OpenLoadingWithoutAnim();
        routine = GamePlay.Instance.StartRoutine(SettingUp());
        return this;
    }

    private IEnumerator SettingUp()
    {
        var profile = Player.player;
        if (profile.role is null)
            profile.LoadGVERole(Battle.roleTransform);
        // The null-forgiving reads of role and weapon below rest on this wait.
        yield return Wait.Until(() => profile is { LoadRoleEquipComplete: true, role.weapon: not null });
        var role = profile.role!;
        var weapon = role.weapon!;
        role.GetElement<BuffElement>()?.Clear();
        var eye = role.camera.environCamera.camera;
        (eye.Near, eye.Far) = (NearClip, FarClip);
        // No yield comes before RemoveBuff, so the buff goes on and off within one frame.
        role.AddBuff(BuffID.InitPlayer);
        weapon.animatorCtrl?.Play(RoleAnimType.Idle, "0", false);
        role.InitBirthProperty();
        Battle.GetCtrl<BattleGVEValueController>()?.RegisterRole(role);
        profile.showSelf = true;
        role.RemoveBuff(BuffID.InitPlayer);
        yield return Wait.Until(() => weapon.ArrowContainer is not null);
        weapon.RefreshArrow();
        if (
            weapon is CompositeBow bow
            && bow.weaponPart.Find(part => part.partName == WeaponPartName.Quiver) is { } quiver
        )
            Util.SetParentZero(quiver.Transform, role.leftHookPoint);
        role.ShowSelf(true);
        // One, not one more: a battle begun again keeps the role and its arms.
        if (role.viewMode is { } arms)
        {
            // A reused component gets the current role and weapon kind before Settle runs.
            var carry = arms.Owner.Get<BowCarry>() ?? arms.Owner.Add<BowCarry>();
            (carry.role, carry.swings) = (role, weapon is CompositeBow);
            carry.Settle();
        }
        weapon.animatorCtrl?.Play(RoleAnimType.TakeOutWeapon, "0", true);
        // One frame passes after the clip is started; the step does not wait for its end.
        yield return null;
        GameDebug.Log("玩家拿出武器完成");
        Done();
    }

    public override void Dispose() => routine?.Stop();
}
