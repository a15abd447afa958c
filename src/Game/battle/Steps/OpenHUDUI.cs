namespace FrameWork;

/// <summary>Opens the HUD and gives the player control.</summary>
public sealed class OpenHUDUI : BattleProcess
{
    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        if (Battle.CurrentBattleType == BattleType.PVE)
            Story.isPreOpenHud = false;
        Windows.LiftLoading(0.3f);
        Windows.Get(WinName.HudUI)?.ChangeView(nameof(WinName.HudUI));
        Windows.OpenWin(WinName.HudUI);
        Battle.GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(true);
        StartForThisAttempt(SettleIn());
        Done();
        return this;
    }

    // While the player has yet to move, so that the first shot and kill neither make their effects nor meet the collector.
    private static IEnumerator SettleIn()
    {
        // The HUD's first frame shows before anything else is done.
        yield return null;
        if (PlayerRole?.gun is { } gun && Battle.GetCtrl<BattleEffectCtrl>() is { } effects)
            foreach (var name in ShotEffects(GunStyle.Of(gun.GunType)))
            {
                effects.PreLoadEffect(name);
                yield return null;
            }
        // The start steps leave megabytes in the collector's nursery, which its next pass must move, for ten
        // milliseconds or more. Moved now, that pass falls neither on the first shot nor on the first kill.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    private static IEnumerable<EffectName> ShotEffects(GunStyle style)
    {
        yield return style.Flash;
        if (style.Tracer is { } tracer)
        {
            yield return tracer.Bullet;
            if (tracer.Trail is { } trail)
                yield return trail;
        }
        foreach (var mark in Obstacle.PlainMarks)
            yield return mark;
    }
}
