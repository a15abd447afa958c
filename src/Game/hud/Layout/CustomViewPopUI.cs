/*
 * Runs the layout editor over two sets of controls, with isPVP choosing the active one. Refresh
 * reloads the stored layouts and opens the story set; the sliders and arrows then alter the
 * selected control and raise isChange. Saving copies the active set's entries into the settings
 * and writes that layout, while leaving or switching with isChange raised asks first. The handlers
 * act on currentChange, which is null until PlaceControls has made a selection.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>Lets the player move, resize and fade the HUD's controls, for story battles and for the arena.</summary>
public sealed class CustomViewPopUI : UIViewBase
{
    public SceneObject Main = null!,
        PVP = null!,
        model1 = null!,
        model2Image = null!;
    public UIRect moveContent = null!;
    public Transform showHideImage = null!;
    public UIBtnBase upBtn = null!,
        downBtn = null!,
        leftBtn = null!,
        rightBtn = null!;
    public UIBtnBase exchangeBtn = null!,
        backBtn = null!,
        recsetBtn = null!,
        saveBtn = null!,
        showHide = null!;
    public Slider btnScale = null!,
        pellucidity = null!;
    public TextLabel exchangeText = null!,
        btnScaleText = null!,
        pellucidityText = null!,
        name1 = null!,
        name2 = null!,
        name3 = null!,
        tip = null!;

    private Dictionary<string, CustomChange> CustomChangeDic = [],
        PVPCustomChangeDic = [];
    private CustomChange currentChange = null!;
    private bool isPVP,
        isHide;

    [RuntimeOnly]
    public bool isChange { get; set; }

    private static PlayerSetting Settings => PlayerSetting.playerSetting;
    private Dictionary<string, CustomChange> Controls => isPVP ? PVPCustomChangeDic : CustomChangeDic;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CustomChangeDic = ControlsUnder(Main);
        PVPCustomChangeDic = ControlsUnder(PVP);
        BindArrow(upBtn, Vector2.UnitY);
        BindArrow(downBtn, -Vector2.UnitY);
        BindArrow(leftBtn, -Vector2.UnitX);
        BindArrow(rightBtn, Vector2.UnitX);
        exchangeBtn.AddListener(OnexchangeBtn);
        backBtn.AddListener(OnbackBtn);
        recsetBtn.AddListener(OnrecsetBtn);
        saveBtn.AddListener(OnsaveBtn);
        showHide.AddListener(OnshowHide);
        btnScale.ValueChanged += BtnScaleChange;
        pellucidity.ValueChanged += PellucidityChange;
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Settings.InitAllCustom();
        moveContent.AnchoredPosition = Vector2.Zero;
        HidePanel(false);
        exchanged(isPvp: false);
        ShowSampleKill();
        // Unsubscribing first keeps the handler from being added twice when Refresh runs again
        // without a close in between.
        LanguageController.Instance.onLanguageChanged -= OnLanguageChanged;
        LanguageController.Instance.onLanguageChanged += OnLanguageChanged;
    }

    // The sample kill is put together from several texts, which the change of language cannot make again as one.
    private void OnLanguageChanged(string language) => ShowSampleKill();

    private void ShowSampleKill()
    {
        (name1.Text, name2.Text, name3.Text) = (Words("Buju010", 1), Words("Buju010", 2), Words("Buju010", 3));
        tip.Text = $"{name1.Text} {Words("scoreType_9")} {name2.Text} (+22)";
    }

    /// <summary>
    /// Left empty, so that this way out cannot skip the question that OnbackBtn asks.
    /// </summary>
    public override void OnPhysicalBack() { }

    // A reset that was not saved must not reach the next battle.
    public override void OnCloseStart()
    {
        base.OnCloseStart();
        LanguageController.Instance.onLanguageChanged -= OnLanguageChanged;
        Settings.InitAllCustom();
    }

    public void SetCurrentSelect(string key)
    {
        // The key must name a control of the active set, as the lookup throws for any other.
        currentChange = Controls[key];
        foreach (var control in Controls.Values)
            control.selectKuang.SetActive(control == currentChange);
        currentChange.SetDragRange();
        var entry = currentChange.tempCustomInfo;
        // Set without notifying, because the change handlers would raise isChange although the
        // player has only selected a control.
        btnScale.SetWithoutNotify(entry.size);
        pellucidity.SetWithoutNotify(entry.pellucidity);
        btnScaleText.Text = Words("Buju007", entry.size);
        pellucidityText.Text = Words("Buju008", entry.pellucidity);
    }

    public void RefWeaponBtnPos() => currentChange.RefWeaponBtnPos();

    public void BtnScaleChange(float value)
    {
        btnScaleText.Text = Words("Buju007", value);
        // The cast drops the fraction, so 87.6 is applied as 87.
        currentChange.SetSize((int)value);
        isChange = true;
    }

    public void PellucidityChange(float value)
    {
        pellucidityText.Text = Words("Buju008", value);
        currentChange.SetOpacity(value);
        isChange = true;
    }

    public void OnsaveBtn()
    {
        // Two steps: the entries first replace those in the settings' list in memory, and then
        // SetCustomInfo writes that whole list. Only the active layout is saved.
        foreach (var control in Controls.Values)
            Settings.RefCustomInfo(control.ToEntry(), isPVP);
        Settings.SetCustomInfo(isPVP);
        BlackFlyTipSpawner.Instance.SpawnBlackTip(Words("Buju011"));
        isChange = false;
    }

    public void OnexchangeBtn()
    {
        // Rereading the stored layouts drops an unsaved reset from the settings. The edits still
        // stand on the controls, from which OnsaveBtn takes them if the player chooses to save.
        Settings.InitAllCustom();
        OfferToSave(Words("Buju014", OtherLayoutName()), mayStay: true, () => exchanged(!isPVP));
    }

    public void OnbackBtn() => OfferToSave(Words("Buju012"), mayStay: false, () => CloseSelf());

    /// <summary>
    /// Cancel has no action here, so that answer merely closes the question.
    /// </summary>
    public void OnrecsetBtn() => Ask(Words("Buju013"), false, null, OnConfirmBtn, "Weapon010", "Equip035");

    public void OnConfirmBtn()
    {
        GameDebug.Log("恢复到原始布局");
        // Changes only the list in memory; PlaceControls then shows it with the same control
        // selected. Raising isChange makes leaving ask, since nothing is stored before OnsaveBtn.
        Settings.ReSetAllCustom(isPVP);
        PlaceControls(currentChange.Owner.Name);
        isChange = true;
    }

    public void OnshowHide() => HidePanel(!isHide);

    // The panel holds the only way out, so neither a drag nor a smaller window may leave it off the screen.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Half the spare space on each axis: a panel 600 wide in a view 1920 wide may move 660
        // either way. Where the panel is the larger, the room is zero and it is held in place.
        var room = Vector2.Max((this.Rect().Size - moveContent.Size) / 2, Vector2.Zero);
        moveContent.AnchoredPosition = Vector2.Clamp(moveContent.AnchoredPosition, -room, room);
    }

    /// <summary>
    /// Keyed by node name, which is also the subject of the control's entry. Names must be unique
    /// within a set, or ToDictionary throws; inactive controls are included.
    /// </summary>
    private static Dictionary<string, CustomChange> ControlsUnder(SceneObject root) =>
        root.GetAllInChildren<CustomChange>(includeInactive: true).ToDictionary(control => control.Owner.Name);

    private static void Ask(
        string question,
        bool mayClose,
        Action? cancel,
        Action confirm,
        string cancelKey,
        string confirmKey
    ) =>
        Windows.PopupWin(
            WinName.MessageCustomPopUI,
            OpenFlag.Ignore,
            question,
            mayClose,
            cancel,
            confirm,
            Words(cancelKey),
            Words(confirmKey)
        );

    private string OtherLayoutName() => Words(isPVP ? "Buju002" : "Buju003");

    /// <summary>
    /// Runs the given step at once when nothing has changed. Otherwise both answers run it, and
    /// confirming saves beforehand; mayStay shows a close button, which drops the step.
    /// </summary>
    private void OfferToSave(string question, bool mayStay, Action then)
    {
        if (isChange)
            Ask(
                question,
                mayStay,
                then,
                () =>
                {
                    // Must come before the step: an exchange flips isPVP, and the save would then
                    // go to the other layout.
                    OnsaveBtn();
                    then();
                },
                "Buju016",
                "Buju015"
            );
        else
            then();
    }

    private void exchanged(bool isPvp)
    {
        // Set before PlaceControls, which reaches the active set through this flag.
        isPVP = isPvp;
        Main.SetActive(!isPvp);
        PVP.SetActive(isPvp);
        PlaceControls(HudLayout.FireKey);
        exchangeText.Text = Words(isPvp ? "Buju003" : "Buju002");
        // The controls have just been given fresh working copies, so there is nothing unsaved.
        isChange = false;
    }

    private void PlaceControls(string selected)
    {
        // All entries are loaded before the selection, because SetCurrentSelect fills the sliders
        // from the working copy that InitInfo replaces.
        foreach (var control in Controls.Values)
            control.InitInfo(isPVP);
        SetCurrentSelect(selected);
    }

    private void BindArrow(UIBtnBase button, Vector2 direction)
    {
        // Both lambdas read currentChange when they run, so one binding at the start serves
        // whichever control is selected later.
        button.AddListener(() => Move(direction * currentChange.moveDis));
        button.AddPointing(_ => Move(direction * currentChange.pointDis));
    }

    private void Move(Vector2 step)
    {
        currentChange.Move(step);
        isChange = true;
    }

    private void HidePanel(bool hidden)
    {
        isHide = hidden;
        model1.SetActive(!hidden);
        model2Image.SetActive(hidden);
        showHideImage.LocalEulerAngles = new(0, 0, hidden ? -90 : 90);
        showHide.Rect.AnchoredPosition = new(0, hidden ? 130 : -300);
    }
}
