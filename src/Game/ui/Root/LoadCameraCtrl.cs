namespace FrameWork;

/// <summary>Brings the menus' scene back after a battle.</summary>
public sealed partial class LoadCameraCtrl : Singleton<LoadCameraCtrl>
{
    public void LoadSceneOutGame(Chapter.Chapter? chapter, bool isHunter = false)
    {
        PutBattlePlaceAway();
        AudioManager.Instance.StopChannel(EAudioChannel.Effect);
        AudioManager.Instance.StopChannel(EAudioChannel.Music);
        if (!isHunter)
            GamePlay.Instance.StartBGM();
    }

    /// <summary>
    /// Makes the menus' scene the active one again, and hides the battle's place for the next battle there or lets it
    /// go, as the running mode would have it.
    /// </summary>
    public void PutBattlePlaceAway()
    {
        Scenes.Active = Scenes.Named(nameof(SceneName.UIScene)) ?? Scenes.Active;
        var left = SceneController.Instance.CurrentScene;
        if (!BattleController.Instance.Rules.KeepsPlaceForNextBattle)
            left?.UnLoad();
        else
            left?.Show(false);
    }

    // The lobby's camera stands still, so these moments need nothing of it.
    public void LoadSceneInit() { }

    public void CreateGlobalNPCAtStart() { }

    public void ShowCamera() { }

    public void HideCamera() { }

    public void DestroyCamera() { }
}
