namespace FrameWork;

/// <summary>Stops time and shows the objective window, until the player presses start.</summary>
public sealed class OpenTaskUI : BattleProcess
{
    private const string CameraName = "PhotosCamera";

    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        // The photograph outlives the step: a start pressed before it is taken must not leave the HUD's frame empty.
        if (ShowsPortrait(Story.Mission) && Characters.GetNeedToTakePhotosAI() is { } target)
            StartForThisAttempt(TakingPortrait(target));
        Windows.LiftLoading(0.4f);
        Windows.OpenWin(WinName.StageTaskPageUI);
        EventCenter.Dispatch(ConstKey.PreStartTask);
        EventCenter.Register(ConstKey.StartTask, OnClicked);
        Characters.FreezeAllAI();
        Battle.GetCtrl<BattleTimerCtrl>()?.FreezeEnvironment(0, BattleTimerCtrl.LockOrder);
        if (PlayerRole is { } role)
        {
            // The arms are there but not drawn, ready to raise the phone or the gun.
            role.ShowSelf(true);
            role.gun?.ActiveWeapon(false);
            role.ActiveRenderer(false);
            role.eagle?.SetActive(false);
        }
        NodeSounds.PlayAmbience(nodeInfo);
        return this;
    }

    public void OnClicked()
    {
        EventCenter.Unregister(ConstKey.StartTask, OnClicked);
        Done();
    }

    public override void Dispose()
    {
        EventCenter.Unregister(ConstKey.StartTask, OnClicked);
        base.Dispose();
    }

    internal static bool ShowsPortrait(Mission mission) =>
        mission
            is { modeType: ModeType.Reward or ModeType.NewHunterMode }
                or { modeType: ModeType.Main, levelData.isHuntLevel: true };

    private static IEnumerator TakingPortrait(AIBase target)
    {
        var camera =
            Scenes.Find(CameraName) ?? Assets.Instantiate("ScreenShot/" + CameraName, GamePlay.Instance.Transform);
        camera.Name = CameraName;
        var home = camera.Transform.Parent;
        yield return Wait.RealSeconds(0.4f);
        if (target.aiView.Exists())
            camera.Require<CameraRenderingPhotos>().InitPhotosCamera(target.aiView!.Transform, home);
        if (Windows.Get(WinName.StageTaskPageUI) is { m_IsVisiable: true })
            PlayerRole?.TakePhone();
    }
}
