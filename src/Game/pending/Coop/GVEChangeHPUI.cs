namespace FrameWork;

public class GVEChangeHPUI : UIViewPartBase
{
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

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public HPSliderController<HPSlider>? sliderController;
        public HPSliderController<HPChange>? hpChangeController;
        public HPSliderController<ScoreChange>? scoreChangeController;
    }
}
