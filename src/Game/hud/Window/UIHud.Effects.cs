/*
 * These effects start from the battle's events or from direct calls, and each is a tween that
 * tidies up when it ends. A new effect first kills the tweens of the one before, so that an old
 * ending cannot hide what has just appeared. The buff handlers choose between hiding the whole HUD
 * and moving the cinematic bars.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

// Short tips, the flash of a grenade and the black bars of a cinematic.
public sealed partial class UIHud
{
    private const float BarsClosed = 470,
        BarsOpen = 620;
    private const float TipFade = 0.5f;

    public Image killNPCTipImage = null!,
        FlashImage = null!;
    public Sprite JiSha_zhunxingSprite = null!,
        JiZhong_zhunxingSprite = null!;
    public AlphaGroup ArrowBeBlockedTipGroup = null!,
        BlackFram = null!;
    public TextLabel blockedTipText = null!;
    public SceneObject? friendTips;
    public Transform FlashParent = null!;
    public UIRect TopBlack = null!,
        DownBlack = null!;
    public float BlackFramTime = 1;

    /// <summary>
    /// Kept so that a later hit or flash can kill the fade still running.
    /// </summary>
    private Tween? killNPCTipImageTween,
        FlashTween;

    /// <summary>
    /// Returns the image to its own parent, since a pause moves it out to the HUD's parent, and
    /// makes it transparent. It serves both as preparation for a flash and as its ending.
    /// </summary>
    public void ResetFlash()
    {
        FlashParent.Owner.SetActive(true);
        FlashImage.Transform.SetParent(FlashParent, keepWorldPlacement: false);
        FlashTween?.Kill();
        FlashImage.Color = Color.White.WithAlpha(0);
    }

    public void SetFlash(float fullTime, float durationTime, float endTime)
    {
        ResetFlash();
        FlashImage.Alpha = 1;
        SetDurationFlash2(durationTime, endTime);
    }

    /// <summary>
    /// Holds the flash for durationTime, then fades it over endTime: 2 and 1 give three seconds in
    /// all.
    /// </summary>
    public void SetDurationFlash2(float durationTime, float endTime) =>
        FlashTween = FlashImage.TweenFade(0, endTime).WithDelay(durationTime).OnComplete(ResetFlash);

    public void OpenBlackFram()
    {
        BlackFram.Show();
        BlackFram.Alpha = 0;
        MoveBars(BarsClosed, 1);
    }

    public void CloseBlackFram(bool IsNowClose)
    {
        // The group is hidden only once the fade ends, so the bars are seen sliding out.
        MoveBars(BarsOpen, 0).OnComplete(() => BlackFram.Show(false));
        if (IsNowClose)
            StopBars(complete: true);
    }

    public void CloseAll(bool includeScroll)
    {
        RestartCrosshair();
        Owner.SetActive(false);
    }

    public void OpenAll()
    {
        Owner.SetActive(true);
        RestartCrosshair();
    }

    public void FriendTips()
    {
        if (friendTips == null)
            return;
        friendTips.Replay();
        AudioManager.Instance.PlayUi("jinggao2");
    }

    private void StopBars(bool complete)
    {
        TopBlack.KillTweens(complete);
        DownBlack.KillTweens(complete);
        BlackFram.KillTweens(complete);
    }

    /// <summary>
    /// Stops the running tweens without completing them, so a reversal starts from where the bars
    /// stand. The lower bar mirrors the upper one: a height of 470 puts them at 470 and -470. The
    /// fade is returned so that the caller can attach an ending.
    /// </summary>
    private Tween MoveBars(float height, float alpha)
    {
        StopBars(complete: false);
        TopBlack.TweenAnchoredPosition(new(0, height), BlackFramTime);
        DownBlack.TweenAnchoredPosition(new(0, -height), BlackFramTime);
        return BlackFram.TweenFade(alpha, BlackFramTime);
    }

    private void OnAddBuff(Buff buff)
    {
        if (buff.buffID == BuffID.LastArrow)
            CloseAll(false);
        else if (buff.buffID == BuffID.Film)
            OpenBlackFram();
    }

    private void OnRemoveBuff(Buff buff)
    {
        if (!Owner.IsActive)
            return;
        if (buff.buffID == BuffID.Film)
            CloseBlackFram(false);
        else if (buff.buffID == BuffID.LastArrow)
            OpenAll();
    }

    private void OnAiBeHurt(IHitObject? part, AIBase? ai, IAttackObject? attacker)
    {
        // Only arrows mark a hit; other attackers leave the mark alone.
        if (attacker is not ArrowBase || ai == null)
            return;
        killNPCTipImageTween?.Kill();
        // Picks the kill mark once health is at or below zero, otherwise the hit mark, and then
        // resizes the image to the sprite chosen.
        killNPCTipImage.Sprite = ai.hp <= 0 ? JiSha_zhunxingSprite : JiZhong_zhunxingSprite;
        killNPCTipImage.SetNativeSize();
        killNPCTipImage.Alpha = 1;
        killNPCTipImage.Show();
        killNPCTipImageTween = killNPCTipImage
            .TweenFade(0, TipFade)
            .WithDelay(0.2f)
            .OnComplete(() => killNPCTipImage.Show(false));
    }

    private void OnArrowBeBlocked(string key)
    {
        var tip = ArrowBeBlockedTipGroup;
        blockedTipText.Text = Words(key);
        tip.KillTweens();
        tip.Alpha = 1;
        tip.Show();
        // Stays for half a second and fades for another half, so a tip lasts one second unless a
        // newer one restarts it.
        tip.TweenFade(0, TipFade).WithDelay(0.5f).OnComplete(() => tip.Show(false));
    }
}
