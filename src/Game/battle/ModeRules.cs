namespace FrameWork.Battle;

/// <summary>
/// The rules that set a mode apart, which shared code asks of the running mode rather than asking which mode runs.
/// Each mode makes its own from its controller; what a mode leaves alone is answered here as most modes play, and as
/// the game plays before any battle has run.
/// </summary>
public abstract class ModeRules
{
    /// <summary>The player's rules for hurt, healing and set-up in this mode.</summary>
    public virtual IPlayerRoleFunc MakePlayerRules(Role role) => new PVEPlayerRoleFunc(role);

    /// <summary>The talents that the player fights with in this mode on top of the buffs, if the mode has its own.</summary>
    public virtual IElement? MakePlayerTalents(Role role) => null;

    /// <summary>Whether the player's own talents, as the talent page sets them, apply to each new life.</summary>
    public virtual bool UsesOwnTalents => true;

    /// <summary>The weapon that the player starts with, where the mode hands one out instead of the equipped one.</summary>
    public virtual WeaponInfo? StartingWeapon => null;
}

/// <summary>Before any battle, and for a battle that plays no mode of its own: every rule as most modes play.</summary>
public sealed class NoBattleRules : ModeRules;
