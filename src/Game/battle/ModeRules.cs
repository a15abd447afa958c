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

    /// <summary>
    /// The mode's controller while it plays a mission of the campaign, for what the HUD, the AIs and the guns read of a
    /// mission: its objectives, lessons, pause and quarry; null in a mode that plays none.
    /// </summary>
    public virtual IMissionPlay? StoryMission => null;

    /// <summary>Shows the HUD's widgets that this mode shows, and hides those it has no use for, as the HUD opens.</summary>
    public virtual void ArrangeHud(UIHud hud) { }

    /// <summary>Whether the player arranges this mode's HUD apart from the other modes', in a layout of its own.</summary>
    public virtual bool HasOwnHudLayout => false;

    /// <summary>Whether the HUD shows the health bar of a boss of the node.</summary>
    public virtual bool ShowsBossHealth => true;

    /// <summary>Whether arrows that stick in a target go back to their pool by themselves.</summary>
    public virtual bool AutoRecycleArrow => false;

    /// <summary>The layers of the mode's own solid things beside the scenery, which an arrow stops on as on a wall.</summary>
    public virtual LayerMask SolidThings => LayerMask.None;

    /// <summary>
    /// Whether the battle's place stays loaded, hidden, once the battle is left, so that the next battle there begins at
    /// once. A mode that loads its place afresh every time lets it go as the menus come back instead, so that it is not
    /// still held while the next place loads.
    /// </summary>
    public virtual bool KeepsPlaceForNextBattle => false;

    /// <summary>The part that takes the HUD's drags, for a mode that routes them its own way.</summary>
    public virtual DragRouter? AimRouter => null;

    /// <summary>Whether a bow's crosshair is a small dot without arms, as the arena shows it.</summary>
    public virtual bool ShowsBareCrosshair => false;

    /// <summary>Whether a fighter's luck may let a reload be skipped, as in co-op.</summary>
    public virtual bool LetsLuckSkipReload => false;

    /// <summary>Whether shots pass the player's friends by, so that none is held back or warned of for fear of one.</summary>
    public virtual bool ShotsPassFriends => false;

    /// <summary>Whether a round of this weapon stops in the first body it hits, rather than going on as far as cover.</summary>
    public virtual bool ShotStopsInFirstBody(WeaponType weapon) => false;

    /// <summary>The models that the player wears in this mode in place of the equipped outfit, if the mode hands one out.</summary>
    public virtual string[]? PlayerOutfit => null;

    /// <summary>Whether the HUD offers the eagle's eye where the battle lets the player use it.</summary>
    public virtual bool OffersEagleEye => true;

    /// <summary>
    /// Whether the gun's HUD is the hunter's: a fire button of its own, a timed scope, a fixed zoom, a shot count in
    /// place of the magazine, and drags that turn the duel's camera.
    /// </summary>
    public virtual bool HasHuntersScope => false;

    /// <summary>How long the hunter's scope stays open before it closes by itself, in seconds.</summary>
    public virtual float HuntersScopeSeconds => 0;

    /// <summary>The seconds that the player's turn has left, which a shot must beat; endless in a mode without a turn clock.</summary>
    public virtual float TurnSecondsLeft => float.PositiveInfinity;

    /// <summary>In a mode played in turns, whether the player has the turn; false in a mode without turns.</summary>
    public virtual bool PlayerHasTheTurn => false;

    /// <summary>Notes that the HUD is about to open, or has opened, for a mode that holds things back until it has.</summary>
    public virtual void NoteHudPending(bool pending) { }

    /// <summary>
    /// Whether the characters behave as the story's do: hurt by the mission's damage, shown by the eagle's eye, and
    /// dying as the story shows it.
    /// </summary>
    public virtual bool StoryCharacters => false;

    /// <summary>Whether a hit stops a character in its tracks, cripples it and alarms the others.</summary>
    public virtual bool HurtStaggers => true;

    /// <summary>How much harder than in the story a killing shot throws a body.</summary>
    public virtual float DeathThrowScale => 1;

    /// <summary>How long a dead player waits to be reborn, in seconds, in a mode where the dead come back.</summary>
    public virtual float RebirthSeconds => 0;

    /// <summary>The diamonds that a rebirth at once costs, in a mode where the dead come back.</summary>
    public virtual int RebirthDiamonds => 0;

    /// <summary>Whether the player's death plays out once the battle is decided.</summary>
    public virtual bool ShowsPlayerDeathAtEnd => true;

    /// <summary>How much closer the scope's range of zoom is set in this mode's place, if the place sets it.</summary>
    public virtual float? ScopeZoom => null;

    /// <summary>Whether a gun held ready sways with the marksman's breath.</summary>
    public virtual bool BreathSways => true;

    /// <summary>
    /// Whether a won mission's pay is put to a wheel of multiples, offered once the player is back in the menus, in place
    /// of the advertisement that doubles it and of the VIP's share.
    /// </summary>
    public virtual bool SpinsRewardWheel => false;

    /// <summary>
    /// The windows that a decided battle of this mode opens: its result and what it pays, and what the result may raise
    /// over it. They are made as the battle warms up, so that its end does not stop the frame to build them.
    /// </summary>
    public virtual IReadOnlyList<WinName> ResultWindows => [];

    /// <summary>
    /// The back key on the HUD, in a mode that is not a mission of the story, whose HUD pauses it: what the mode
    /// offers a player who wants out of the battle.
    /// </summary>
    public virtual void OnBackKey() { }

    /// <summary>
    /// The back key while no window can take it, as a window switches or before the HUD has come: a mode whose HUD
    /// pauses the battle may still pause it.
    /// </summary>
    public virtual void OnBackWithoutWindow() { }
}

/// <summary>Before any battle, and for a battle that plays no mode of its own: every rule as most modes play.</summary>
public sealed class NoBattleRules : ModeRules
{
    // Levels are rehearsed with the story's characters, and the story is what the game plays first.
    public override bool StoryCharacters => true;

    // No battle has loaded the place that is shown, so there is none to let go.
    public override bool KeepsPlaceForNextBattle => true;
}
