namespace FrameWork.Battle;

/// <summary>
/// What the battles' window parts share: in a fight a drag aims from its first pixel, in the menus only past a few,
/// and a restart clears the screen for the new fight.
/// </summary>
public abstract class BattleWindows : DragRouter
{
    private const int BattleDragThreshold = 1;
    private const int MenuDragThreshold = 30;

    protected static UIController Windows => UIController.Instance;
    protected static UIHud? Hud => Windows.View<UIHud>(WinName.HudUI);

    public override void OnExit(OutGameStation station)
    {
        base.OnExit(station);
        AimAsInTheMenus();
    }

    /// <summary>Closes every window that stands on the screen, and lets a drag aim at once.</summary>
    protected static void ClearForTheFight()
    {
        if (Windows.currentUI != null)
            Windows.CloseAllShownWin(needAnim: false);
        AimFromTheFirstPixel();
    }

    /// <summary>Lets a drag aim from its first pixel, until the battle is left.</summary>
    public static void AimFromTheFirstPixel() => UISystem.Current.DragThreshold = BattleDragThreshold;

    /// <summary>Lets a drag in the menus wait for a deliberate move again.</summary>
    public static void AimAsInTheMenus() => UISystem.Current.DragThreshold = MenuDragThreshold;
}
