using FrameWork.Data;

namespace FrameWork;

/// <summary>
/// One level of the battle pass's ladder: its points, a bar of the hundred points below it, and its three rewards.
/// The last level also has a bar of the fifty points above it.
/// </summary>
public sealed class CheckRewardItem : Component
{
    private const int FirstIndex = 0,
        LastIndex = 14;
    private const float BarPoints = 100,
        LastBarPoints = 50;

    public Image scoreSlider1 = null!,
        scoreSlider2 = null!,
        scoreSlider3 = null!;
    public CheckPassRewardData? data;
    public TextLabel stageScore = null!;
    public CheckRewardItemCell item1 = null!,
        item2 = null!,
        item3 = null!;
    public SceneObject slider1 = null!,
        slider2 = null!,
        slider3 = null!;

    public void Refresh(CheckPassRewardData row, int index)
    {
        data = row;
        slider1.SetActive(false);
        slider2.SetActive(false);
        slider3.SetActive(false);
        scoreSlider1.FillAmount = scoreSlider2.FillAmount = scoreSlider3.FillAmount = 0;
        slider1.SetActive(index == FirstIndex);
        slider2.SetActive(index != FirstIndex);
        slider3.SetActive(index == LastIndex);
        stageScore.Text = row.CheckPassScore.ToString(Util.Culture);
        var score = PassIcons.Score;
        var below = Math.Clamp((score - (row.CheckPassScore - BarPoints)) / BarPoints, 0, 1);
        scoreSlider1.FillAmount = scoreSlider2.FillAmount = below;
        scoreSlider3.FillAmount = Math.Clamp((score - row.CheckPassScore) / LastBarPoints, 0, 1);
        item1.Refresh(row, CheckRewardItemCell.Ordinary);
        item2.Refresh(row, CheckRewardItemCell.FirstExtra);
        item3.Refresh(row, CheckRewardItemCell.SecondExtra);
    }
}
