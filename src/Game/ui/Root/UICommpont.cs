namespace FrameWork;

/// <summary>The root of the menus: the nodes that windows hang under, and what is shared between them.</summary>
public sealed partial class UICommpont : MonoSingleton<UICommpont>
{
    public Transform m_UIRoot = null!;
    public Canvas m_UICanvas = null!;
    public Transform m_WinParent = null!;
    public Transform m_topParent = null!;

    /// <summary>Catches every press while the UI is frozen.</summary>
    public Image m_Mask = null!;

    /// <summary>Hides an arena battle while the game has no focus.</summary>
    public Image PVPMask = null!;
    public UILoading _mUiLoading = null!;
    public PopupWin? m_popup;
    public GuideUIController guideUIController = null!;

    /// <summary>The start screen, until the main window has opened.</summary>
    public SceneObject? StartLoading_;
    public SceneObject versionUpdate = null!;
    public TextLabel VersionText = null!;

    public Transform _left = null!;
    public Transform _right = null!;
    public Transform _up = null!;
    public Transform _down = null!;
    public Transform _TopMenue = null!;
    public TopMenu _TopMenueComponent = null!;
    public TopMenuHunter _TopMenueHunterComponent = null!;
    public HudUIBonus _HudUIBonus = null!;
    public BlackListBossShow blackListBossShow = null!;
    public Transform SealSilkBagPos = null!;
    public UIBtnBase weaponTipsBtn = null!;

    public Canvas UICanvas => m_UICanvas;
    public Transform UIRoot => m_UIRoot;
    public Image Mask => m_Mask;
    public UILoading UiLoading => _mUiLoading;
    public Transform winParent => m_WinParent;
    public Transform topParent => m_topParent;
    public Transform TopMenu => _TopMenue;
    public TopMenu TopMenuComponent => _TopMenueComponent;
    public TopMenuHunter TopMenuHunterComponent => _TopMenueHunterComponent;
    public HudUIBonus UIBonus => _HudUIBonus;
    public Transform Left => _left;
    public Transform Right => _right;
    public Transform Up => _up;
    public Transform Down => _down;
    public UISystem _eventSystem => UISystem.Current;
    public AudioList? _audioList => Get<AudioList>();

    public void OnweaponTipsBtn() => EventCenter.Dispatch("Event_WeaponTipsBtn");

    /// <summary>Makes the template named after a component, above every window.</summary>
    internal T AddOverlay<T>()
        where T : Component =>
        Assets.Load<Template>(UIModel.Folder + typeof(T).Name).Instantiate<T>(m_UICanvas.Transform);

    protected override void Created()
    {
        base.Created();
        SetText();
        Cancel.AddListener(SetCantDownCloud);
        Confirm.AddListener(JumpGoogleShop);
        weaponTipsBtn.AddListener(OnweaponTipsBtn);
        GamePlay.Instance.OnAllInitComplete += () => SwitchParent3DAndAnimitor(UIplayerName.player_UI);

        // The backdrop is hidden behind the start screen until the lobby opens, which is time enough to make it, and to
        // work out the templates of the figure and the main window that the end of the start-up puts in front of it.
        if (Graphics.Device is not null)
        {
            PrepareBackdrops(BackdropOf(1));
            _ = Background.Run(() =>
            {
                Assets.Find<Template>(FigureFolder + UIplayerName.player_UI)?.Prepare();
                Assets.Find<Template>(UIModel.Folder + WinName.MainUI)?.Prepare();
            });
        }
    }

    /// <summary>
    /// Works out on a worker the template of the weapon that the figure will hold as the lobby opens, once the player's
    /// weapons are known: the lobby's window puts it in the figure's hands as it opens, and worked out there, with the
    /// clips and poses that its template reads, it held that window's opening up on the game thread.
    /// </summary>
    public void PrepareHeldWeapon(WeaponInfo weapon)
    {
        if (Graphics.Device is not null)
            _ = Background.Run(() => Assets.Find<Template>(MenuGuns.PathOf(weapon))?.Prepare());
    }
}
