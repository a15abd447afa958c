/*
 * Wires one button to GamePlay's exit and the other to the back action, which just closes the
 * pop-up and stays in the game.
 */
namespace FrameWork;

/// <summary>Asks whether to leave the game.</summary>
public sealed class ExitGamePopWindow : UIViewBase
{
    public UIBtnBase ExitButton = null!;
    public UIBtnBase CancelButton = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        ExitButton.AddListener(GamePlay.Instance.ExitGame);
        CancelButton.AddListener(OnPhysicalBack);
    }

    public override void OnPhysicalBack() => CloseSelf();
}
