/*
 * Keeps a hint panel in step with the battle by gathering state from events and redrawing from it
 * in every frame. The zoom is followed from InitNode on, while target and reload state are
 * followed only during a run. Refresh hides the panel unless the HUD is in front and the battle
 * goes on, then calls Show, which subclasses override to choose the hints. Event_FireAI completes
 * the node, and leaving the battle fails it.
 */
namespace FrameWork.GameGuide;

/// <summary>Shows hints over a battle until a shot is about to kill. They step aside while the HUD is not in front.</summary>
public abstract class HintGuideNode(GuideEntry entry, string template) : GuideNodeUIClick(entry)
{
    public const string prefabPath = "UI/GameGuide/";

    private GuideHintView? instancePrefab;
    private int trempMagnifcation;

    public string prefabName { get; } = template;

    /// <summary>The zoom beyond which the scope counts as zoomed in.</summary>
    public int magnification { get; } = entry.Int("magnification");

    protected bool isOpenMirror => IsZoomed(trempMagnifcation);
    protected bool HasTarget { get; private set; }
    protected bool IsReloading { get; private set; }
    protected virtual bool MarksTargets => true;

    // The scope may be up before the node starts.
    public override void InitNode()
    {
        Always.On<int>(ConstKey.Event_MagnificationChange, OnMagnificationChange);
        // A restart counts as zoom 0, so a scope raised in the last attempt is not taken as still
        // up.
        Always.On(ConstKey.Event_GameRestart, () => OnMagnificationChange(0));
    }

    public override void StartNode()
    {
        instancePrefab = Assets.Find<Template>(prefabPath + prefabName)?.Instantiate<GuideHintView>(Overlay.Transform);
        if (instancePrefab is null)
        {
            Log.Error($"Guide {id} has no hint {prefabPath}{prefabName}.");
            Fail();
            return;
        }
        // A node may run more than once, so these start afresh. The zoom is kept, since it may
        // have changed before the start.
        HasTarget = IsReloading = false;
        WhileRunning.On<AIBase?>(ConstKey.Event_FindRole, TargetChange);
        WhileRunning.On(ConstKey.Event_FireAI, OnFireAi);
        WhileRunning.On<Buff>(ConstKey.Event_AddBuff, OnEvnentGet);
        WhileRunning.On<Buff>(ConstKey.Event_RemoveBuff, OnEvnentRemove);
        WhileRunning.On<int>(ConstKey.Event_BattleExit, _ => Fail());
        WhileRunning.EveryFrame(Refresh);
        if (MarksTargets)
        {
            Story.GetCtrl<BattleAICtrl>()?.ShowIcon(true);
            Story.GetCtrl<BattlePropsCtrl>()?.ShowIcon(true);
        }
        // Sets the panel's visibility and hints at once, without waiting for the first frame
        // callback.
        Refresh();
    }

    /// <summary>
    /// Strictly above the limit: with magnification 4, a zoom of 4 is still unscoped and 5 is
    /// scoped.
    /// </summary>
    protected virtual bool IsZoomed(int zoom) => zoom > magnification;

    protected virtual void Show(GuideHintView hints) =>
        hints.Show(scope: !isOpenMirror, search: false, shoot: isOpenMirror && HasTarget);

    protected override void Stop()
    {
        base.Stop();
        instancePrefab?.Owner.Destroy();
        instancePrefab = null;
    }

    private void Refresh()
    {
        if (instancePrefab is null)
            return;
        var isFighting = Windows.currentUI?.winName == WinName.HudUI && !Story.IsPVEEnd;
        instancePrefab.Owner.SetActive(isFighting);
        if (isFighting)
            Show(instancePrefab);
    }

    private void OnMagnificationChange(int zoom) => trempMagnifcation = zoom;

    private void TargetChange(AIBase? target) => HasTarget = target is not null;

    /// <summary>
    /// Other buffs leave the flag as it is; only GunReload raises it, and only its removal below
    /// lowers it.
    /// </summary>
    private void OnEvnentGet(Buff buff) => IsReloading |= buff.buffID == BuffID.GunReload;

    private void OnEvnentRemove(Buff buff) => IsReloading &= buff.buffID != BuffID.GunReload;

    private void OnFireAi() => NodeSuccees();
}
