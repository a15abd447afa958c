/*
 * Covers what the player's hands do besides shooting: raising and lowering the phone, launching
 * the drone, and highlighting the animal under the crosshair. Phone and drone are built from
 * PlayAction clips, with later steps started as the clip before them ends. The highlight runs on
 * GamePlay's fixed update from ShowHuntPart until StopHuntHighlight, with huntTarget as its state.
 * The phone's render texture belongs to the running game through Kept, not to one gun.
 */
namespace FrameWork.Battle.Gun;

public partial class GunBase
{
    private const string PhoneModel = "ScreenShot/TakePhoneModel";
    private const string QuarryPictures = "UI/HunterMain/icon/";
    private const int FirstLevelWithoutQuarry = 100104;
    private const float LockOnDelay = 1;

    private static RenderTexture? rt
    {
        get => Own.rt;
        set => Own.rt = value;
    }

    private AIBase? huntTarget;

    /// <summary>Only story battles have one.</summary>
    public SceneObject? phoneObj { get; private set; }

    /// <summary>The phone's screen, which the photo camera draws into.</summary>
    public static RenderTexture CreateRT() => rt ??= new RenderTexture(560, 960);

    public static RenderTexture? GetRT() => rt;

    /// <summary>
    /// Forgetting the texture lets the next CreateRT make a new one; a second release does nothing.
    /// </summary>
    public static void ReleaseRT()
    {
        rt?.Release();
        rt = null;
    }

    public void PlayTakePhone()
    {
        role.ActiveRenderer(true);
        SetBlur(true);
        ActiveWeapon(false);
        phoneObj?.SetActive(true);
        // Lets the phone clips run at full speed while game time is slowed or stopped.
        roleClipPlayer.UsesUnscaledTime = true;
        PlayAction(takePhone);
    }

    public void PlayPutDownPhone()
    {
        SetBlur(false);
        PlayAction(
            putDownPhone,
            () =>
            {
                HidePhone();
                // Reset only now, because the clip and the timer that led here ran on the unscaled
                // clock. While the player is aiming, the gun is not taken up again.
                roleClipPlayer.UsesUnscaledTime = false;
                if (!role.ContainBuff(BuffID.GunAim))
                    PlayTakeGun();
            }
        );
    }

    /// <summary>Lowers the gun and launches the drone, which marks every enemy and prop.</summary>
    public void PlayTakeUAV()
    {
        HidePhone();
        ActiveWeapon(true);
        role.ActiveRenderer(true);
        PlayAction(
            Clips.FP_Back,
            () =>
            {
                // The renderer and the eagle are switched here and switched back in OnDroneAway,
                // after the second clip.
                ActiveRenderer(false);
                role.eagle?.SetActive(true);
                PlaySound("zhenchaji");
                PlayAction(wurenji, OnDroneAway);
            }
        );
    }

    /// <summary>
    /// A battle with no story or no mission matches neither pattern and is not a hunt.
    /// </summary>
    public bool JudegeIsHuntLevel() =>
        Story?.Mission is { modeType: ModeType.NewHunterMode } or { levelData.isHuntLevel: true };

    /// <summary>Highlights the animal under the crosshair until the scope is lowered.</summary>
    public void ShowHuntPart()
    {
        // Removes an earlier subscription, so that repeated calls do not leave the handler
        // attached twice.
        StopHuntHighlight();
        GamePlay.Instance.OnGameFixUpdate += FollowHuntTarget;
    }

    private static void OnLoadPic(Sprite? sprite, object?[] args)
    {
        // The picture may have been destroyed by the time its sprite is loaded.
        if (sprite != null && args[0] is SpriteRenderer { IsDestroyed: false } picture)
            picture.Sprite = sprite;
    }

    private static void ShowPicture(Transform? node, string? name)
    {
        if (!string.IsNullOrEmpty(name) && node?.Get<SpriteRenderer>() is { } picture)
            LiveResMgr.Instance.PreloadPrefab<Sprite>(QuarryPictures + name, OnLoadPic, picture);
    }

    private void CreatePhone(Mission? mission)
    {
        phoneObj = Assets.Instantiate(PhoneModel, role.phoneRoot);
        phoneObj.Name = Path.GetFileName(PhoneModel);
        phoneObj.SetActive(false);
        phoneObj.SetLayerRecursively(Layers.Player);

        var photo = phoneObj.Transform.Find("phone_1/Plane")!.Owner;
        photo.Require<MeshRenderer>().OwnMaterial().Texture = CreateRT();
        photo.SetActive(mission?.modeType == ModeType.Reward);

        var quarry = phoneObj.Transform.Find("phone_1/Canvas")!;
        // Without a mission both comparisons are false, so getting past the return below proves
        // that mission is not null. By ID alone, level 100103 shows the quarry and 100104 does
        // not.
        quarry.Owner.SetActive(
            mission?.modeType == ModeType.NewHunterMode || mission?.levelData?.ID < FirstLevelWithoutQuarry
        );
        if (!quarry.Owner.ActiveSelf)
            return;
        ShowPicture(quarry.Find("mask/bg"), mission!.background);
        ShowPicture(quarry.Find("mask/icon"), mission.animal);
    }

    private void HidePhone() => phoneObj?.SetActive(false);

    private void SetBlur(bool on) => Eye.Get<ImageEffect>()?.IsEnabled = on;

    private void OnDroneAway()
    {
        ActiveRenderer(true);
        // The skill's buff lasts until the gun is up. The lock-on timer below also starts now and
        // does not wait for that.
        RaiseGun(() => role.RemoveBuff(BuffID.UseEagleEyeSkill));
        role.eagle?.SetActive(false);
        Battle.GetCtrl<BattleAICtrl>()?.ShowIcon(true);
        Battle.GetCtrl<BattlePropsCtrl>()?.ShowIcon(true);
        After(
            LockOnDelay,
            static () =>
            {
                AudioManager.Instance.PlayUi("suodingmubiao");
                EventCenter.Dispatch("Event_UAVFlyEnd");
            }
        );
    }

    private void StopHuntHighlight()
    {
        GamePlay.Instance?.OnGameFixUpdate -= FollowHuntTarget;
        Highlight(null);
    }

    private void FollowHuntTarget()
    {
        if (huntTarget is { isDead: true })
            Highlight(null);
        // A miss clears the highlight, while a hit on a collider without AnimalParticalBase, or on
        // the animal already held, leaves it as it is.
        if (
            !PhysicsQuery.Raycast(
                new Ray(Eye.Transform.Position, Eye.Transform.Forward),
                out var hit,
                Range,
                Util.HitNPCLayer
            )
        )
            Highlight(null);
        else if (hit.Collider.Get<AnimalParticalBase>() is { aiBase: var animal } && animal != huntTarget)
            Highlight(animal is { isDead: false } ? animal : null);
    }

    private void Highlight(AIBase? animal)
    {
        // The old view is switched off before huntTarget is overwritten, since no other field here
        // remembers it; a destroyed view is skipped.
        if (huntTarget?.aiView is HuntAnimalTransform { IsDestroyed: false } before)
            before.ShowParticleRender(false);
        huntTarget = animal;
        (animal?.aiView as HuntAnimalTransform)?.ShowParticleRender(true);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public RenderTexture? rt;
    }
}
