namespace FrameWork;

/// <summary>
/// The player's side of using a skill: the skill buff keeps the weapon from firing or reloading meanwhile, and a
/// refused buff (the player is mid-draw or mid-reload) ends the use before anything is spent.
/// </summary>
internal static class PVPSkillGate
{
    public static bool Enter(IRole owner) => owner is Role role && role.AddBuff(BuffID.PVPSkill) is not null;

    public static void Leave(IRole owner) => (owner as Role)?.RemoveBuff(BuffID.PVPSkill);
}
