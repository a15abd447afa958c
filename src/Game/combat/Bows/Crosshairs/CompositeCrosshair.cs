/*
 * Turns the player's buffs into motion of the aim. OnAddBuff and OnRemoveBuff drop buffs that
 * aren't the player's and pass the rest to Open, Close, Swap, Flash or the shakes. Open and Close
 * share one tween field, Swap and ShowFire another, and each kills what that field holds before it
 * sets a new state, so that two tweens don't pull at the same icon or spread. ScaleShake works on
 * the spread's size through a field of its own and runs until WaitShake is removed. Init
 * subscribes to the events that Destroyed gives up.
 */
namespace FrameWork;

/// <summary>
/// The compound bow's aim: wide and faint while a release would cancel, narrowing to the full draw, a flash at full
/// draw, a pulse while the aim shakes, and the cancel icon in place of the fire icon while a release would cancel.
/// </summary>
public class CompositeCrosshair : CrosshairBase
{
    private const float SwapTime = 0.2f;
    private const float FaintAlpha = 0.25f;

    public UIShakeTools? ShakeTools;
    public Image? NewXING;

    /// <summary>Its size is the spread; its children are the arms and the dot.</summary>
    public Transform? Content;
    public AlphaGroup? ContentAlpha;
    public Transform? CancelFireContent;
    public Transform? Quxiao_go;
    public float MinBianPos = 25;
    public float MaxBianPos = 70;

    /// <summary>The share of the camera's return that the close leaves out.</summary>
    public float ShootTime = 0.5f;
    public float XingScale = 8;
    public float XingTime = 0.05f;
    public float MaxShakeScale = 40;
    public float MinShakeScale = 28;
    public float FullShakeStrong = 8;
    public int FullShakeSpeed = 20;
    public SceneObject? dieIcon;

    /// <summary>The mark that pops over the aim when an arrow strikes.</summary>
    public SceneObject? HitEnemy;
    public Image[] HitEnemyIcon = [];
    public float PlayTime = 0.25f;
    public float MaxScale = 1.5f;
    public float dofatatime = 0.5f;

    /// <summary>The sparkle of a full draw: a burst whose own tweens play each time it is shown.</summary>
    public SceneObject? particleSystem;

    /// <summary>
    /// Seconds the death icon still has; set to 1 when it is shown and run down by Update while it
    /// is visible.
    /// </summary>
    [RuntimeOnly]
    public float time = 1;

    /// <summary>The open or close of the spread.</summary>
    [RuntimeOnly]
    public Tween? sequence;

    /// <summary>The swap between the fire and cancel icons.</summary>
    [RuntimeOnly]
    public Tween? DrawBreaksequence;

    /// <summary>The size pulse while the aim shakes.</summary>
    [RuntimeOnly]
    public Tween? scaleShakeTweener;

    private Tween? _hitMark;

    /// <summary>The arena shows a small dot without arms.</summary>
    public void SwitchBattleType()
    {
        if (Content is null)
            return;
        var arena = BattleController.Instance.Rules.ShowsBareCrosshair;
        foreach (var arm in (ReadOnlySpan<string>)["down", "right", "left", "top"])
            Content.Find(arm)?.Owner.SetActive(!arena);
        if (Content.Find("dian") is { } dot)
            dot.Rect().SizeDelta = arena ? new Vector2(5, 5) : new Vector2(10, 10);
    }

    /// <summary>
    /// Each handler registered here needs its match in Destroyed, or the event centre would go on
    /// calling a destroyed crosshair.
    /// </summary>
    public override void Init()
    {
        dieIcon?.SetActive(false);
        SwitchBattleType();
        ShowFire();
        EventCenter.Register<Buff>("OnPlayerAddBuff", OnAddBuff);
        EventCenter.Register<Buff>("OnPlayerRemoveBuff", OnRemoveBuff);
        EventCenter.Register("Event_PopDeclarationOfDeath", ShowDeclarationOfDeath);
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    public override void Restart()
    {
        base.Restart();
        ShowFire();
    }

    /// <summary>
    /// Spreads during the cancel time, then narrows for what is left of the draw. With a total of 1
    /// s and a cancel time of 0.3 s, the size goes to 70 and the alpha to 0.25 in 0.3 s, then to 25
    /// and 1 in 0.7 s. A cancel time longer than the total leaves zero for the second part, not a
    /// negative duration.
    /// </summary>
    public void Open(float total)
    {
        if (Content is null)
            return;
        var cancel = Math.Max(0, PlayerWeapon?.CancelTime() ?? 0);
        var rest = Math.Max(0, total - cancel);
        sequence?.Kill();
        var rect = Content.Rect();
        var open = Tweens.Sequence();
        open.Append(rect.TweenSizeDelta(new Vector2(MaxBianPos, MaxBianPos), cancel));
        if (ContentAlpha is { } alpha)
            open.Join(alpha.TweenFade(FaintAlpha, cancel));
        open.Append(rect.TweenSizeDelta(new Vector2(MinBianPos, MinBianPos), rest));
        if (ContentAlpha is { } back)
            open.Join(back.TweenFade(1, rest));
        sequence = open.Unscaled();
    }

    /// <summary>
    /// Shrinks the spread to nothing in part of the camera's return: 0.4 s with a ShootTime of 0.5
    /// gives 0.2 s. The alpha is restored only at the end, since a draw broken off early can leave
    /// the arms faint. The shake is reset first, so it happens even without a Content.
    /// </summary>
    public void Close(float total)
    {
        NormalShake();
        if (Content is null)
            return;
        sequence?.Kill();
        sequence = Content
            .Rect()
            .TweenSizeDelta(Vector2.Zero, (1 - ShootTime) * total)
            .Unscaled()
            .OnComplete(() => ContentAlpha?.Alpha = 1);
    }

    /// <summary>
    /// Moves to a random size and calls itself again on completion. The time follows the distance,
    /// at 0.3 s for the whole range: from 28 to 40 takes 0.3 s, from 34 to 40 half that. The floor
    /// on the span avoids dividing by zero when both limits are equal. The field is renewed with
    /// each pulse, so that StopScaleShake reaches the one now running.
    /// </summary>
    public void ScaleShake()
    {
        if (Content is null)
            return;
        var r = Rng.Range(MinShakeScale, MaxShakeScale);
        var span = Math.Max(0.001f, MaxShakeScale - MinShakeScale);
        var rect = Content.Rect();
        scaleShakeTweener = rect.TweenSizeDelta(new Vector2(r, r), Math.Abs(r - rect.SizeDelta.X) / span * 0.3f)
            .OnComplete(ScaleShake);
    }

    public void StopScaleShake() => scaleShakeTweener?.Kill();

    public void StopNormalShake() => ShakeTools?.StopShake();

    protected virtual void OnAddBuff(Buff buff)
    {
        if (!IsPlayers(buff))
            return;
        var full = PlayerWeapon?.GetShotFullTime() ?? 0;
        switch (buff.buffID)
        {
            case BuffID.Draw or BuffID.HoldBreath:
                Open(full);
                break;
            case BuffID.Shot or BuffID.DrawBreak:
                Close(PlayerRole?.camera.fovBackTime ?? 0.4f);
                break;
            // No flash while PreDrawBreak is held, because a release would then cancel and the aim
            // must not promise a full shot.
            case BuffID.DrawFull when PlayerRole?.ContainBuff(BuffID.PreDrawBreak) != true:
                Flash();
                break;
            case BuffID.PreDrawBreak:
                Swap(toCancel: true);
                break;
            case BuffID.WaitShake:
                ScaleShake();
                ShakeTools?.SetRangeSpeed(FullShakeStrong, FullShakeSpeed);
                break;
            case BuffID.FreezeTime:
                effect?.ZoomIn(0.5f);
                break;
            // Death can come while the cancel icon is up, so the fire icon is put back at once,
            // without a tween.
            case BuffID.Death:
                ShowFire();
                break;
        }
    }

    protected virtual void OnRemoveBuff(Buff buff)
    {
        if (!IsPlayers(buff))
            return;
        switch (buff.buffID)
        {
            case BuffID.PreDrawBreak:
                Swap(toCancel: false);
                break;
            case BuffID.FreezeTime:
                effect?.ZoomOut(0.5f);
                break;
            // Ends the size pulse and gives the shake its usual range and speed again, undoing
            // both halves of what adding WaitShake did.
            case BuffID.WaitShake:
                StopScaleShake();
                NormalShake();
                break;
        }
    }

    protected override void Update()
    {
        if (dieIcon is null || !dieIcon.ActiveSelf)
            return;
        time -= Time.Delta;
        if (time < 0)
            dieIcon.SetActive(false);
    }

    protected override void Destroyed()
    {
        EventCenter.Unregister<Buff>("OnPlayerAddBuff", OnAddBuff);
        EventCenter.Unregister<Buff>("OnPlayerRemoveBuff", OnRemoveBuff);
        EventCenter.Unregister("Event_PopDeclarationOfDeath", ShowDeclarationOfDeath);
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    /// <summary>Pops the hit mark in a colour: it swells, settles and fades.</summary>
    public void ShowHitEnemy(Color colour)
    {
        if (HitEnemy is null)
            return;
        foreach (var icon in HitEnemyIcon)
            icon.Color = colour;
        // A second hit may land in the middle of a pop, so the old tween is killed and scale and
        // alpha are set back before the new one starts. By default the mark swells to 1.5 and
        // settles in about 0.08 s each, then fades for 0.5 s and is hidden.
        _hitMark?.Kill();
        var mark = HitEnemy.Transform;
        mark.LocalScale = Vector3.One;
        var fade = HitEnemy.Get<AlphaGroup>();
        fade?.Alpha = 1;
        HitEnemy.SetActive(true);
        var pop = Tweens.Sequence();
        pop.Append(mark.TweenScale(MaxScale, PlayTime * 0.33f)).Append(mark.TweenScale(1, PlayTime * 0.33f));
        if (fade != null)
            pop.Append(fade.TweenFade(0, dofatatime));
        _hitMark = pop.Unscaled().OnComplete(() => HitEnemy.SetActive(false));
    }

    // In the arena the aim starts afresh when the player falls.
    private void OnRoleDie(IRole role, IRole attacker, HitMaterial material, IArrow arrow)
    {
        if (PlayerRole is { } player && ReferenceEquals(role, player))
            Restart();
    }

    private void ShowDeclarationOfDeath()
    {
        if (dieIcon is null)
            return;
        // Renewed at each call, so a further announcement while the icon is up gives it a full
        // second again.
        time = 1;
        dieIcon.SetActive(true);
    }

    private void NormalShake()
    {
        ShakeTools?.SetRangeSpeed(30, 5);
        ShakeTools?.Shake();
    }

    /// <summary>
    /// Sets the resting state directly. The cancel icon is flattened in width only, the same shape
    /// in which Swap leaves it, so it next opens sideways.
    /// </summary>
    private void ShowFire()
    {
        DrawBreaksequence?.Kill();
        CancelFireContent?.LocalScale = Vector3.One;
        Quxiao_go?.LocalScale = new Vector3(0, 1, 1);
    }

    /// <summary>
    /// One icon closes fully before the other opens, 0.2 s each. Killing the running swap first
    /// lets a quick change of mind turn round without two sequences scaling the same icons.
    /// </summary>
    private void Swap(bool toCancel)
    {
        DrawBreaksequence?.Kill();
        if (CancelFireContent is null || Quxiao_go is null)
            return;
        var swap = Tweens.Sequence();
        if (toCancel)
            swap.Append(CancelFireContent.TweenScale(Vector3.Zero, SwapTime))
                .Append(Quxiao_go.TweenScale(Vector3.One, SwapTime));
        else
            swap.Append(Quxiao_go.TweenScale(new Vector3(0, 1, 1), SwapTime))
                .Append(CancelFireContent.TweenScale(Vector3.One, SwapTime));
        DrawBreaksequence = swap.Unscaled();
    }

    private void Flash()
    {
        if (NewXING is { } star)
        {
            star.Owner.SetActive(true);
            star.Alpha = 1;
            // The star grows and fades over the same 0.05 s; its scale then returns to one, so
            // that the next flash grows from there.
            star.Transform.TweenScale(Vector3.One * XingScale, XingTime)
                .OnComplete(() => star.Transform.LocalScale = Vector3.One);
            star.TweenFade(0, XingTime);
        }
        // Hidden first because the burst plays on being shown, and showing an object that is
        // already active would not start it again.
        particleSystem?.SetActive(false);
        particleSystem?.SetActive(true);
    }
}
