namespace FrameWork;

/// <summary>Talents that the player has reached and not yet looked at.</summary>
public sealed class RedDotTanlent : RedDotBase
{
    // The record's unlocked count never moves, so testing it against the chapter would light the dot for good once
    // the first chapters are done; it shows what the main window's talent dot shows instead.
    public override bool ShowRedPointsOrNot(params object?[] args) => Player.player.talent.IsShowMainRedPoint();
}
