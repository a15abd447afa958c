/*
 * Connects the controls that guns share to the player's gun. OnChildStart wires the buttons and
 * the aim area; Refresh then subscribes to the gun's two ammunition counts and to the buff and
 * hunting events. Subclasses add firing and buff feedback by overriding the empty virtual methods.
 * Gun is looked up at each use, but the count subscriptions stay with the gun held at the last
 * Refresh, so a change of gun needs another one.
 */
using R3;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>What every gun's controls have: fire buttons, the aim area, reloading and the ammunition count.</summary>
public class GunInputUIPartBase : UIViewPartBase
{
    public UIScrollBase scroll = null!;
    public UIBtnBase fireBtn = null!,
        Hud_fireBtn = null!;
    public UIBtnBase? reloadBtn;
    public TextLabel? currentBulletText,
        maxBulletText,
        Hud_Shot_Cus_CurValue,
        Hud_Shot_Cus_MaxValue;

    private IDisposable? currentCountSub,
        maxCountSub;

    public GunBase? Gun => PlayerRole?.gun;

    /// <summary>
    /// False without a gun or with a full one: 5 of 5 hides the reload button, 4 of 5 shows it.
    /// </summary>
    protected bool CanReload => Gun is { } gun && gun.currentBulletCount.Value != gun.maxCount.Value;

    private static DragRouter? Router => Battles.Rules.AimRouter;

    public override void OnChildStart()
    {
        foreach (var button in (UIBtnBase[])[fireBtn, Hud_fireBtn])
        {
            button.AddPointDown(OnPointDown);
            button.AddPointUp(OnPointUp);
        }
        reloadBtn?.AddListener(OnClickReload);
        scroll.AddDrag(OnScrollDrag);
        scroll.AddDragUp(OnScrollDragUp);
    }

    public override void Refresh(object?[] args)
    {
        // The old subscriptions go first, or the labels would follow the earlier gun as well as
        // the present one.
        DropCounts();
        currentCountSub = Gun?.currentBulletCount.Subscribe(OnCurrentCountChange);
        maxCountSub = Gun?.maxCount.Subscribe(OnMaxCountChange);
        Listen(true);
    }

    /// <summary>
    /// Only the events stop here; the count subscriptions last until the next Refresh or the
    /// destruction.
    /// </summary>
    public override void OnCloseComplete() => Listen(false);

    public virtual void OnPointUp() { }

    public virtual void OnPointDown() { }

    public virtual void OnRemoveBuff(Buff buff) { }

    public virtual void OnAddBuff(Buff buff) { }

    public void OnClickReload() => Gun?.Reload(needDelay: false);

    protected override void Destroyed()
    {
        base.Destroyed();
        DropCounts();
        Listen(false);
    }

    // Raised with true as the hunting rifle fires and false once the shot is scored.
    private void ShowHuntingCount(bool firing) => ShowHuntingCount();

    /// <summary>
    /// Without a gun the label is blanked rather than left with the last count.
    /// </summary>
    protected void ShowHuntingCount() => Hud_Shot_Cus_CurValue?.Text = Gun?.currentBulletCount.Value.ToString() ?? "";

    private static void OnScrollDrag(Vector2 position, Vector2 delta, float time) =>
        Router?.scrollDragEvent?.Invoke(new Vector3(delta, 0));

    private static void OnScrollDragUp(Vector2 position, Vector2 delta) => Router?.scrollDragUpEvent?.Invoke(delta);

    private void Listen(bool on)
    {
        HudEvents.Set<Buff>(on, ConstKey.Event_AddBuff, OnAddBuff);
        HudEvents.Set<Buff>(on, ConstKey.Event_RemoveBuff, OnRemoveBuff);
        HudEvents.Set<bool>(on, ConstKey.Event_Hunt_BuletFire, ShowHuntingCount);
    }

    private void DropCounts()
    {
        currentCountSub?.Dispose();
        maxCountSub?.Dispose();
    }

    private void OnCurrentCountChange(int count)
    {
        currentBulletText?.Text = count.ToString();
        ShowHuntingCount();
        reloadBtn?.Show(CanReload);
    }

    private void OnMaxCountChange(int count)
    {
        maxBulletText?.Text = count.ToString();
        Hud_Shot_Cus_MaxValue?.Text = count.ToString();
    }
}
