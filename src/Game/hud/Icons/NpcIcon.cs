/*
 * Keeps a set of flags for what a character is up to and derives from them which signs are
 * visible. SetNPCType changes the flags and SwitchShowState redraws everything from them, so a
 * flag changed elsewhere has no effect until that method runs. Grenades and calls for help also
 * fill an image over time, and clear their flag when it is full. LateUpdate keeps the icon over
 * the head. Icons are pooled, so Reset must come before Show when one passes to another character.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>The icon over a character: who it is to the player, and what it is up to.</summary>
public sealed class NpcIcon : WorldIcon, IPoolObject
{
    public Image image = null!,
        TargetIcon = null!,
        Jindutiao = null!,
        callHelpFill = null!;
    public Color translate = Color.White;
    public TextLabel keyText = null!;
    public Sprite targetIconF = null!,
        targetIconA = null!;
    public SceneObject ViewObj = null!,
        ProtectObj = null!,
        TargetObj = null!,
        TargetObj_Huang = null!;
    public SceneObject WarningObj = null!,
        DoubtObj = null!,
        CallHelpObj = null!,
        GVEObj = null!,
        UseHandcrossObj = null!;
    public SceneObject HrenadeObj = null!,
        RPG = null!,
        ShouLei = null!,
        Tank = null!;
    public Curve animationCurve = null!;

    private AITransform? ai;
    private Vector3 offect;
    private bool isShow,
        warning,
        inView,
        doubt,
        hrenade,
        useHandcross,
        isGveSkill,
        callHelp,
        showTarget;
    /// <summary>
    /// Shared by both fills: emptying either one stops whichever countdown is running.
    /// </summary>
    private Tween? JindutiaoTweener;

    /// <summary>
    /// Null when there is no character, which then counts as no friend.
    /// </summary>
    private AIInfo? Info => ai?.parent?.AiInfo;
    private bool IsFriend => Info?.aiType == AIType.Friend;

    public void Show(AITransform? ai, Vector3 offect, bool showTarget)
    {
        (this.ai, this.offect, isShow) = (ai, offect, true);
        RefreshShow(showTarget);
        image.Color = translate;
        LateUpdate();
    }

    public void Hide()
    {
        // Goes through the controller, which also forgets the request, so that no later HUD brings
        // the icon back.
        if (ai != null)
            NpcIconController.RemoveIcon(ai.parent);
    }

    /// <summary>
    /// Can only switch the target mark on; Reset alone clears it.
    /// </summary>
    public void RefreshShow(bool showTarget) => this.showTarget |= showTarget;

    public void Reset()
    {
        // Without this, a reused icon would show the signs of the character it served before.
        callHelp = showTarget = warning = inView = doubt = hrenade = useHandcross = isGveSkill = false;
        ResetCallHelp();
    }

    public void BackNormal()
    {
        // The other flags stay, so a grenade sign or a view marker outlasts this.
        warning = doubt = false;
        SwitchShowState(false);
    }

    public void SetNPCType(NPCIconType type, bool withAim)
    {
        // Warning and CallHelp replace each other and clear doubt. The other kinds only add their
        // flag: View after Warning leaves both set.
        if (type is NPCIconType.Warning or NPCIconType.CallHelp)
            (warning, callHelp, doubt) = (type == NPCIconType.Warning, type == NPCIconType.CallHelp, false);
        doubt |= type == NPCIconType.Doubt;
        inView |= type == NPCIconType.View;
        hrenade |= type == NPCIconType.Hrenade;
        useHandcross |= type == NPCIconType.UseHandcrossBow;
        isGveSkill |= type == NPCIconType.GVESkill;
        SwitchShowState(withAim);
    }

    public void SwitchShowState(bool widthAnim)
    {
        // These three outrank the rest, in this order. With hrenade and warning both set only the
        // grenade sign shows, and the warning pops in once hrenade is cleared.
        var sign =
            useHandcross ? UseHandcrossObj
            : hrenade ? HrenadeObj
            : isGveSkill ? GVEObj
            : null;
        ShowOnly(sign, [UseHandcrossObj, HrenadeObj, GVEObj]);
        PopIn(DoubtObj, sign == null && doubt);
        PopIn(WarningObj, sign == null && warning);
        PopIn(CallHelpObj, sign == null && callHelp && !doubt && !warning);
        if (sign == null)
            ShowText();
        if (inView)
            ShowInView(widthAnim);
        else
            ShowMarker(null);
    }

    /// <summary>
    /// The first match wins: a key target that was asked to be shown, then a friend, then a branch
    /// target of the mission, then the plain marker.
    /// </summary>
    public void ShowInView(bool withAnim) =>
        ShowMarker(
            showTarget && Info is { isKey: true } ? TargetObj
            : IsFriend ? ProtectObj
            : OnMission && Info is { } info && Story.TaskCtrl?.IsBranchTarget(info.UID) == true ? TargetObj_Huang
            : ViewObj
        );

    public void ShowText()
    {
        keyText.Color = Color.White;
        keyText.Text = Words(IsFriend ? "killway9" : "killway8");
        TargetIcon.Sprite = IsFriend ? targetIconF : targetIconA;
    }

    public void SetNPCHrenade(GrenadeName grenade, float timer)
    {
        SetNPCType(NPCIconType.Hrenade, false);
        GameDebug.Log("设置手雷", grenade);
        var isShell = grenade == GrenadeName.Tank;
        var picture = grenade switch
        {
            GrenadeName.Grenades => ShouLei,
            GrenadeName.RPG => RPG,
            GrenadeName.Tank => Tank,
            _ => null,
        };
        HrenadeObj.Rect().AnchoredPosition = new(0, isShell ? 200 : 16);
        HrenadeObj.Transform.LocalScale = isShell ? Vector3.One : new(0.3f, 0.3f, 1);
        // The sign's own image stands in for a grenade without a picture, such as SmokeGrenade.
        HrenadeObj.Require<Image>().IsEnabled = picture == null;
        ShowOnly(picture, [RPG, ShouLei, Tank]);
        Jindutiao.Color = grenade == GrenadeName.SmokeGrenade ? Color.FromBytes(255, 235, 4) : new Color(1, 0, 0);
        // Stops the earlier countdown and starts the fill from zero; otherwise the old one could
        // clear the flag too early.
        ResetHrenade();
        CountDown(Jindutiao, timer, () => hrenade = false);
    }

    public void OnNpcCallHelp(float timer)
    {
        SetNPCType(NPCIconType.CallHelp, false);
        ResetCallHelp();
        CountDown(callHelpFill, timer, () => callHelp = false);
    }

    public void ResetHrenade() => Empty(Jindutiao);

    public void ResetCallHelp() => Empty(callHelpFill);

    protected override void LateUpdate()
    {
        if (!isShow)
            return;
        // The character can be destroyed while its icon is still out.
        if (!ai.Exists())
        {
            Park();
            return;
        }
        var body = ai!.Transform.Position;
        // Without a head point, 0.6 above the body is used, and the offset is added to either.
        Follow(body, offect + (ai.HeadPoint?.Position ?? body + Vector3.Up * 0.6f));
    }

    /// <summary>
    /// Null hides them all.
    /// </summary>
    private static void ShowOnly(SceneObject? chosen, ReadOnlySpan<SceneObject> among)
    {
        foreach (var each in among)
            each.SetActive(each == chosen);
    }

    private void ShowMarker(SceneObject? marker) => ShowOnly(marker, [TargetObj, ProtectObj, TargetObj_Huang, ViewObj]);

    private void PopIn(SceneObject sign, bool shown)
    {
        sign.SetActive(shown);
        if (!shown)
            return;
        // An earlier pop may still be running and would fight over the scale. A sign already up
        // starts again from zero too.
        sign.Transform.KillTweens();
        sign.Transform.LocalScale = Vector3.Zero;
        sign.Transform.TweenScale(new Vector3(0.2f, 0.2f, 1), 0.4f).WithEase(animationCurve);
    }

    private void Empty(Image fill)
    {
        JindutiaoTweener?.Kill();
        fill.FillAmount = 0;
    }

    private void CountDown(Image fill, float seconds, Action end) =>
        JindutiaoTweener = fill.TweenFill(1, seconds)
            .OnComplete(() =>
            {
                // The flag must be cleared before the redraw, which reads it.
                end();
                SwitchShowState(false);
            });
}
