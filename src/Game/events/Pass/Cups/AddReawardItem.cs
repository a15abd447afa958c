using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The marker on the cup track where the player stands: the cups held and the rank's bonus.</summary>
public sealed class AddReawardItem : Component
{
    public TextLabel CupNum = null!,
        AddNum = null!;

    public void Refresh()
    {
        // Shown to two places at most, so that a float's last digit does not show.
        var addition = RankSystem.Instance.currentRankInfo.addition * 100;
        AddNum.Text = "+" + LanguageController.Instance.Percent(addition);
        CupNum.Text = Profile.cup.ToString(Util.Culture);
    }
}
