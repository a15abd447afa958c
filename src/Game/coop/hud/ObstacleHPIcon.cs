/*
 * Keeps an obstacle's health and shield bars over its body in the world. Show binds the icon to an
 * obstacle and sets the health bar, LateUpdate follows the body, and the shield bar is driven by
 * events. Those events arrive for other targets too, so each handler first compares the sender
 * with eagleTipProp.
 */
namespace FrameWork;

/// <summary>The health, and the shield while one is up, of an obstacle, floating above it.</summary>
public sealed class ObstacleHPIcon : WorldIcon
{
    public Slider soulSlider = null!;
    public Slider ShieldSlider = null!;

    private bool listening;

    public bool isShow { get; private set; }
    public GVEObstacle? eagleTipProp { get; private set; }
    public float hpPercent { get; private set; }

    public void Show(GVEObstacle obstacle)
    {
        // Subscribes on the first Show alone; a second subscription for a reused icon would run
        // each handler twice.
        if (!listening)
        {
            listening = true;
            ShieldSlider.Show(false);
            Listen(true);
        }
        eagleTipProp = obstacle;
        isShow = true;
        // Places the icon now, so that it does not stand at its former place until the next late
        // update.
        LateUpdate();
        // An obstacle with no maximum health shows an empty bar instead of dividing by zero; 50 of
        // 200 gives 0.25.
        hpPercent = obstacle.MaxHp > 0 ? obstacle.hp / obstacle.MaxHp : 0;
        soulSlider.Value = hpPercent;
    }

    protected override void LateUpdate()
    {
        // Without a body to follow or a player's role, the icon stays where it was last put.
        if (!isShow || eagleTipProp is not { HasView: true } obstacle || HudWorld.PlayerRole is null)
            return;
        var body = obstacle.view.Position;
        Follow(body, body + obstacle.tipOffset);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        if (listening)
            Listen(false);
    }

    // The icon keeps listening while it waits in its pool; it answers only for the obstacle it showed last.
    private void Listen(bool on)
    {
        HudEvents.Set<GVETarget, float>(on, ConstKey.Event_GVE_TargetHpChangedShield, OnShieldChanged);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.AddedEvent, OnAddSpecialState);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.RemovedEvent, OnRemoveSpecialState);
    }

    private void OnAddSpecialState(IRole role, ISpecialState state)
    {
        if (role != eagleTipProp || role.isDead || state.specialStateID != SpecialStateID.GVEShield)
            return;
        ShieldSlider.Value = 1;
        ShieldSlider.Show();
    }

    private void OnRemoveSpecialState(IRole role, ISpecialState state)
    {
        if (role == eagleTipProp && state.specialStateID == SpecialStateID.GVEShield)
            ShieldSlider.Show(false);
    }

    private void OnShieldChanged(GVETarget target, float value)
    {
        // The pattern demands a maximum above zero, which guards the division below: 30 left of
        // 120 sets the bar to 0.25.
        if (
            target == eagleTipProp
            && target.specialStateElement.GetState(SpecialStateID.GVEShield)
                is TimerSpeicalState { args: [ShieldStateParam { maxValue: > 0 } shield, ..] }
        )
            ShieldSlider.Value = value / shield.maxValue;
    }
}
