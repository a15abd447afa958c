namespace FrameWork;

/// <summary>
/// The settings window: options, language, account and gift codes, and on a computer the window and the controls. Its
/// argument is the page to open on.
/// </summary>
public sealed partial class SettingWindowUI : UIViewBase
{
    public enum SettingContentType
    {
        Option,
        Language,
        Account,
        CDKey,
        Display,
        Controls,
    }

    private const float GiftCodeRestSeconds = 3;

    public UIBtnBase closeBtn = null!;
    public SceneObject ButtonsContent = null!;
    public UIBtnBase OptionButton = null!;
    public UIBtnBase LanguageButton = null!;
    public UIBtnBase accountBtn = null!;
    public UIBtnBase CDKeyBtn = null!;
    public SceneObject optionContent = null!;
    public SceneObject languageContent = null!;
    public SceneObject accountContent = null!;
    public SceneObject cdKeyContent = null!;
    public InputField InputCDKey = null!;
    public UIBtnBase ExchangeCDKeyButton = null!;

    private bool canClickCDK = true;

    /// <summary>Null until the window has been opened.</summary>
    public static SettingWindowUI? Current => UIController.Instance.View<SettingWindowUI>(WinName.SettingWindowUI);

    // In the order of SettingContentType.
    private (UIBtnBase Tab, SceneObject Page)[] Pages =>
        [
            (OptionButton, optionContent),
            (LanguageButton, languageContent),
            (accountBtn, accountContent),
            (CDKeyBtn, cdKeyContent),
            (DisplayButton, displayContent),
            (ControlsButton, controlsContent),
        ];

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeBtn.AddListener(() => CloseSelf());
        foreach (var (index, (tab, _)) in Pages.Index())
            tab.AddListener(SwtichContent, (SettingContentType)index);
        ExchangeCDKeyButton.AddListener(ExchangeCDKey);
        InputCDKey.Submitted += _ => ExchangeCDKey();
        WireOptions();
        WireAccount();
        WireDesktop();
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        FetchAccount();
        var giftCodes = CDKeySystem.Instance;
        giftCodes.getConfigSuccess = giftCodes.getConfigSuccess - GetConfigSuccess + GetConfigSuccess;
        giftCodes.GetConfig();
        GetConfigSuccess();
        ShowOptions();
        ShowDesktop();
        FollowDesktop(true);
        SwtichContent(args is [SettingContentType page, ..] ? page : SettingContentType.Option);
        ShowTabs();
    }

    private static bool IsInBattle => BattleController.Instance.GameStation == GameStation.Battle;

    // A battle reaches only the options, and on a computer the window and the controls beside them, where the mouse's
    // speed stands for the aim's sensitivity: the language, the account and gift codes wait for the lobby.
    private void ShowTabs()
    {
        var inBattle = IsInBattle;
        ButtonsContent.SetActive(!inBattle || Desktop is not null);
        LanguageButton.Owner.SetActive(!inBattle);
        accountBtn.Owner.SetActive(!inBattle);
        GetConfigSuccess();
    }

    public override void OnPhysicalBack()
    {
        EventCenter.Unregister(ConstKey.Event_RefreshSettingCloudUI, RefreshLoginBtn);
        CloseSelf();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Options.UpdatePlayerSetting();
        Input.StopCatchingKeys();
        LanguageController.Instance.onLanguageChanged -= OnLanguageChanged;
        FollowDesktop(false);
    }

    protected override void Destroyed() => FollowDesktop(false);

    public void SwtichContent(SettingContentType type)
    {
        foreach (var (index, (tab, page)) in Pages.Index())
        {
            var isCurrent = index == (int)type;
            page.SetActive(isCurrent);
            tab.IsInteractable = !isCurrent;
            tab.Transform.Find("select")!.Owner.SetActive(isCurrent);
        }
        if (type == SettingContentType.Account)
            RefreshLoginBtn();
        else if (type == SettingContentType.CDKey)
            OnInputValueChanged("");
    }

    /// <summary>Puts a text into the gift-code field, as the platform's own text box does.</summary>
    public void OnInputValueChanged(string text) => InputCDKey.Text = text;

    private static string Text(string key) => LanguageController.Instance.GetContent(key);

    private void GetConfigSuccess() => CDKeyBtn.Owner.SetActive(CDKeySystem.Instance.openCDKey && !IsInBattle);

    private void ExchangeCDKey()
    {
        if (!canClickCDK)
            return;
        canClickCDK = false;
        Schedule.After(GiftCodeRestSeconds, () => canClickCDK = true);
        CDKeySystem.Instance.ExchangeCDKey(InputCDKey.Text);
    }
}
