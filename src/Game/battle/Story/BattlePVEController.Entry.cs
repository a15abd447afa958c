using FrameWork.Scenery;
using Windage.Engine.Animation;
using Windage.Engine.Behaviours;

namespace FrameWork.Battle;

// From the start button to a prepared scene.
public sealed partial class BattlePVEController
{
    private const string LightingPath = "OtherPrefab/ChangeSceneLighting";
    private const string SunPath = "OtherPrefab/SceneSunObjCtrl";
    private const string NoSun = "0_0_0";
    private const string PeopleClips = "Chapter1/Ani/Human/";
    private const string ExhibitionFreezeKey = "SwitchToCommandExhibitionUI";

    public LevelSelectLevelInfo? templevelSelectLevelInfo { get; private set; }
    public LevelMainSelectLevelInfo? templevelMainSelectLevelInfo { get; private set; }

    private static Mission SelectedMission => ChapterController.Instance.currentChapter!.currentMode.currentMission!;

    // A cell may be left from an entry that never came about, and must not speak for this one.
    public void EnterPve(LevelSelectLevelInfo cell)
    {
        (templevelSelectLevelInfo, templevelMainSelectLevelInfo) = (cell, null);
        EnterPve();
    }

    public void EnterPve(LevelMainSelectLevelInfo cell)
    {
        (templevelSelectLevelInfo, templevelMainSelectLevelInfo) = (null, cell);
        EnterPve();
    }

    /// <summary>Enters the selected mission, by way of the energy window if the player is short.</summary>
    public void EnterPve()
    {
        if (Player.player.energyValue.energyValue >= SelectedMission.energyCost)
        {
            EnterPveTemplevel();
            return;
        }
        GameDebug.Log("Not enough energy for the mission");
        Player.player.PopPVEEnergyUI(EnergyUI.EnterType.Level, EnterPveTemplevel);
    }

    /// <summary>Resumes an entry that was turned back, now that the player's weapon will do.</summary>
    public void EnterPveAsReady()
    {
        templevelSelectLevelInfo?.enterModeResult = default(EnterModeResult);
        templevelMainSelectLevelInfo?.enterModeResult = default(EnterModeResult);
        EnterPve();
    }

    /// <summary>Pays for the selected mission and enters it, unless its cell says that the player is not ready.</summary>
    public void EnterPveTemplevel()
    {
        if (
            (templevelSelectLevelInfo?.enterModeResult ?? templevelMainSelectLevelInfo?.enterModeResult)
            is not { } verdict
        )
            return;
        if (verdict.tip != ModeEnterTip.Yes)
        {
            Windows.PopupWin(WinName.ChallengePopUI, OpenFlag.Ignore, verdict);
            return;
        }

        var cost = SelectedMission.energyCost;
        if (!Player.player.energyValue.ChangeEnergy(-cost))
            return;
        Battle.dataRequirement = "yes";
        if (Windows.CloseCurrentWin() is { } closing)
            closing.OnCompleteCallBack(_ => OnEntryPaid(cost));
        else
            OnEntryPaid(cost);
    }

    /// <summary>Enters a mission by its id, free of charge.</summary>
    public void GuidUIEnterBattle(int level) => GamePlay.Instance.StartRoutine(EnteringById(level));

    public override void EnterBattle()
    {
        base.EnterBattle();
        EnterBattle(SelectedMission);
    }

    protected override void OpenMission(Mission mission, LevelInfo level)
    {
        GameDebug.Log("Entering mission", mission.missionID, "from", Battle.GameStation);
        Mission = mission;
        if (mission.modeType == ModeType.PlayerGovern)
            isPreGovern = mission.chapter.governInfo.playerGovernState == PlayerGovernState.PreRebellion;
        CurLevelInfo = level;
        LendMissionWeapon(mission);
        boosName = level.nodeInfos[^1].aiInfo.aiItems.Find(item => item.isBoss)?.model.ToString();

        OpenPlace(level.sceneName, () => LoadBattleScene(mission), AbandonEntry);
        EventCenter.Register(ConstKey.Event_FalconProtection, FalconProtect);
    }

    /// <summary>Builds the battle's parts in the active scene and starts the first attempt.</summary>
    public void LoadBattleScene(Mission mission)
    {
        if (mission.modeType == ModeType.Reward)
            PayStatistics.UpdateRewardModeNum();
        Battle.UseActiveScene();
        InitCtrls();
        BattleCtrlsPrepare();
        Data = new BattleData();
        SetUpLighting();
        SetUpSun(CurLevelInfo.nodeInfos[0].sunPos);
        RestartGame(CurLevelInfo);
        StartWarmUp();
        EventCenter.Dispatch(ConstKey.Event_BattleStart, LevelId);
    }

    private int LevelId => (int)CurLevelInfo.ID;

    // The place, first, since the loading frame builds it as soon as the cover is up; the first node's cast, each
    // model that its people may be given, the trees that they start with and the clip that they freeze in when first
    // alarmed, which their first step plays; the effects that the first attempt fills its pools with, and the sounds
    // of death that it reads; and the phone that the player puts down as the gun is handed over.
    protected override IReadOnlyList<AssetAhead> AssetsAhead()
    {
        List<AssetAhead> assets = [];
        if (SelectedMission.levelData is not { nodeInfos: [var first, ..] } level)
            return assets;
        if (PlaceAhead(level.sceneName, LookOf(level, first)) is { } place)
            assets.Add(place);
        var specials = DataMgr.Instance.LevelTables.TbCarAndSpecialData;
        foreach (var item in first.aiInfo.aiItems)
        {
            if (item is { isSpecialModel: true, specialModel: { Length: > 0 } models })
                foreach (var id in models.Split('_'))
                    if (specials.GetOrDefault(Util.ToInt(id)) is { } row)
                        assets.Add(new(typeof(Template), $"{row.CarAndSpecialModelRoute}/{row.CarAndSpecialModel}"));
            if (item.defaultBT is { Length: > 0 } tree)
                assets.Add(new(typeof(BehaviourTreeAsset), BehaviorMgr.path + tree));
            var alert = item.alertAnim.Anim is "0" ? Game.AIBehaviorTree.Alert.DefaultClip : item.alertAnim.Anim;
            assets.Add(new(typeof(AnimationClip), PeopleClips + alert));
        }
        foreach (var effect in BattleEffectCtrl.Preloaded)
            assets.Add(new(typeof(Template), $"Effect/{effect}"));
        foreach (var sound in DeathSounds)
            assets.Add(new(typeof(SoundClip), AudioManager.Folder + sound));
        assets.Add(new(typeof(AnimationClip), GunBase.PutDownPhoneClip));
        assets.Add(new(typeof(AnimationClip), GunBase.TakePhoneClip));
        return [.. assets.Distinct()];
    }

    // Only into an empty stage: a battle's place still standing goes before the next one is read, and both at once
    // would be the loading's highest memory; one already loaded is shown again as it is.
    private static AssetAhead? PlaceAhead(SceneName name, FirstLook? look) =>
        SceneController.Instance.CurrentScene is null or { name: SceneName.UIScene }
        && SceneController.Instance.Get(name).myScene is null
            ? new(typeof(Template), GameScene.PathOf(name), IsPlace: true, look)
            : null;

    // The player's eye on the first node's perch, turned as it sets the player there, in the level's light.
    private static FirstLook? LookOf(LevelInfo level, NodeInfo first) =>
        first.playerInfo is { useLastNode: false, createPoint.Length: > 0 } start
            ? new(
                BattlePlayerCtrl.EyeAbove(start.createPoint),
                Util.ToVector3(start.createDir) with
                {
                    Z = 0,
                },
                SceneLight.SceneInfo.HourOf(level.sceneAtmosphere)
            )
            : null;

    public override void GatherWarmUp(WarmUpList list)
    {
        // The last shot's cinematic is copied in the frame of the shot.
        if (CurLevelInfo.nodeInfos is [var first, ..])
            foreach (var path in LastShotScene.Templates(first))
                list.Prepare(path);
        // The pause; the windows of the battle's end are its rules' to list.
        list.Window(WinName.GamePauseUI);
    }

    private void OnEntryPaid(int cost)
    {
        var player = Player.player;
        if (templevelSelectLevelInfo != null && !player.isOpenMonster)
        {
            player.monsterCostEnergy += cost;
            DataMgr.Instance.GetSqlService<PlayerData>().Update(null, "monsterCostEnergy", player.monsterCostEnergy);
        }
        if (ChapterController.Instance.currentChapter!.currentMode.type is ModeType.BlackList or ModeType.BossGovern)
            GamePlay.Instance.StartRoutine(ShowingCommandExhibition());
        else
            UIEnterBattle();
    }

    private static IEnumerator ShowingCommandExhibition()
    {
        Windows.FreezeUI(ExhibitionFreezeKey);
        yield return Wait.Seconds(0.1f);
        Windows.UnFreezeUI(ExhibitionFreezeKey);
        Windows.OpenWin(
            WinName.CommandExhibitionUI,
            OpenFlag.Ignore,
            new CommandExhibitionUI.Opening(CommandExhibitionUI.PlayAnimType.Enter, SelectedMission)
        );
    }

    private IEnumerator EnteringById(int level)
    {
        GameDebug.Log("Entering by id", level);
        if (!Windows.commpont.StartLoading_.Exists())
            Windows.OpenLoading(true);
        yield return Wait.RealSeconds(CoverFadeTime);
        EnterBattle(level);
    }

    private static void LendMissionWeapon(Mission mission)
    {
        var adviser = RecommandWeaponController.Instance;
        var weapon = mission.modeType switch
        {
            ModeType.DailyMission => adviser.RecommandDailyMissionWeapon(true),
            ModeType.TryWeapon or ModeType.Christmas => adviser.RecommandChristmasWeapon(mission.recommandWeapon),
            _ => null,
        };
        if (weapon != null)
            Weapons.TemporaryEquipWeapon(weapon);
    }

    protected override void AbandonEntry()
    {
        EventCenter.Unregister(ConstKey.Event_FalconProtection, FalconProtect);
        Clear();
        Battle.GameStation = GameStation.UI;
        Windows.SwichUIGameStation(GameStation.UI);
        Windows.LiftLoading(0);
        Windows.OpenWin(WinName.MainUI, OpenFlag.CheckRepeat);
        ForgetMissionSetUp();
    }

    private void SetUpLighting()
    {
        if (CurLevelInfo.sceneAtmosphere != SceneAtmosphere.Night)
        {
            foreach (var lamp in Scenes.FindComponents<SceneLightControlObj>())
                lamp.SetObj(false);
        }
        var lighting = Scenes.FindComponent<ChangeSceneLighting>() ?? AddToRoot<ChangeSceneLighting>(LightingPath);
        lighting?.ChangeLightMap(CurLevelInfo.sceneName, CurLevelInfo.sceneAtmosphere, CurLevelInfo);
    }

    private void SetUpSun(string? sunPos)
    {
        if (sunPos == null)
            return;
        var sun = Scenes.FindComponent<SceneSunObjCtrl>(includeInactive: true);
        if (sunPos is "" or NoSun)
        {
            sun?.CloseAll();
            return;
        }
        var place = Util.ToVector3(sunPos);
        sun ??= AddToRoot<SceneSunObjCtrl>(SunPath);
        sun?.SetSunPos(CurLevelInfo.sceneName, CurLevelInfo.sceneAtmosphere, place);
        sun?.Owner.SetActive(true);
    }

    private static T? AddToRoot<T>(string path)
        where T : Component =>
        LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(path)?.Instantiate(Battle.transform).Get<T>();
}
