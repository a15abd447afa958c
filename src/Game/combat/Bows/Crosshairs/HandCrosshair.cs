/*
 * Keeps one spread value that OnFirePointUp raises, Update lowers and Restart zeroes, and places
 * each arm at that value times the direction Init recorded for it. Separately, an event shows
 * dieIcon and Update hides it once its countdown, which runs only while it is active, drops below
 * zero.
 */
namespace FrameWork;

/// <summary>The hand crossbows' aim: its four arms spread with each bolt and close again over time.</summary>
public class HandCrosshair : CrosshairBase
{
    public float dis = 8;
    public float increaseSpeed = 1;
    public float decreaseSpeed = 0.5f;
    public SceneObject? dieIcon;

    [RuntimeOnly]
    public float diffuseValue;

    [RuntimeOnly]
    public float time = 1;

    private readonly Vector2[] recordDir = new Vector2[4];

    public override void Init()
    {
        for (var i = 0; i < (star?.ChildCount ?? 0) && i < recordDir.Length; i++)
        {
            var arm = star!.Children[i];
            var tip =
                arm.ChildCount > 0
                    ? arm.Children[0].Rect().AnchoredPosition + arm.Rect().AnchoredPosition
                    : arm.Rect().AnchoredPosition;
            // Only the signs of the tip are kept, so a tip at (12, -5) gives (1, -1) and a
            // coordinate of exactly 0 counts as -1.
            recordDir[i] = new Vector2(tip.X > 0 ? 1 : -1, tip.Y > 0 ? 1 : -1);
        }
        dieIcon?.SetActive(false);
        EventCenter.Register("Event_PopDeclarationOfDeath", ShowDeclarationOfDeath);
    }

    /// <summary>A bolt has left: the arms spread, unless the talent steadies them or the last bolt flies.</summary>
    public override void OnFirePointUp()
    {
        if (PlayerRole?.ContainAnyBuff(BuffID.LastArrow, BuffID.HandCrossbowsHoldDraw) == true)
            return;
        // With the defaults a bolt adds 1, which Update takes 2 seconds to remove, and the spread
        // stops growing at 8.
        diffuseValue = Math.Min(dis, diffuseValue + increaseSpeed);
    }

    public override void Restart()
    {
        base.Restart();
        for (var i = 0; i < (star?.ChildCount ?? 0); i++)
            star!.Children[i].Rect().AnchoredPosition = Vector2.Zero;
        diffuseValue = 0;
    }

    protected override void Update()
    {
        if (dieIcon is { ActiveSelf: true } icon && (time -= Time.Delta) < 0)
            icon.SetActive(false);
        if (diffuseValue <= 0 || star is null)
            return;
        // The clamp lets the frame that reaches 0 still write the arms, so they land exactly on
        // the origin before the early return skips them.
        diffuseValue = Math.Max(0, diffuseValue - Time.Delta * decreaseSpeed);
        for (var i = 0; i < star.ChildCount && i < recordDir.Length; i++)
            star.Children[i].Rect().AnchoredPosition = diffuseValue * recordDir[i];
    }

    protected override void Destroyed() =>
        EventCenter.Unregister("Event_PopDeclarationOfDeath", ShowDeclarationOfDeath);

    private void ShowDeclarationOfDeath()
    {
        if (dieIcon is null)
            return;
        time = 1;
        dieIcon.SetActive(true);
    }
}
