namespace FrameWork;

/// <summary>Lets a chest's opening, a timeline of its own, ask the reveal window to wait for Continue.</summary>
public sealed class ChestOpening : Component
{
    private static ShowGetMagickaPopWin? Reveal =>
        UIController.Instance.View<ShowGetMagickaPopWin>(WinName.ShowGetMagickaPopWin);

    public void PauesTimeLine() => Reveal?.PauesTimeLine();

    public void Pause() => Reveal?.Pause();
}
