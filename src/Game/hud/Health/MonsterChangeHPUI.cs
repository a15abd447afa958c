namespace FrameWork;

/// <summary>The HUD's health bars and damage numbers in a monster battle, and the queen's bar.</summary>
public sealed class MonsterChangeHPUI : UIViewPartBase
{
    private static Slider? bossHpSlider;

    // The queen is made before the HUD is, so her bar waits for it.
    private static bool s_showsBoss;
    private static float s_bossHealth = 1;

    public Template sliderTemplate = null!,
        scoreTemplate = null!;
    public Transform Parent = null!;

    public static MonsterHPSliderController<MonsterHpSlider>? sliderController { get; private set; }
    public static MonsterHPSliderController<MonsterScoreChange>? scoreController { get; private set; }

    public static void ShowBossSlider(bool isShow)
    {
        s_showsBoss = isShow;
        DrawBossSlider();
    }

    public static void ChangeHp(IBiology ai, float hp, Transform? hurtPos, bool isTimeLimit)
    {
        s_bossHealth = hp / ai.MaxHp;
        DrawBossSlider();
    }

    public override void OnChildStart()
    {
        sliderController = new(sliderTemplate, Parent);
        scoreController = new(scoreTemplate, Parent);
        bossHpSlider = Transform.Find("BossLSlider")?.Get<Slider>();
        DrawBossSlider();
    }

    public override void OnCloseStart()
    {
        sliderController?.ClearAll();
        scoreController?.ClearAll();
    }

    public void EndGVEGame(bool won) => sliderController?.ClearAll();

    protected override void Destroyed()
    {
        base.Destroyed();
        if (bossHpSlider?.Transform.IsWithin(Transform) == true)
            (sliderController, scoreController, bossHpSlider) = (null, null, null);
    }

    private static void DrawBossSlider()
    {
        if (!bossHpSlider.Exists())
            return;
        bossHpSlider!.Show(s_showsBoss);
        bossHpSlider.Value = s_bossHealth;
    }
}
