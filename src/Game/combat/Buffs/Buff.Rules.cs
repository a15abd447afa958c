/*
 * Decides whether a buff may be added, from two fixed tables. Buff.Add asks IsRefused before it
 * looks for a held copy, so a refusal also stops a held buff from stacking or restarting, and Add
 * returns null with no event. The second table also drives Buff.Remove, which takes the dependents
 * away with the buff they need. Nothing here removes a blocker; it only turns the newcomer away.
 */
using System.Collections.Frozen;
using static FrameWork.BuffID;

namespace FrameWork;

public sealed partial class Buff
{
    /// <summary>A buff is refused while any of those listed for it is held.</summary>
    private static readonly FrozenDictionary<BuffID, BuffID[]> rejectBuffConfig = new Dictionary<BuffID, BuffID[]>
    {
        [Draw] = [Shot, BuffID.Reload, DrawBreak, EquipArrow, UseEagleEyeSkill, PVPSkill, PVPSkillAnim],
        [Shot] = [DrawBreak, PreDrawBreak, BuffID.Reload, EquipArrow, UseEagleEyeSkill, PVPSkill, PVPSkillAnim],
        [HoldBreath] = [EnterShow, BuffID.Reload, EquipArrow, PVPSkillAnim],
        [BuffID.Reload] = [Draw, BuffID.InitPlayer, Shot, UseEagleEyeSkill, NodeMoving, PVPSkill],
        [UseEagleEyeSkill] =
        [
            Shot,
            BuffID.Reload,
            Draw,
            HoldBreath,
            EquipArrow,
            GunReload,
            GunPreReload,
            GunOpenAim,
            GunFire,
            GunHoldFire,
            GunHold,
        ],
        [PVPSkill] = [Shot, BuffID.Reload, Draw, HoldBreath, EquipArrow, Death, PVPSkillAnim],
        [EquipArrow] = [BuffID.Reload, Shot, UseEagleEyeSkill, PVPSkill],
        [DrawFull] = [BuffID.Reload, PVPSkillAnim],
        [Death] = [BuffID.Reload, Shot, UseEagleEyeSkill, EquipArrow, Draw, GunTakePhone],
        [GunOpenAim] = [GunAim, GunReload, GunFire, GunPreReload, GunTakePhone],
        [GunCloseAim] = [GunFire, GunTakePhone],
        [GunFire] = [GunReload, GunPreReload, GunTakePhone, UseEagleEyeSkill],
        [GunReload] = [GunTakePhone, UseEagleEyeSkill],
        [GunHold] = [GunReload, GunPreReload, UseEagleEyeSkill],
    }.ToFrozenDictionary();

    /// <summary>The buffs listed for another can be added only while it is held, and go with it.</summary>
    private static readonly FrozenDictionary<BuffID, BuffID[]> BaseBuffConfig = new Dictionary<BuffID, BuffID[]>
    {
        [Draw] = [DrawShot],
    }.ToFrozenDictionary();

    /// <summary>
    /// Blocking runs one way: Draw is refused while Shot is held, yet Shot can join a held Draw
    /// because its own row does not list Draw.
    /// </summary>
    private static bool IsRefused(IBuffObject human, BuffID id)
    {
        if (rejectBuffConfig.TryGetValue(id, out var blockers))
            foreach (var blocker in blockers)
                if (Contain(human, blocker))
                    return true;
        // This table is keyed by the required buff, so each row is searched for the id: DrawShot
        // is refused unless Draw is held.
        foreach (var (required, dependents) in BaseBuffConfig)
            if (dependents.Contains(id) && !Contain(human, required))
                return true;
        return false;
    }
}
