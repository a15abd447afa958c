/*
 * Ties the display and controls pages to DesktopOptions, which holds the real values. WireDesktop
 * passes each change of a control to an option's setter; the setter raises Changed, and
 * ShowDesktop redraws the controls from the options. The redraw uses SwitchTo and
 * SetWithoutNotify, so that it does not set the options again in a circle. FollowDesktop starts
 * and stops this listening, and also the notices about moved keys.
 */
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
    public TextLabel keysNote = null!;

    /// <summary>
    /// The note's own colour, read from the label when the standing note is first shown, and put
    /// back after an amber notice.
    /// </summary>
    private Color? _noteColor;

    private static DesktopOptions? Desktop => DesktopOptions.Current;

    private void WireDesktop()
    {
        // The handlers take Desktop to be present: without it ShowDesktop hides the buttons of
        // both pages.
        fullScreenToggle.onSelectedChanged += isOn => Desktop!.IsFullScreen = isOn;
        vsyncToggle.onSelectedChanged += isOn => Desktop!.HasVerticalSync = isOn;
        renderScaleLeftBtn.AddListener(() => StepRenderScale(-1));
        renderScaleRightBtn.AddListener(() => StepRenderScale(1));
        frameCapLeftBtn.AddListener(() => StepFrameCap(-1));
        frameCapRightBtn.AddListener(() => StepFrameCap(1));
        // The setter clamps to 0.25 to 3, and the redraw that follows shows the clamped value.
        mouseSpeedSlider.ValueChanged += value => Desktop!.MouseSpeed = value;
        invertYToggle.onSelectedChanged += isOn => Desktop!.InvertsY = isOn;
        resetKeysBtn.AddListener(() =>
        {
            Desktop!.ResetKeys();
            // A notice about a moved key no longer holds once the keys are reset, so the standing
            // note replaces it.
            TellKeys(null);
        });
    }

    // Under the keys: how to bind one, or which action gave up the key just bound, and the key that it has now.
    private void TellKeys(string? moved)
    {
        keysNote.Text = moved ?? Text("settings.keys.note");
        // The ??= reads the label only once. That first read must come before any amber notice,
        // which FollowDesktop sees to by calling TellKeys(null) as it starts.
        keysNote.Color = moved is null ? _noteColor ??= keysNote.Color : Palette.Get("amber");
    }

    /// <summary>
    /// With the default keys, binding E to Reload takes it from Drone, which gets R: action is
    /// Drone, from is E and to is R.
    /// </summary>
    private void TellMoved(KeyAction action, Key from, Key to) =>
        TellKeys(
            LanguageController.Instance.GetContent(
                "settings.key.moved",
                DesktopOptions.NameOf(from),
                Text(CaptionOf(action)),
                DesktopOptions.NameOf(to)
            )
        );

    /// <summary>The key of an action's caption on the controls page.</summary>
    public static string CaptionOf(KeyAction action)
    {
        // SwipeUp gives "settings.key.swipeUp", so renaming a KeyAction member also changes the
        // text key that is looked up.
        var name = action.ToString();
        return $"settings.key.{char.ToLowerInvariant(name[0])}{name[1..]}";
    }

    // While the window is open, every change shows, from its own controls or from a key such as F11.
    private void FollowDesktop(bool follows)
    {
        if (Desktop is not { } desktop)
            return;
        // Removing first, which does nothing if the handler is absent, means that following twice
        // still leaves one subscription.
        desktop.Changed -= ShowDesktop;
        desktop.KeyMoved -= TellMoved;
        if (!follows)
            return;
        desktop.Changed += ShowDesktop;
        desktop.KeyMoved += TellMoved;
        // Resets only the note. The options themselves are drawn by ShowDesktop, on a direct call
        // or at the next change.
        TellKeys(null);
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
        // The option setters admit only listed values, so the index is found. A frame cap of 60
        // has index 3 of 0 to 3, which turns the right button off; 0 has index 0, which turns off
        // the left and reads as left to the picture quality.
        var index = Array.IndexOf(choices, chosen);
        text.Text = chosen == 0 ? Text("settings.byQuality") : name(chosen);
        left.IsInteractable = index > 0;
        right.IsInteractable = index < choices.Length - 1;
    }

    /// <summary>
    /// The assignment runs the option's setter, which saves the value, applies it and brings about
    /// the redraw.
    /// </summary>
    private static void StepRenderScale(int step) =>
        Desktop!.RenderScale = Next(DesktopOptions.RenderScales, Desktop.RenderScale, step);

    private static void StepFrameCap(int step) =>
        Desktop!.FrameCap = Next(DesktopOptions.FrameCaps, Desktop.FrameCap, step);

    /// <summary>
    /// Clamping stops at the ends instead of wrapping round: from a cap of 45, index 2, a step of 1
    /// gives 60, and another step stays at 60.
    /// </summary>
    private static int Next(int[] choices, int chosen, int step) =>
        choices[Math.Clamp(Array.IndexOf(choices, chosen) + step, 0, choices.Length - 1)];
}
