namespace FrameWork;

/// <summary>What the HUD and the result windows ask of the battle and of the player.</summary>
internal static class HudWorld
{
    public static BattleController Battles => BattleController.Instance;
    public static IMissionPlay Story => Battles.MissionPlay;
    public static UIController Windows => UIController.Instance;
    public static UIHud? HudWindow => Windows.View<UIHud>(WinName.HudUI);
    public static TopMenu TopBar => Windows.commpont.TopMenuComponent;
    public static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;
    public static Role? PlayerRole => Player.player?.role is { IsDestroyed: false } role ? role : null;
    public static Camera? Eye => PlayerRole?.camera.environCamera.camera;
    public static string AbTag => GamePlay.Instance.tagName;
    public static ModeRules Rules => Battles.Rules;

    /// <summary>A mission of the story is being played, or was the last battle.</summary>
    public static bool OnMission => Rules.StoryMission is not null;

    /// <summary>Whether widgets are placed by the running mode's own layout.</summary>
    public static bool OwnLayout => Rules.HasOwnHudLayout;

    public static bool HuntersScope => Rules.HasHuntersScope;

    public static bool IsHuntingMission =>
        Story.Mission
            is { modeType: ModeType.NewHunterMode }
                or { modeType: ModeType.Main, levelData.isHuntLevel: true };

    /// <summary>The quarry is shown on the player's phone.</summary>
    public static bool IsPhoneMission => IsHuntingMission || Story.Mission.modeType == ModeType.Reward;

    public static bool IsQuellingUnrest => Story is { Mission.modeType: ModeType.PlayerGovern, isPreGovern: true };

    public static string MissionTitle =>
        Localisation.Current.Upper(
            Words(IsQuellingUnrest ? "mp43" : FirstGiven(Story.CurLevelInfo.title, Story.Mission.missionName))
        );

    /// <summary>The pairs that open every analytics event about a story battle.</summary>
    public static (string, string)[] MissionPairs =>
        [("ectype_type", Story.Mission.modeType.ToString()), ("ectype_id", Story.CurLevelInfo.ID.ToString())];

    public static string Words(string? key, params ReadOnlySpan<object?> args) =>
        args.IsEmpty ? LanguageController.Instance.GetContent(key) : LanguageController.Instance.GetContent(key, args);

    public static string? FirstGiven(string? key, string? fallback) => string.IsNullOrWhiteSpace(key) ? fallback : key;

    public static bool IsCleared(int missionId) => ResultOffers.IsComplete(missionId);

    public static bool Holds(BuffID buff) => PlayerRole?.ContainBuff(buff) == true;

    public static void OpenTopBar(TopMenuRetureState corner = TopMenuRetureState.None) =>
        TopBar.Open(true, corner, TopMenuInfoButtonState.None);

    /// <summary>
    /// Spends the mission's energy, or offers more and runs <paramref name="retry"/> once it is bought. Before the
    /// player has been shown energy, the first jobs are entered free, and so are their second tries.
    /// </summary>
    public static bool PayEnergy(Mission mission, Action retry)
    {
        if (!TopMenu.ShowsEnergy)
            return true;
        if (Player.player.energyValue.energyValue >= mission.energyCost)
            return Player.player.energyValue.ChangeEnergy(-mission.energyCost);
        Player.player.PopPVEEnergyUI(EnergyUI.EnterType.Level, retry);
        return false;
    }

    public static void Show(this Component widget, bool shown = true) => widget.Owner.SetActive(shown);

    /// <summary>Shows it afresh, so that its tweens play again.</summary>
    public static void Replay(this SceneObject effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
