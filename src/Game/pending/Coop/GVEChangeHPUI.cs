namespace FrameWork;

public class GVEChangeHPUI : UIViewPartBase
{
    public static HPSliderController<HPSlider>? sliderController;
    public static HPSliderController<HPChange>? hpChangeController;
    public static HPSliderController<ScoreChange>? scoreChangeController;
}
