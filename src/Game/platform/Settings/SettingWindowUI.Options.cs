/*
 * Runs the option and language controls of the settings window. WireOptions connects them once,
 * when the window starts, so that moving a toggle or the slider writes straight into the shared
 * PlayerSetting; ShowOptions goes the other way on each Refresh and loads the stored values into
 * the controls. Quality takes its own path: it is read from Preferences, and ApplyQuality passes
 * it to Device. OnCloseStart calls UpdatePlayerSetting and drops the language subscription that
 * ShowOptions made.
 */
namespace FrameWork;

// The pages of options and languages.
public sealed partial class SettingWindowUI
{
    /// <summary>The names are those of the text tables.</summary>
    public enum LanguageType
    {
        /// <summary>
        /// Member names double as saved data: ChangeLanguage stores ToString() in Options.language
        /// and ShowOptions parses it back, so after renaming Germany a saved "Germany" would match
        /// no toggle.
        /// </summary>
        Chinese,
        English,
        Russian,
        Japanese,
        Portuguese,
        French,
        Korean,
        Spanish,
        Turkish,
        Italian,
        Germany,
        TraditionalChinese,
        Indonesia,
    }

    /// <summary>The same levels as <see cref="Quality"/>.</summary>
    public enum QualityType
    {
        /// <summary>
        /// The values 0 to 3 index QualityNames and are cast to Quality by number, so the order
        /// must agree in all three.
        /// </summary>
        Low,
        Medium,
        High,
        VeryHigh,
    }

    /// <summary>
    /// Completing this mission makes the custom layout button visible in ShowOptions.
    /// </summary>
    private const int LayoutEditorMission = 100103;

    /// <summary>
    /// Indexed by QualityType, so the entries must follow the enum: High is 2 and gives New015. Key
    /// finds the text shown, while LogLine goes only to the log.
    /// </summary>
    private static readonly (string Key, string LogLine)[] QualityNames =
    [
        ("New013", "低画质"),
        ("New014", "中画质"),
        ("New015", "高画质"),
        ("New016", "极高画质"),
    ];

    public SettingToggle musicToggle = null!;
    public SettingToggle soundToggle = null!;
    public SettingToggle vibrateToggle = null!;
    public SettingToggle bloodToggle = null!;
    public SettingSlider sensitivitySlider = null!;
    public TextLabel sensitivityText = null!;
    public UIBtnBase qualityLeftBtn = null!;
    public UIBtnBase qualityRightBtn = null!;
    public TextLabel qualityText = null!;
    public UIBtnBase customLayoutBtn = null!;
    public UIBtnBase contactUsBtn = null!;
    public UIBtnBase adsEUBtn = null!;
    public UIBtnBase unsubscribeBtn = null!;
    /// <summary>
    /// May be absent, unlike the buttons above, so WireOptions uses ?. on this one and the next.
    /// </summary>
    public UIBtnBase? contactBtn;
    public UIBtnBase? evaluationBtn;

    public SettingGroupToggle chineseToggle = null!;
    public SettingGroupToggle englishToggle = null!;
    public SettingGroupToggle eluosiToggle = null!;
    public SettingGroupToggle japanToggle = null!;
    public SettingGroupToggle faguoToggle = null!;
    public SettingGroupToggle putaoyaToggle = null!;
    public SettingGroupToggle koreanToggle = null!;
    public SettingGroupToggle XibanyaToggle = null!;
    public SettingGroupToggle TurkToggle = null!;
    public SettingGroupToggle ItalyanToggle = null!;
    public SettingGroupToggle DeutscheToggle = null!;
    public SettingGroupToggle TraditionalChineseToggle = null!;
    public SettingGroupToggle IndonesianToggle = null!;

    private readonly ToggleGroup<LanguageType> languageToggleGroup = new();
    private QualityType qualityType;

    private static PlayerSetting Options => PlayerSetting.playerSetting;

    private static void ChangeLanguage(LanguageType language)
    {
        LanguageController.Instance.ChangeLanguage(language.ToString());
        Options.language = language.ToString();
        LanguageController.KeepChosen(language.ToString());
    }

    private static void SayNotAvailable() => BlackFlyTipSpawner.Instance.SpawnBlackTip("功能尚未开发");

    private void WireOptions()
    {
        musicToggle.onSelectedChanged += isOn => Options.openAudio = isOn;
        soundToggle.onSelectedChanged += isOn => Options.openEffect = isOn;
        vibrateToggle.onSelectedChanged += isOn => Options.OpenVibrate = isOn;
        bloodToggle.onSelectedChanged += isOn => Options.m_OpenBlood = isOn;
        sensitivitySlider.ValueChanged += value =>
        {
            Options.sensitivity = value;
            ShowSensitivity();
        };
        qualityLeftBtn.AddListener(StepQuality, -1);
        qualityRightBtn.AddListener(StepQuality, 1);
        customLayoutBtn.AddListener(() => UIController.Instance.PopupWin(WinName.CustomViewPopUI));
        contactUsBtn.AddListener(() => SDKManager.GetInstance().MyCommonSDK.ContactUs());
        adsEUBtn.AddListener(() => SDKManager.GetInstance().MyCommonSDK.RevocationUMP());
        unsubscribeBtn.AddListener(() => WebPages.Open(WebPages.Subscriptions));
        contactBtn?.AddListener(SayNotAvailable);
        evaluationBtn?.AddListener(SayNotAvailable);

        languageToggleGroup.AddToggle(LanguageType.Chinese, chineseToggle);
        languageToggleGroup.AddToggle(LanguageType.English, englishToggle);
        languageToggleGroup.AddToggle(LanguageType.Russian, eluosiToggle);
        languageToggleGroup.AddToggle(LanguageType.Japanese, japanToggle);
        languageToggleGroup.AddToggle(LanguageType.French, faguoToggle);
        languageToggleGroup.AddToggle(LanguageType.Portuguese, putaoyaToggle);
        languageToggleGroup.AddToggle(LanguageType.Korean, koreanToggle);
        languageToggleGroup.AddToggle(LanguageType.Spanish, XibanyaToggle);
        languageToggleGroup.AddToggle(LanguageType.Turkish, TurkToggle);
        languageToggleGroup.AddToggle(LanguageType.Italian, ItalyanToggle);
        languageToggleGroup.AddToggle(LanguageType.Germany, DeutscheToggle);
        languageToggleGroup.AddToggle(LanguageType.TraditionalChinese, TraditionalChineseToggle);
        languageToggleGroup.AddToggle(LanguageType.Indonesia, IndonesianToggle);
        languageToggleGroup.onValueChanged += ChangeLanguage;
    }

    private void ShowOptions()
    {
        musicToggle.SwitchTo(Options.openAudio);
        soundToggle.SwitchTo(Options.openEffect);
        vibrateToggle.SwitchTo(Options.OpenVibrate);
        bloodToggle.SwitchTo(Options.OpenBlood);
        // Set without notifying, so that opening the window does not write the value, cast to
        // float, back to Options; the label therefore needs its own call.
        sensitivitySlider.SetWithoutNotify((float)Options.sensitivity);
        ShowSensitivity();
        // A saved name that does not parse becomes -1, a value under which no toggle is
        // registered, instead of falling back to Chinese, which is 0.
        languageToggleGroup.SwitchView(
            Enum.TryParse<LanguageType>(Options.language, out var language) ? language : (LanguageType)(-1)
        );
        ApplyStoredQuality();
        unsubscribeBtn.Owner.SetActive(Player.player.IsVip || Player.player.CheckHavePVPPremium());
        adsEUBtn.Owner.SetActive(GamePlay.Instance.IsEU);
        customLayoutBtn.Owner.SetActive(ChapterController.Instance.IsMissionComplete(LayoutEditorMission));
        // Refresh can run again before the window closes, so the handler is removed first;
        // otherwise one language change would apply the quality twice.
        LanguageController.Instance.onLanguageChanged -= OnLanguageChanged;
        LanguageController.Instance.onLanguageChanged += OnLanguageChanged;
    }

    /// <summary>
    /// Truncates rather than rounds: a slider value of 0.758 shows 75.
    /// </summary>
    private void ShowSensitivity() => sensitivityText.Text = $"{(int)(sensitivitySlider.Value * 100)}";

    /// <summary>
    /// The quality label still holds text of the previous language; applying the level again
    /// fetches it in the new one.
    /// </summary>
    private void OnLanguageChanged(string language) => ApplyStoredQuality();

    /// <summary>
    /// Clamping keeps a stored number outside the enum from overrunning QualityNames: 7 becomes 3,
    /// VeryHigh, and -2 becomes 0, Low.
    /// </summary>
    private void ApplyStoredQuality() =>
        ApplyQuality(
            (QualityType)
                Math.Clamp(Preferences.GetInt(nameof(Quality)), (int)QualityType.Low, (int)QualityType.VeryHigh)
        );

    /// <summary>
    /// The step is -1 or 1, from the two arrow buttons. Past either end the sum is no defined
    /// member, such as VeryHigh + 1 = 4, and nothing happens.
    /// </summary>
    private void StepQuality(int step)
    {
        if (Enum.IsDefined(qualityType + step))
            ApplyQuality(qualityType + step);
    }

    /// <summary>
    /// Expects a defined level, since it indexes QualityNames unchecked; both callers ensure that.
    /// </summary>
    private void ApplyQuality(QualityType level)
    {
        qualityType = level;
        var (key, logLine) = QualityNames[(int)level];
        qualityText.Text = Text(key);
        qualityLeftBtn.IsInteractable = level > QualityType.Low;
        qualityRightBtn.IsInteractable = level < QualityType.VeryHigh;
        Device.SetQuality((Quality)level);
        GameDebug.Log(logLine);
    }
}
