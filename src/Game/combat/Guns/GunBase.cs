using R3;
using Windage.Engine.Animation;

namespace FrameWork.Battle.Gun;

/// <summary>The player's firearm. Its state is the set of buffs that its role holds; a refused buff ends an action.</summary>
public partial class GunBase : IGun, IDisposable
{
    private const float ReloadDelay = 0.5f;
    private const int TrialWeaponId = 140101;
    private const int TrialPartsWeaponId = 130101;
    private const int TrialPartLevel = 6;

    private List<Renderer> renderers = [];

    private readonly DisposeTools _delays = new();

    public GunBase(WeaponInfo weaponInfo)
    {
        WeaponInfo = weaponInfo;
        battlePlayerCtrl = Battle.GetCtrl<BattlePlayerCtrl>();
        ResetFovRange();
    }

    public Role role { get; private set; } = null!;
    public ClipPlayer roleClipPlayer { get; private set; } = null!;
    public GunView gunView { get; private set; } = null!;
    public BattlePlayerCtrl? battlePlayerCtrl { get; set; }
    public WeaponInfo WeaponInfo { get; private set; }
    public E_GunType GunType { get; protected set; }
    public ReactiveProperty<int> currentBulletCount { get; } = new();
    public ReactiveProperty<int> maxCount { get; } = new();
    public bool LoadViewComplete { get; private set; }

    /// <summary>Whether it reacts to its role's buffs.</summary>
    public bool IsActive { get; set; } = true;

    protected bool IsDisposed { get; private set; }
    protected static BattleController Battle => BattleController.Instance;

    /// <summary>Null in every other kind of battle.</summary>
    protected static IMissionPlay? Story => Battle.Rules.StoryMission;

    protected Camera Eye => role.camera.environCamera.camera;

    public virtual void Init(Role role, WeaponInfo info)
    {
        this.role = role;
        WeaponInfo = info;
        roleClipPlayer = role.Transform.Children[0].Owner.Require<ClipPlayer>();
        CreateView();
        ActiveWeapon(true);
        role.canNextNode = true;
        EventCenter.Register(ConstKey.Event_GameRestart, OnBattleRestart);
        EventCenter.Register<Buff>(ConstKey.Event_AddBuff, OnAnyBuffAdded);
        EventCenter.Register<Buff>(ConstKey.Event_RemoveBuff, OnAnyBuffRemoved);

        LendIfOnTrial();
        ResetFovRange();
        if (Battle.Rules.ScopeZoom is { } zoom)
            fovRange = fovRange with { X = fovRange.X / zoom };

        currentBulletCount.Value = maxCount.Value = info.GetMaxArrow();
        FitParts();
        InitAnimation();
        GamePlay.Instance.OnGameUpdate += OnGameUpdate;
        renderers = gunView.GetAllInChildren<Renderer>(includeInactive: true);
    }

    public virtual void CreateView()
    {
        gunView = Assets.Instantiate($"Gun/{WeaponInfo.name}/{WeaponInfo.name}", role.gunRoot).Require<GunView>();
        gunView.bulletFirePoint = gunView.qiangKouRoot;
        gunView.Owner.Name = WeaponInfo.name;
        gunView.Owner.SetLayerRecursively(Layers.Player);
        gunView.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        if (Story is { } story)
            CreatePhone(story.Mission);
        LoadViewComplete = true;
    }

    public virtual void ActiveWeapon(bool active)
    {
        if (gunView.Exists())
            gunView.Owner.SetActive(active);
    }

    public void ActiveRenderer(bool active)
    {
        foreach (var renderer in renderers)
            renderer.IsEnabled = active;
    }

    public void OnRestart()
    {
        forceCloseAim = false;
        currentBulletCount.Value = maxCount.Value;
        // A restart drops a reload's buff without ending it.
        role.canNextNode = true;
    }

    public virtual void Fire() => currentBulletCount.Value--;

    /// <summary>Pulls the trigger, aiming through a point of the screen.</summary>
    public virtual void Fire(Vector2 screenPoint) { }

    public virtual void StopFire() { }

    public virtual void FireLast() { }

    public virtual void PlayAnim() { }

    public virtual bool JudgeLastBullet() => false;

    /// <summary>Reloads, full or not. The level's next node waits for it.</summary>
    public virtual void Reload(bool needDelay)
    {
        // A reload refused for the drone holds nothing up: the level's next node is not kept waiting for it.
        if (role.ContainBuff(BuffID.UseEagleEyeSkill))
            return;
        if (!needDelay)
        {
            Reload();
            return;
        }
        if (role.AddBuff(BuffID.GunPreReload) == null)
            return;
        role.canNextNode = false;
        After(
            ReloadDelay,
            () =>
            {
                if (role.RemoveBuff(BuffID.GunPreReload))
                    Reload();
            }
        );
    }

    public void Reload()
    {
        var time = WeaponInfo.GetReloadTime();
        var isOver = IsDisposed || Story is { IsLastArrow: true } or { battleEnd: true };
        if (!isOver && role.AddBuff(BuffID.GunReload, time) != null)
        {
            var speed = Clips.FP_Reload.Length / time;
            PlayArms(Clips.FP_Reload).Speed = speed;
            PlaySound(gunView.ReloadAudio, speed);
        }
        role.canNextNode = !role.ContainAnyBuff(BuffID.GunReload, BuffID.GunPreReload);
    }

    public virtual void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        _delays.Dispose();
        EventCenter.Unregister(ConstKey.Event_GameRestart, OnBattleRestart);
        EventCenter.Unregister<Buff>(ConstKey.Event_AddBuff, OnAnyBuffAdded);
        EventCenter.Unregister<Buff>(ConstKey.Event_RemoveBuff, OnAnyBuffRemoved);
        GamePlay.Instance?.OnGameUpdate -= OnGameUpdate;
        StopHuntHighlight();
        if (gunView.Exists())
        {
            // At once: the hands look for the next gun's grips by name.
            gunView.Owner.SetActive(false);
            gunView.Transform.SetParent(null);
            gunView.Owner.Destroy();
        }
        phoneObj?.Destroy();
        ReleaseRT();
    }

    protected static void PlaySound(string? name, float speed = 1) =>
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.Gun, name, speed: speed);

    protected virtual void OnPlayerAddBuff(Buff obj)
    {
        switch (obj.buffID)
        {
            case BuffID.GunAim when JudegeIsHuntLevel():
                ShowHuntPart();
                break;
            case BuffID.GunReload:
                forceCloseAim = true;
                ChangeToCurrentAimFov();
                break;
        }
    }

    protected virtual void OnPlayerRemoveBuff(Buff obj)
    {
        switch (obj.buffID)
        {
            case BuffID.GunAim:
                StopHuntHighlight();
                break;
            case BuffID.GunReload:
                OnRestart();
                if (Story?.TaskCtrl?.CurBattleTaskInfo?.IsSuccess != true)
                    ChangeToCurrentAimFov();
                break;
        }
    }

    /// <summary>A delay in game time that dies with the gun, or when the battle restarts.</summary>
    protected IDisposable After(float seconds, Action action, bool unscaled = false)
    {
        var delay = Schedule.After(seconds, action, unscaled);
        _delays.AddItem(delay);
        if (IsDisposed)
            _delays.Dispose();
        return delay;
    }

    /// <summary>Shows or hides the gun and the arms; the scope's view has neither.</summary>
    protected void ShowInHands(bool shown)
    {
        ActiveRenderer(shown);
        role.ActiveRenderer(shown);
    }

    private void OnBattleRestart()
    {
        _delays.Dispose();
        role.GetElement<BuffElement>()?.Clear();
        role.canNextNode = true;
        // A retry plays on with this gun, whose trial parts the last result took back: they are lent again, as at
        // the set-up, or the rifle would read and hit as the bare one while its scope still magnified as the lent one.
        if (!IsOnTrial)
            return;
        Story?.isResetWeapon = true;
        LendTrialParts();
        maxCount.Value = WeaponInfo.GetMaxArrow();
    }

    // The first lessons' rifle, not yet bought, is lent for a battle with parts that make it worth trying; the
    // battle's result takes them back.
    private bool IsOnTrial => WeaponInfo is { owenState: OwnState.NoOwend, weaponID: TrialWeaponId };

    private void LendIfOnTrial()
    {
        Story?.isResetWeapon = IsOnTrial;
        if (IsOnTrial)
            LendTrialParts();
    }

    private void OnAnyBuffAdded(Buff buff)
    {
        if (IsActive && role.Owns(buff))
            OnPlayerAddBuff(buff);
    }

    private void OnAnyBuffRemoved(Buff buff)
    {
        if (IsActive && role.Owns(buff))
            OnPlayerRemoveBuff(buff);
    }

    private void LendTrialParts()
    {
        var weapons = CultivateSystem.Instance.weaponSystem;
        var saved = DataMgr
            .Instance.GetSqlService<PlayerWeaponPartData>()
            .WhereList(row => row.weaponID == WeaponInfo.weaponID);
        foreach (var (name, part) in WeaponInfo.partInfo.ToArray())
        {
            if (part.partID == WeaponPartName.Muffler || part.level >= TrialPartLevel)
                continue;
            var best = weapons.GetNewWeaponPartData(TrialPartsWeaponId, (int)part.partID, TrialPartLevel, WeaponInfo);
            WeaponInfo.partInfo[name] = new WeaponPartInfo(best!, WeaponInfo, WeaponInfo._SelfPartData, saved, null);
        }
    }

    private void FitParts()
    {
        int LevelOf(WeaponPartName part) => WeaponInfo.partInfo.GetValueOrDefault(part)?.level ?? 0;

        gunView.LoadPart(
            new Dictionary<E_GunPart, int>
            {
                [E_GunPart.Clip] = WeaponInfo.type == WeaponType.Crossbow ? 1 : LevelOf(WeaponPartName.Quiver),
                [E_GunPart.Sight] = LevelOf(WeaponPartName.Sight),
                [E_GunPart.Silencer] = LevelOf(WeaponPartName.Muffler),
                [E_GunPart.Muzzle] = LevelOf(WeaponPartName.Rest),
            }
        );
    }
}
