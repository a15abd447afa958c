using GameTask;

namespace FrameWork.Battle;

/// <summary>
/// A mode whose battle is a mission of the campaign, played node by node: what the HUD, the AIs, the level's scripts and
/// the battle's shared parts read and set of the mission being played. Shared code finds it as the running mode's
/// <see cref="ModeRules.StoryMission"/>, which is null while a mode plays no mission.
/// </summary>
public interface IMissionPlay
{
    /// <summary>The mission being played, or the last one.</summary>
    Mission Mission { get; }
    LevelInfo CurLevelInfo { get; }
    NodeInfo CurNodeInfo { get; }
    NodeInfo GetCurNodeInfo();

    /// <summary>Null outside a battle.</summary>
    BattleTaskCtrl? TaskCtrl { get; }
    BattleData Data { get; }
    bool IsResult { get; }

    /// <summary>The running node is decided: no more last shots, and no pause on losing focus.</summary>
    bool IsPVEEnd { get; }

    /// <summary>The battle is decided: enemies, spawners and guns stop acting.</summary>
    bool battleEnd { get; set; }

    /// <summary>A restart, an exit or a move to the next mission is under way.</summary>
    bool IsInTransition { get; }

    /// <summary>The last-shot sequence has begun.</summary>
    bool IsLastArrow { get; set; }

    /// <summary>The camera is riding the last bullet.</summary>
    bool IsOnLastArrowFly { get; set; }

    /// <summary>The last shot has been fired and its kill is still to come.</summary>
    bool IsLastShotSpent { get; }
    int lastBulltIndex { get; set; }
    bool npcIgnoreAlert { get; set; }
    bool globalNpcAlert { get; set; }
    bool isAfterPlayerFire { get; set; }
    bool isAfterEnumFire { get; set; }
    bool aiSpawnPause { get; set; }
    bool playerOnVehicle { get; set; }
    PlayerHolders? currentPlayerHolders { get; set; }

    /// <summary>Enemies exist but the player has no control yet, so they hold their attacks.</summary>
    bool isPreOpenHud { get; }

    /// <summary>The running node's start steps have yet to open its HUD, which a pause then leaves to them.</summary>
    bool IsHudDue { get; }

    /// <summary>The model name of the last node's boss.</summary>
    string? boosName { get; }

    /// <summary>For a governed region's mission: whether the region was about to rebel when it was entered.</summary>
    bool? isPreGovern { get; }

    /// <summary>The gun in hand was lent with temporary parts, which the result takes back.</summary>
    bool isResetWeapon { get; set; }

    T? GetCtrl<T>()
        where T : class;

    /// <summary>Whether these bullets will complete the mission; if so, the finishing sequence has begun.</summary>
    bool JudegeLastArrow(BulletInfo[] infos);

    /// <summary>Ends the last-shot sequence at the kill of <paramref name="target"/>.</summary>
    void EndLastShot(AIBase? target);

    void Pause();
    void Continue();
    void UIClickRestartGame();

    /// <param name="pauseUIExit">Leaving from the pause or failure window, which skips the finishing timeline.</param>
    void UIExitBattle(OutGameStation station, bool pauseUIExit);
    void EnterNextLevel();

    /// <summary>Moves on to the mission of this id, or to the chapter's next one.</summary>
    void EnterNextLevel(int? level);

    /// <summary>Lends the player a fully upgraded copy of a weapon.</summary>
    void RecommandWeapon(int id);
}

/// <summary>
/// The mode that plays the campaign's missions, as the menus, the guide, the console and the offers start them from
/// outside a battle. It is found in the list of modes by this face, not by its type.
/// </summary>
public interface ICampaignPlay : IMissionPlay
{
    void EnterBattle(int id);
    void EnterBattle(Mission mission);

    /// <summary>Enters a mission by its id from the guide, behind the loading cover.</summary>
    void GuidUIEnterBattle(int level);

    /// <summary>Enters the selected mission from its cell, by way of the energy window if the player is short.</summary>
    void EnterPve(LevelSelectLevelInfo cell);
    void EnterPve(LevelMainSelectLevelInfo cell);

    /// <summary>Resumes an entry that was turned back, now that the player's weapon will do.</summary>
    void EnterPveAsReady();
    void UIEnterBattle();
}
