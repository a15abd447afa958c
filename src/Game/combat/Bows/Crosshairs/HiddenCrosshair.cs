/*
 * Swings the width of ContentRect in a repeating pulse and stops it when the player gains a draw,
 * shot or broken-draw buff. Init registers the buff handlers and Unlisten removes them, either on
 * a shot or broken draw or when the component is destroyed.
 */
namespace FrameWork;

/// <summary>The darts' aim, which narrows as a throw begins.</summary>
public class HiddenCrosshair : CrosshairBase
{
    public float aimMinSize = 40;
    public float scaleRange = 0.2f;
    public float scaleTime = 0.3f;
    public Transform? ContentRect;

    private Tween? tweener;

    public override void Init()
    {
        EventCenter.Register<Buff>("OnPlayerAddBuff", OnAddBuff);
        EventCenter.Register<Buff>("OnPlayerRemoveBuff", OnRemoveBuff);
    }

    /// <summary>A pulse of the aim's width.</summary>
    public void OnDrawFull()
    {
        // Kill the running pulse first, or two sequences would drive the same width.
        tweener?.Kill();
        if (ContentRect is null)
            return;
        var rect = ContentRect.Rect();
        var height = rect.SizeDelta.Y;
        var pulse = Tweens.Sequence();
        // With the defaults the width goes to 48, then to 32, in 0.3 each, while the height stays
        // as read above.
        pulse.Append(rect.TweenSizeDelta(new Vector2(aimMinSize * (1 + scaleRange), height), scaleTime));
        pulse.Append(rect.TweenSizeDelta(new Vector2(aimMinSize * (1 - scaleRange), height), scaleTime));
        // Completion calls this method again, so the pulse repeats until tweener is killed.
        pulse.OnComplete(OnDrawFull);
        tweener = pulse;
    }

    protected override void Destroyed() => Unlisten();

    private void OnAddBuff(Buff buff)
    {
        if (!IsPlayers(buff))
            return;
        if (buff.buffID == BuffID.DrawShot)
        {
            GameDebug.Log(string.Format(Util.Culture, "暗器UI缩小时间{0}", PlayerWeapon?.GetShotFullTime() ?? 0));
            tweener?.Kill();
        }
        else if (buff.buffID is BuffID.Shot or BuffID.DrawBreak)
        {
            tweener?.Kill();
            Unlisten();
        }
    }

    private void OnRemoveBuff(Buff buff) { }

    private void Unlisten()
    {
        EventCenter.Unregister<Buff>("OnPlayerAddBuff", OnAddBuff);
        EventCenter.Unregister<Buff>("OnPlayerRemoveBuff", OnRemoveBuff);
    }
}
