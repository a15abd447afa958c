namespace FrameWork;

/// <summary>Talents that the player has reached and not yet looked at.</summary>
public sealed class RedDotTanlent : RedDotBase
{
    public override bool ShowRedPointsOrNot(params object?[] args) => Player.player.talent.IsShowMainRedPoint();
}
