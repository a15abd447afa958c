using FrameWork.Data;

namespace FrameWork;

/// <summary>One tier on a challenge's strip: its points, its mark, the bar to the next tier and its rewards.</summary>
public sealed class PVPActiveRewardItem : Component
{
    public TextLabel NumTitle = null!;
    public Image jiantou = null!;
    public Sprite? jiantouLiang,
        jiantouAn;
    public SceneObject Slider_Obj = null!;
    public Slider NumExp = null!;
    public SceneObject Handle_Obj = null!;
    public SceneObject Player_Num_Obj = null!;
    public TextLabel PlayerNum = null!;
    public SceneObject Num_Parent_Obj = null!;
    public SceneObject Reward_Obj = null!;
    public PVPActiveRewardItemCell cell_one = null!,
        cell_two = null!;
    public SceneObject ShiPin = null!;

    [RuntimeOnly]
    public PVPRewardData? reward;

    [RuntimeOnly]
    public PVPActivityInfo? pvpActivityInfo;

    public void Refresh(PVPRewardData tier, PlayerActivityRewardData? claim, PVPActivityInfo activity)
    {
        reward = tier;
        pvpActivityInfo = activity;
        var points = activity.PlayerIntegral;
        Reward_Obj.SetActive(tier.num1 != 0 || tier.num2 != 0);
        cell_one.SetValue(tier.reward1, tier.num1, tier, 1, claim?.Reward_1 ?? false, activity);
        cell_two.SetValue(tier.reward2, tier.num2, tier, 2, claim?.Reward_2 ?? false, activity);
        NumTitle.Text = tier.condition == 0 ? "" : tier.condition.ToString(Util.Culture);
        ShiPin.SetActive(false);
        SetSlider(tier, points);
        if (points < tier.condition)
            SetMark(jiantouAn);
        else
        {
            SetMark(jiantouLiang);
            ShiPin.SetActive(claim is not { Reward_2: true } && HasVideoReward(tier));
        }
        jiantou.Owner.SetActive(tier.condition != 0);
        Slider_Obj.SetActive(tier.condition != (int)activity.data.max);
    }

    // The player's marker rides on the bar's handle between two tiers, and sits on the tier's mark at its points.
    private void SetSlider(PVPRewardData tier, int points)
    {
        var span = tier.nextCondition - tier.condition;
        NumExp.Value = span > 0 ? (float)(points - tier.condition) / span : 0;
        PlayerNum.Text = points.ToString(Util.Culture);
        if (tier.condition < points && points < tier.nextCondition)
            Pin(Handle_Obj);
        else if (points == tier.condition)
            Pin(Num_Parent_Obj);
        else
            Player_Num_Obj.SetActive(false);
    }

    private void Pin(SceneObject anchor)
    {
        Player_Num_Obj.SetActive(true);
        Player_Num_Obj.Transform.SetParent(anchor.Transform, false);
        Player_Num_Obj.Rect()!.AnchoredPosition = Vector2.Zero;
    }

    private void SetMark(Sprite? sprite)
    {
        if (sprite is not null)
            jiantou.Sprite = sprite;
    }

    // The video mark shows where a reward waits for an advertisement: a diamond that is not yet claimed.
    private static bool HasVideoReward(PVPRewardData tier) =>
        (tier.reward2 == nameof(CheakPassRewardType.diamond) && tier.num2 != 0)
        || (tier.reward1 == nameof(CheakPassRewardType.diamond) && tier.num1 != 0);
}
