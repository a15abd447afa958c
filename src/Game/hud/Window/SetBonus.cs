/*
 * Set writes the name of the last bonus in the list and may play a pop-up scale, while CalcRank
 * sums the values of a set of bonuses.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>One line of a list of kill bonuses.</summary>
public sealed class SetBonus : Component
{
    public TextLabel name = null!,
        level = null!,
        xp = null!,
        gang = null!;
    public Curve popupCurve = Curve.Linear(Vector2.Zero, Vector2.One);
    public AlphaGroup? canvasGroup;

    public static (string Name, float Value) CalcRank(IEnumerable<Bonus> bonus) =>
        ("ExtraBonus", bonus.Sum(line => line.value));

    public void Set(int sort, int tweenType, List<Bonus> bonuses, AlphaGroup[] discription, Action? callBack)
    {
        level.IsEnabled = xp.IsEnabled = gang.IsEnabled = false;
        // The list must hold at least one bonus, or this throws.
        name.Text = Words(bonuses[^1].name);
        // callBack hangs on the tween, so any other tweenType never runs it.
        if (tweenType is 0 or 1)
            Transform.TweenScale(1, 2.5f).Unscaled().WithEase(popupCurve).OnComplete(callBack);
    }
}
