namespace FrameWork;

// The pages of the window and the controls, which only a computer has.
public sealed partial class SettingWindowUI
{
    public UIBtnBase DisplayButton = null!;
    public UIBtnBase ControlsButton = null!;
    public SceneObject displayContent = null!;
    public SceneObject controlsContent = null!;
    public SceneObject vibrateLine = null!;

    /// <summary>The aim's sensitivity, which the controls' mouse speed stands for on a computer.</summary>
    public SceneObject sensitivityLine = null!;

    public SettingToggle fullScreenToggle = null!;
    public SettingToggle vsyncToggle = null!;
    public UIBtnBase renderScaleLeftBtn = null!;
    public UIBtnBase renderScaleRightBtn = null!;
    public TextLabel renderScaleText = null!;
    public UIBtnBase frameCapLeftBtn = null!;
    public UIBtnBase frameCapRightBtn = null!;
    public TextLabel frameCapText = null!;

    public SettingSlider mouseSpeedSlider = null!;
    public TextLabel mouseSpeedText = null!;
    public SettingToggle invertYToggle = null!;
    public UIBtnBase resetKeysBtn = null!;

    private static DesktopOptions? Desktop => DesktopOptions.Current;

    private void WireDesktop()
    {
        fullScreenToggle.onSelectedChanged += isOn => Desktop!.IsFullScreen = isOn;
        vsyncToggle.onSelectedChanged += isOn => Desktop!.HasVerticalSync = isOn;
        renderScaleLeftBtn.AddListener(() => StepRenderScale(-1));
        renderScaleRightBtn.AddListener(() => StepRenderScale(1));
        frameCapLeftBtn.AddListener(() => StepFrameCap(-1));
        frameCapRightBtn.AddListener(() => StepFrameCap(1));
        mouseSpeedSlider.ValueChanged += value => Desktop!.MouseSpeed = value;
        invertYToggle.onSelectedChanged += isOn => Desktop!.InvertsY = isOn;
        resetKeysBtn.AddListener(() => Desktop!.ResetKeys());
    }

    // While the window is open, every change shows, from its own controls or from a key such as F11.
    private void FollowDesktop(bool follows)
    {
        if (Desktop is not { } desktop)
            return;
        desktop.Changed -= ShowDesktop;
        if (follows)
            desktop.Changed += ShowDesktop;
    }

    // A computer has no vibration, and a phone none of the window's options.
    private void ShowDesktop()
    {
        var desktop = Desktop;
        vibrateLine.SetActive(desktop is null);
        sensitivityLine.SetActive(desktop is null);
        DisplayButton.Owner.SetActive(desktop is not null);
        ControlsButton.Owner.SetActive(desktop is not null);
        if (desktop is null)
            return;
        fullScreenToggle.SwitchTo(desktop.IsFullScreen);
        vsyncToggle.SwitchTo(desktop.HasVerticalSync);
        ShowStepper(
            renderScaleText,
            renderScaleLeftBtn,
            renderScaleRightBtn,
            DesktopOptions.RenderScales,
            desktop.RenderScale,
            percent => LanguageController.Instance.Percent(percent)
        );
        ShowStepper(
            frameCapText,
            frameCapLeftBtn,
            frameCapRightBtn,
            DesktopOptions.FrameCaps,
            desktop.FrameCap,
            cap => $"{cap}"
        );
        mouseSpeedSlider.SetWithoutNotify(desktop.MouseSpeed);
        mouseSpeedText.Text = LanguageController.Instance.Compose("{0:0.00}×", desktop.MouseSpeed);
        invertYToggle.SwitchTo(desktop.InvertsY);
    }

    private static void ShowStepper(
        TextLabel text,
        UIBtnBase left,
        UIBtnBase right,
        int[] choices,
        int chosen,
        Func<int, string> name
    )
    {
        var index = Array.IndexOf(choices, chosen);
        text.Text = chosen == 0 ? Text("settings.byQuality") : name(chosen);
        left.IsInteractable = index > 0;
        right.IsInteractable = index < choices.Length - 1;
    }

    private static void StepRenderScale(int step) =>
        Desktop!.RenderScale = Next(DesktopOptions.RenderScales, Desktop.RenderScale, step);

    private static void StepFrameCap(int step) =>
        Desktop!.FrameCap = Next(DesktopOptions.FrameCaps, Desktop.FrameCap, step);

    private static int Next(int[] choices, int chosen, int step) =>
        choices[Math.Clamp(Array.IndexOf(choices, chosen) + step, 0, choices.Length - 1)];
}
