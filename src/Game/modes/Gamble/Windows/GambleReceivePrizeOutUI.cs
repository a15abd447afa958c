namespace FrameWork;

/// <summary>Leaves the gallery with what the run has won, marking the prize rings passed.</summary>
public sealed class GambleReceivePrizeOutUI : UIViewBase
{
    public UIBtnBase CancelButton = null!,
        CancelButton1 = null!,
        ReceivePrizeBtn = null!;
    public SceneObject reach25 = null!,
        reach50 = null!,
        reach75 = null!,
        reach100 = null!;

    private static GambleSystem Gamble => GambleSystem.Instance;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        CancelButton1.AddListener(OnPhysicalBack);
        ReceivePrizeBtn.AddListener(ReceivePrize);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var ring = Gamble.currentRingNum;
        reach25.SetActive(ring > 25);
        reach50.SetActive(ring > 50);
        reach75.SetActive(ring > 75);
        reach100.SetActive(ring > 100);
    }

    public override void OnPhysicalBack() => CloseSelf();

    public void ReceivePrize()
    {
        CloseSelf();
        Gamble.SaveGambleEndData();
        // Shown before the first run is over, so that the diamonds shown include the fee that came back with them.
        Gamble.ResultRward();
        Gamble.SaveFirstEnter();
    }
}
