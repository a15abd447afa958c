/*
 * Holds the controls of one weapon at a time, building them on demand from a template. Refresh
 * picks the bow or the gun, drops the other, creates what is missing and passes its arguments on.
 * The StartTask event drops both, so the next Refresh builds new ones, and a battle's result hides
 * the container until Refresh shows it again.
 */
namespace FrameWork;

/// <summary>Makes the weapon's controls inside the HUD, anew for each objective that starts: a gun's, or a bow's.</summary>
public sealed class UIBattleInput : UIViewPartBase
{
    /// <summary>The templates of a gun's and a bow's controls, which the HUD copies as an objective starts.</summary>
    public const string GunInputPath = "UI/SniperGunInput",
        BowInputPath = "UI/BowFireInput";

    public Transform inputContainer = null!;

    public SniperGunInputPart? gunInput { get; private set; }
    public FirePartUI? bowInput { get; private set; }

    public override void OnChildStart() => Listen(true);

    public override void Refresh(object?[] args)
    {
        inputContainer.Owner.SetActive(true);
        // A role with no weapon here, or no role at all, gets the gun's controls.
        if (HudWorld.PlayerRole?.weapon != null)
        {
            DropGunInput();
            if (bowInput == null)
            {
                bowInput = Assets.Instantiate(BowInputPath, inputContainer).Require<FirePartUI>();
                // Runs once for each copy and before its first Refresh, which relies on what it
                // sets up.
                bowInput.OnChildStart();
            }
            bowInput.Refresh(args);
            return;
        }
        DropBowInput();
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
        HudEvents.Set(on, ConstKey.StartTask, DropBowInput);
        HudEvents.Set<bool, int>(on, ConstKey.Event_BattleResult, OnBattleResult);
    }

    private void DropBowInput()
    {
        bowInput?.Owner.Destroy();
        // Cleared so that Refresh builds a new copy instead of refreshing the destroyed one.
        bowInput = null;
    }

    private void DropGunInput()
    {
        gunInput?.Owner.Destroy();
        gunInput = null;
    }

    private void OnBattleResult(bool won, int level)
    {
        inputContainer.Owner.SetActive(false);
        // Null when the bow is in use, and then there is no fire to stop.
        gunInput?.CloseInputContainerUI();
    }
}
