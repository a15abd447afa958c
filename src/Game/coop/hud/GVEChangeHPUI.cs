namespace FrameWork;

/// <summary>
/// The pools of the bars and numbers that float over co-op monsters: a monster's health, the damage of the
/// player's hits, and the souls of the player's kills. The rest of the battle reaches them through the static faces.
/// </summary>
public sealed class GVEChangeHPUI : UIViewPartBase
{
    // When few of a spawner's monsters are left, every monster on the field shows its bar in the same frame: a wave of
    // sixty would make sixty there. They are made ahead instead, a few a frame, as the HUD comes up.
    private const int BarsAhead = 60,
        BarsAFrame = 4;

    public Template sliderTemplate = null!,
        hpChangeTemplate = null!,
        scoreTemplate = null!;
    public Transform Parent = null!,
        HPParent = null!;

    private bool listening;
    private int stockedBars;

    public static HPSliderController<HPSlider>? sliderController
    {
        get => Own.sliderController;
        set => Own.sliderController = value;
    }
    public static HPSliderController<HPChange>? hpChangeController
    {
        get => Own.hpChangeController;
        set => Own.hpChangeController = value;
    }
    public static HPSliderController<ScoreChange>? scoreChangeController
    {
        get => Own.scoreChangeController;
        set => Own.scoreChangeController = value;
    }

    public override void OnChildStart()
    {
        base.OnChildStart();
        Own.Maker = this;
        sliderController = new(sliderTemplate, Parent);
        hpChangeController = new(hpChangeTemplate, HPParent);
        scoreChangeController = new(scoreTemplate, HPParent);
        Listen(true);
        stockedBars = 0;
    }

    protected override void Update()
    {
        if (stockedBars >= BarsAhead || sliderController is not { } bars)
            return;
        bars.Stock(BarsAFrame);
        stockedBars += BarsAFrame;
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        ClearAll();
        Listen(false);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Listen(true);
    }

    public void EndGVEGame(bool won) => ClearAll();

    private static void ClearAll()
    {
        sliderController?.ClearAll();
        hpChangeController?.ClearAll();
        scoreChangeController?.ClearAll();
    }

    private void Listen(bool on)
    {
        if (listening == on)
            return;
        listening = on;
        HudEvents.Set<bool>(on, ConstKey.Event_EndGVEGame, EndGVEGame);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        Listen(false);
        // The pools' copies went with the HUD; kept here, they would hold the battle that it was made in.
        if (Own.Maker == this)
            (Own.Maker, sliderController, hpChangeController, scoreChangeController) = (null, null, null, null);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public GVEChangeHPUI? Maker;
        public HPSliderController<HPSlider>? sliderController;
        public HPSliderController<HPChange>? hpChangeController;
        public HPSliderController<ScoreChange>? scoreChangeController;
    }
}
