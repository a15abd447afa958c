using Windage.Engine.Animation;

namespace FrameWork;

// Following the windows: which mode the menus are in, and the weapon in the figure's hands.
public sealed partial class UI3DManager : IDisposable
{
    private const string EquipEvent = "Event_OnEquipWeapon";

    private UIplayerName curModelname;

    public UIplayerName CurModelName => curModelname;

    /// <summary>Whether the last main window was the arena's.</summary>
    public bool isInPVPPanel { get; private set; }
    public bool isInGVEPanel { get; private set; }
    public UI3DWeaponPartAnimation uI3DWeaponPartAnimation { get; } = new();
    public SceneObject? weapon => gunView?.Owner;
    public GunView? gunView
    {
        get => field.Exists() ? field : null;
        private set;
    }
    public ClipPlayer? RoleClipPlayer => Root.roleClipPlayer;

    private static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    /// <summary>
    /// Starts following the windows, from the one that is open, or from the window that starts it as it loads: its
    /// switch has begun already, and a pop-up that came over it meanwhile (the day's sign-in) hides it from the stack.
    /// </summary>
    public void Init(WinName loading = WinName.None)
    {
        RegisteEvent();
        OnSwitchUI(WinName.None, loading == WinName.None ? UIController.Instance.GetCurrentBGWin() : loading);
    }

    public void RegisteEvent()
    {
        Dispose();
        UIController.Instance.onSwitchUI += OnSwitchUI;
        Weapons.onUpdateWeapon3DPart += OnUpdateWeaponPart;
        EventCenter.Register<WeaponInfo>(EquipEvent, OnEventGet);
    }

    public void Dispose()
    {
        UIController.Instance.onSwitchUI -= OnSwitchUI;
        Weapons.onUpdateWeapon3DPart -= OnUpdateWeaponPart;
        EventCenter.Unregister<WeaponInfo>(EquipEvent, OnEventGet);
    }

    public void OnSwitchUI(WinName closeWin, WinName openWin)
    {
        if (openWin == WinName.None)
            return;
        if (openWin is WinName.MainUI or WinName.PVPmainUI or WinName.GVEmainUI)
            (isInPVPPanel, isInGVEPanel) = (openWin == WinName.PVPmainUI, openWin == WinName.GVEmainUI);
        if (UIController.Instance.GetsNeedShow3DUI(openWin))
            LoadUI3D(null, HeldIn(openWin), openWin);
        CheckSwitchModel(openWin);
    }

    public void OnEventGet(WeaponInfo weapon)
    {
        var window = UIController.Instance.GetCurrentBGWin();
        LoadUI3D(null, HeldIn(window), window);
    }

    /// <summary>
    /// The weapon that the figure holds in a window: in the co-op lobby, the bow that a defence is fought with, and in
    /// the arena's, the bow that a match is fought with; so too in a window that keeps the lobby's mode, as the suits
    /// opened from either lobby do.
    /// </summary>
    private WeaponInfo HeldIn(WinName window) =>
        window switch
        {
            WinName.GVEmainUI => CoopWeapons.Fighting,
            WinName.PVPmainUI => ArenaWeapons.Fighting,
            _ when !KeepsMode(window) => Weapons.currentWeapon,
            _ when isInPVPPanel => ArenaWeapons.Fighting,
            _ when isInGVEPanel => CoopWeapons.Fighting,
            _ => Weapons.currentWeapon,
        };

    private static bool KeepsMode(WinName window) =>
        UIController.Instance.uiModelConfigDataDic.TryGetValue(window, out var row) && row.IgnoreSwitchModel;

    /// <summary>Takes the mode of a window; true if that is a change.</summary>
    public bool CheckSwitchModel(WinName win)
    {
        var row = UIController.Instance.uiModelConfigDataDic[win];
        if (row.panelType == UIConfigData.PanelType.Popup)
            return false;
        var keepsMode = row.IgnoreSwitchModel && (isInPVPPanel || isInGVEPanel || win == WinName.PlayerInfoUI);
        var (stays, model) = row switch
        {
            { isPVPpanel: true } => (CheckModelIsPVPplayer(), Player.player.PlayerModelName),
            { isGVEpanel: true } => (CheckModelIsGVEplayer(), Player.player.PlayerGVEModelName),
            _ => (CheckModelIsPVEplayer() || keepsMode, UIplayerName.player_UI),
        };
        if (!stays)
            curModelname = model;
        return !stays;
    }

    public bool CheckModelIsPVPplayer() => PublishMode().ispvp;

    public bool CheckModelIsPVEplayer() => PublishMode().ispve;

    public bool CheckModelIsGVEplayer() => PublishMode().isgve;

    /// <summary>Puts a weapon in the figure's hands, in the pose for a window.</summary>
    public void LoadUI3D(WeaponInfo? preInfo, WeaponInfo weaponInfo, WinName win)
    {
        GameDebug.Log("加载武器" + weaponInfo.weaponID);
        if (Root.uI3DParent is not { } hands)
            return;
        Util.ClearChildImmediate(hands.gunRoot);
        Util.ClearChildImmediate(hands.gunIdleRoot);
        if (MenuGuns.TemplateOf(weaponInfo) is not { } template)
            return;

        var isDressing = win == WinName.BuyingEquipmentsUI;
        var gun = gunView = template.Instantiate<GunView>(isDressing ? hands.gunIdleRoot : hands.gunRoot);
        gun.Transform.SetLocal(Vector3.Zero, Rotations.FromEuler(new(90, 0, 0)), gun.Transform.LocalScale);
        gun.Owner.SetLayerRecursively(Layers.UIPlayer);
        gun.LoadPart(MenuGuns.PartLevels(weaponInfo, withAmmunition: false), null, WeaponPartName.None, null);
        if ((isDressing ? gun.gunAnim_man.GunIdle_UI : gun.gunAnim_man.GunIdle1_UI) is { } idle)
            RoleClipPlayer?.Play(idle);
        GameDebug.Log("加载武器完成" + weaponInfo.weaponID);
    }

    /// <inheritdoc cref="LoadUI3D"/>
    public void SwitchUI3D(WeaponInfo? preInfo, WeaponInfo weaponInfo, WinName win) =>
        LoadUI3D(preInfo, weaponInfo, win);

    private GameData PublishMode()
    {
        var data = GameData.Instance;
        data.ispve = curModelname == UIplayerName.player_UI;
        data.ispvp = curModelname == UIplayerName.player_UI_PVP;
        data.isgve = curModelname == UIplayerName.player_UI_GVE;
        return data;
    }
}
