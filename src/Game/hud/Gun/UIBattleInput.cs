namespace FrameWork;

/// <summary>Makes the gun's controls inside the HUD, anew for each objective that starts.</summary>
public sealed class UIBattleInput : UIViewPartBase
{
    private const string GunInputPath = "UI/SniperGunInput";

    public Transform inputContainer = null!;

    public SniperGunInputPart? gunInput { get; private set; }

    public override void OnChildStart() => Listen(true);

    public override void Refresh(object?[] args)
    {
        inputContainer.Owner.SetActive(true);
        if (gunInput == null)
        {
            gunInput = Assets.Instantiate(GunInputPath, inputContainer).Require<SniperGunInputPart>();
            gunInput.OnChildStart();
        }
        gunInput.Refresh(args);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        Listen(false);
    }

    private void Listen(bool on)
    {
        HudEvents.Set(on, ConstKey.StartTask, DropGunInput);
        HudEvents.Set<bool, int>(on, ConstKey.Event_BattleResult, OnBattleResult);
    }

    private void DropGunInput()
    {
        gunInput?.Owner.Destroy();
        gunInput = null;
    }

    private void OnBattleResult(bool won, int level)
    {
        inputContainer.Owner.SetActive(false);
        gunInput?.CloseInputContainerUI();
    }
}
