namespace FrameWork.Battle.Hunt;

/// <summary>The tip that opens each turn: the round, and whose turn it is, in the colour of that hunter.</summary>
public sealed class HudUI_Hunt_RoundTipsPanel : Component
{
    public TextLabel TextRound = null!,
        TextName1 = null!;
    public Image Icon = null!,
        IconBg = null!,
        Fill = null!;
    public Color Red = Color.FromRgb(0x35C6D9),
        Blue = Color.FromRgb(0xFFB020);

    public void InitData(bool isRobot, int round)
    {
        TextRound.Text = Menus.Text("hunt_024", round);
        var rival = BattleHuntController.Mode.HunterRobot;
        TextName1.Text = isRobot
            ? Menus.Text("hunt_025", TextLabel.Escaped(rival?.NickName ?? ""))
            : Menus.Text("hunt_058");
        var tint = isRobot ? Red : Blue;
        (IconBg.Color, Fill.Color) = (tint, tint);
    }
}
