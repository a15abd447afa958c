using Framework.ResKit;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The player's card: who they are, how far they have come, and what they carry into the arena.</summary>
public sealed partial class PlayerInfoUI : UIViewBase
{
    private const string PortraitFolder = "UI/Jibie/";
    private const string DefaultPortrait = "touxiang_5";

    /// <summary>The chapter bar's full width; its fill is given a share of it.</summary>
    private const float ChapterBarWidth = 1008;
    private const float ChapterBarHeight = 76;

    /// <summary>The normal upgrade steps that make a weapon's first half; breaking through makes the second.</summary>
    private const float NormalUpgradeSteps = 30;
    private const float ArchScale = 0.75f;

    public Image headImage = null!,
        expSli = null!,
        WeaponImage = null!;
    public UIBtnBase headImageBtn = null!,
        NameBtn = null!,
        copyBtn = null!,
        WeaponBtn = null!,
        EuqipmentBtn = null!,
        pveBtn = null!,
        pvpBtn = null!;
    public TextLabel PlayerName = null!,
        uidText = null!,
        level = null!;
    public TextLabel chapterNameText = null!,
        chapterProgressText = null!;
    public Image citySlider = null!;
    public TextLabel weaponname = null!,
        weaponDamage = null!,
        percentage = null!;
    public TextLabel health = null!,
        Defense = null!,
        suitLevel = null!,
        talentLevel = null!;
    public SceneObject talentObj = null!;

    /// <summary>The arrow that marks the suit as a way to the equipment.</summary>
    public SceneObject? suitArrow;
    public SceneObject pveSelect = null!,
        pvpSelect = null!,
        pveObj = null!,
        pvpObj = null!;

    /// <summary>The stage on which the marksman stands; hidden while his arena gear downloads.</summary>
    public SceneObject rawImage = null!;
    public DownloadUI downloadUI = null!;
    public RolePartConfig rolePartConfig = null!;

    private readonly Listeners _listeners = new();

    /// <summary>The figure that stood behind the card when it last opened.</summary>
    public UIplayerName modelName { get; private set; }

    private static string ServerUserId => GamePlay.ServerUserId;

    public override void OnChildStart()
    {
        base.OnChildStart();
        pveBtn.AddListener(() => ShowTab(story: true));
        pvpBtn.AddListener(() => ShowTab(story: false));
        copyBtn.AddListener(CopyUserId);
        NameBtn.AddListener(() => PopWinCtrl.Instance.PushPopWin(WinName.PlayerInfoUI, WinName.ChangeNamePopUI));
        headImageBtn.AddListener(() =>
            PopWinCtrl.Instance.PushPopWin(WinName.PlayerInfoUI, WinName.ChangeHeadImagePopUI)
        );
        EuqipmentBtn.AddListener(OpenEquipment);
        // The suit is changed in the arena's windows; until they exist, the card only shows it.
        var canDress = IsBuilt(WinName.BuyEquipmentsTypeUI);
        (EuqipmentBtn.IsInteractable, EuqipmentBtn.ShowsState) = (canDress, canDress);
        suitArrow?.SetActive(canDress);
        WeaponBtn.AddListener(OpenWeapon);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        RefreshStory();
        uidText.Text = "UID:" + ServerUserId;
        modelName = UI3DManager.Instance.CurModelName;
        Listen();
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        RefreshHead();
        RefreshName();
        RefreshLevel();
        RefreshWeapon();
        RefreshArenaRank();
        RefreshArenaCounts();
        RefreshEquipment();
        RefreshSeals();
        RefreshCoopRank();
        RefreshMagicka();
        RefreshCoopCounts();
        Windows.commpont.Set3dCamera(rolePartConfig.playerinfoui);
        ShowTab(story: UI3DManager.Instance.CheckModelIsPVEplayer());
        ShowFigure();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
        _listeners.Dispose();
    }

    public override void OnPhysicalBack() => Windows.Back();

    // A pop-up opened over the card hides the role behind it; it comes back once the card is on top again.
    public override void OnRefocus()
    {
        base.OnRefocus();
        if (!PVPServer.Instance.CheckNeedDownload())
            UI3DManager.Instance.VisibleUI3DView(true, WinName.PlayerInfoUI);
    }

    /// <summary>The share of a chapter's main missions that are cleared, in whole per cent.</summary>
    public static int PercentCleared(int cleared, int total) =>
        total <= 0 ? 0 : (int)Math.Floor((double)cleared / total * 100);

    /// <summary>How far a weapon is upgraded: half for its normal steps, half for breaking through, at most 100.</summary>
    public static int UpgradePercent(float normalSteps, float breakProgress) =>
        Math.Min(100, (int)((normalSteps / NormalUpgradeSteps * 0.5f + breakProgress * 0.5f) * 100));

    private void Listen()
    {
        _listeners.Dispose();
        _listeners.On(ConstKey.Event_ChangeName, RefreshName);
        _listeners.On(ConstKey.Event_ChangeHead, RefreshHead);
        _listeners.On<bool>(ConstKey.Event_RefreshMagickaUI, _ => RefreshMagicka());
    }

    private void ShowTab(bool story)
    {
        pveSelect.SetActive(story);
        pveObj.SetActive(story);
        pvpSelect.SetActive(!story);
        pvpObj.SetActive(!story);
    }

    private static void CopyUserId()
    {
        Input.Feed.Clipboard.Text = ServerUserId;
        Toast(Text("information22"));
    }

    private static void OpenEquipment()
    {
        Windows.RemoveToWinName(WinName.MainUI, fromBack: false);
        Windows.OpenWin(WinName.LevelSelectUI, OpenFlag.CheckRepeat);
        Windows.OpenWin(WinName.PVPmainUI, OpenFlag.CheckRepeat);
        Windows.OpenWin(WinName.BuyEquipmentsTypeUI, OpenFlag.CheckRepeat, 0);
    }

    private static void OpenWeapon()
    {
        Weapons.limitPurchaseType = false;
        var weapon = Weapons.currentWeapon;
        Windows.OpenWin(WinName.BuyingWeaponsUI, OpenFlag.CheckRepeat, weapon, weapon.type, true, 0);
    }

    private void RefreshStory()
    {
        var chapter = ChapterController.Instance.GetNearestChapter();
        chapterNameText.Text = Text(chapter.chapterName);
        var main = chapter.FindMode(ModeType.Main);
        var (cleared, total) = (main?.GetCompleteMissionCount() ?? 0, main?.missionList.Count ?? 0);
        var share = total > 0 ? (float)cleared / total : 0;
        citySlider.Rect().SizeDelta = new(share * ChapterBarWidth, ChapterBarHeight);
        citySlider.Owner.SetActive(share > 0);
        chapterProgressText.Text = Text("information21", PercentCleared(cleared, total));
    }

    private void RefreshHead() =>
        Show(headImage, PortraitFolder + (Profile.HeadImage is { Length: > 0 } head ? head : DefaultPortrait));

    private void RefreshName() => PlayerName.ShowWritten(Profile.nickName);

    private void RefreshLevel()
    {
        var track = Profile.level;
        expSli.FillAmount = track.maxExp > 0 ? (float)track.exp / track.maxExp : 1;
        level.Text = Text("mp5", track.level);
    }

    private void RefreshWeapon()
    {
        var weapon = Weapons.currentWeapon;
        weaponname.Text = Text(weapon.name);
        // As the arsenal's damage bar writes it: a float's own digits read 815.80005 where the arsenal says 816.
        weaponDamage.Text = Text("stat.damage", weapon.GetDamage());
        var upgraded = UpgradePercent(weapon.GetPartInfoNormallevelAdd(), weapon.GetPartInfoBreaklevelProgress());
        percentage.Text = LanguageController.Instance.Percent(upgraded);
        WeaponImage.Transform.LocalScale = Vector3.One * (weapon.type == WeaponType.HandArch ? ArchScale : 1);
        Show(WeaponImage, "UI/Gift/weapon/" + weapon.name);
    }

    private void RefreshEquipment()
    {
        var role = CultivateSystem.Instance.equipmentSystem.currentRole;
        health.Text = role.GetAllHp().ToString(Util.Culture);
        Defense.Text = role.GetAllDef().ToString(Util.Culture);
        suitLevel.Text = CultivateSystem.Instance.GetSuitLevel().ToString(Util.Culture);
        var hasTalents = PVPTalent.PVPTalentSystem.Instance.pvpTalentRoleDic.TryGetValue(role.roleID, out var talents);
        talentObj.SetActive(hasTalents);
        if (talents is not null)
            talentLevel.Text = talents.Level.ToString(Util.Culture);
    }

    /// <summary>While the arena's gear is still downloading, the stage stays empty and the download shows.</summary>
    private void ShowFigure()
    {
        if (PVPServer.Instance.CheckNeedDownload())
        {
            downloadUI.SetDownloader(PVPServer.Instance.resourceDownloaderOperation);
            downloadUI.Owner.SetActive(true);
            SetStageShown(false);
            PVPServer
                .Instance
                .resourceDownloaderOperation
                ?.OnFinished += _ =>
                {
                    Dress();
                    SetStageShown(true);
                };
            return;
        }
        downloadUI.Owner.SetActive(false);
        SetStageShown(true);
        Dress();
    }

    private void SetStageShown(bool shown)
    {
        rawImage.SetActive(shown);
        UI3DManager.Instance.VisibleUI3DView(shown);
    }

    private static void Dress() =>
        UI3DManager.Instance.TryOnEquipment(CultivateSystem.Instance.equipmentSystem.currentRole.roleID);

    /// <summary>Loads a picture into an image and shows it; a missing one leaves the image hidden.</summary>
    private static void Show(Image image, string path)
    {
        var sprite = LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(path);
        if (sprite is not null)
            image.Sprite = sprite;
        image.Owner.SetActive(sprite is not null);
    }
}
