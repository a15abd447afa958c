/*
 * Opens the HUD window on the hunt view, keeps the view it finds there, and passes it the place in
 * the duel on each run. The step is done when the HUD calls back.
 */
namespace FrameWork.Hunt;

/// <summary>Opens the hunt HUD at the battle's opening, and lets it play its part of every turn change.</summary>
public sealed class HuntOpenHUDUI : BattleHuntProcess
{
    public const string ViewName = "HudUI_Hunt";

    public UIHud_Hunt? UIHudHunt { get; private set; }

    public override BattleHuntProcess Run(NodeInfo info, E_RunPlace place)
    {
        // The same step object serves each turn, so the last turn's completion has to be cleared
        // first.
        IsDone = false;
        if (Opens(place) || UIHudHunt is null)
        {
            Windows.Get(WinName.HudUI)?.ChangeView(ViewName);
            Windows
                .OpenWin(WinName.HudUI, OpenFlag.Ignore)
                ?.OnStartCallBack(model =>
                {
                    UIHudHunt = model.GetEntityBase<UIHud_Hunt>();
                    Tell(place);
                });
        }
        else
            Tell(place);
        return this;
    }

    private void Tell(E_RunPlace place)
    {
        // With no hunt view to call back, the step finishes at once instead of holding up the
        // turn.
        if (UIHudHunt is { } hud)
            hud.OnGamePlace(place, OnUIEnd);
        else
            OnUIEnd();
    }

    private void OnUIEnd()
    {
        Windows.CloseLoading(0.5f);
        Done();
    }
}
