namespace FrameWork;

/// <summary>Marks a breakable thing on the HUD while the player faces it.</summary>
public sealed class BrokenTipObject : Component, ITriggerListener
{
    private bool _isSpent;

    public bool haveBrokenTip;
    public Vector3 breakableTipOffset;

    /// <summary>Whether the player must also be within <see cref="showDis"/>.</summary>
    public bool distanceShow;
    public float showDis = 1;
    public bool isForward;

    /// <summary>The arrows that it takes to remove the mark.</summary>
    public int hp = 1;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<ArrowBase>() != null && hp-- == 1)
            OnBroken();
    }

    public void OnBroken()
    {
        _isSpent = true;
        SwitchRender(false);
    }

    public void SwitchRender(bool isOpen)
    {
        if (!haveBrokenTip)
            return;
        // Turning away and back must not mark a wreck again.
        if (isOpen && !_isSpent)
            BreakableTipIconController.RegistTipIcon(Transform, breakableTipOffset);
        else
            BreakableTipIconController.UnRegistTipIcon(Transform);
    }

    public void Switch(bool isOpen)
    {
        if (isOpen == isForward)
            return;
        isForward = isOpen;
        SwitchRender(isOpen);
    }

    protected override void Started()
    {
        isForward = true;
        if (Get<TriggerMine>() is { } mine)
            showDis = Util.ToFloat(mine.Parameter1?.Split('_')[0]);
    }

    protected override void Enabled() => SwitchRender(true);

    protected override void Disabled() => SwitchRender(false);

    protected override void Update()
    {
        if (LevelWorld.PlayerRole is not { } role || !role.Exists())
            return;
        var sight = Transform.Position - role.Transform.Position;
        var isAhead = sight == Vector3.Zero || Vector3.Dot(role.Transform.Forward, sight) > 0;
        Switch(isAhead && (!distanceShow || sight.Length() < showDis));
    }
}
