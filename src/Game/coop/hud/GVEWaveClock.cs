using FrameWork.Battle;

namespace FrameWork;

/// <summary>
/// The time left of a wave that ends on the clock, beside the monsters left, so that a wave that gives way to the next
/// with monsters still standing does so in sight. Hidden while the wave ends only on kills or the squad's souls. It
/// speaks in the language's units, as every other countdown of the game does.
/// </summary>
public sealed class GVEWaveClock : Component
{
    public SceneObject face = null!;
    public TextLabel clockText = null!;

    private int _shown = -1;

    protected override void Update()
    {
        var left = BattleController.Instance.GetCtrl<BattleGVENodeController>()?.SecondsLeft;
        face.SetActive(left is not null);
        if (left is not { } seconds)
            return;
        var whole = (int)MathF.Ceiling(seconds);
        if (whole == _shown)
            return;
        _shown = whole;
        clockText.Text = Util.formatDateTime(whole);
    }
}
