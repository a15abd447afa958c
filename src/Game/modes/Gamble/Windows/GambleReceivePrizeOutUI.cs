namespace FrameWork;

/// <summary>Leaves the gallery with what the run has won, marking the prize rings passed.</summary>
public sealed class GambleReceivePrizeOutUI : GalleryQuestionWindow
{
    public UIBtnBase CancelButton = null!,
        CancelButton1 = null!,
        ReceivePrizeBtn = null!;
    public SceneObject reach25 = null!,
        reach50 = null!,
        reach75 = null!,
        reach100 = null!;

    // Each prize ring's number, bright once passed and dim before, so that the row never reads as all four passed.
    public TextLabel? number25,
        number50,
        number75,
        number100;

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
        Mark(reach25, number25, ring > 25);
        Mark(reach50, number50, ring > 50);
        Mark(reach75, number75, ring > 75);
        Mark(reach100, number100, ring > 100);
    }

    private static void Mark(SceneObject reach, TextLabel? number, bool passed)
    {
        reach.SetActive(passed);
        number?.Color = Palette.Get(passed ? "text" : "dim");
    }

    public override void OnPhysicalBack() => CloseSelf();

    public void ReceivePrize()
    {
        EndTheRun();
        CloseSelf();
        Gamble.SaveGambleEndData();
        // Shown before the first run is over, so that the diamonds shown include the fee that came back with them.
        Gamble.ResultRward();
        Gamble.SaveFirstEnter();
    }
}
