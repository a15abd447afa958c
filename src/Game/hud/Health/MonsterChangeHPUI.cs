/*
 * Keeps one bar and one damage number pool for the monster battle, and draws the boss bar from a
 * shown flag and a health fraction. All of it sits in Kept, not in the HUD instance, so the static
 * calls work with no HUD on screen. ShowBossSlider and ChangeHp store their value first and then
 * draw; OnChildStart finds the slider and draws again, which brings in whatever was stored before.
 */
namespace FrameWork;

/// <summary>The HUD's health bars and damage numbers in a monster battle, and the queen's bar.</summary>
public sealed class MonsterChangeHPUI : UIViewPartBase
{
    private static Slider? bossHpSlider
    {
        get => Own.bossHpSlider;
        set => Own.bossHpSlider = value;
    }

    // The queen is made before the HUD is, so her bar waits for it.
    private static bool s_showsBoss
    {
        get => Own.s_showsBoss;
        set => Own.s_showsBoss = value;
    }
    private static float s_bossHealth
    {
        get => Own.s_bossHealth;
        set => Own.s_bossHealth = value;
    }

    public Template sliderTemplate = null!,
        scoreTemplate = null!;
    public Transform Parent = null!;

    public static MonsterHPSliderController<MonsterHpSlider>? sliderController
    {
        get => Own.sliderController;
        private set => Own.sliderController = value;
    }
    public static MonsterHPSliderController<MonsterScoreChange>? scoreController
    {
        get => Own.scoreController;
        private set => Own.scoreController = value;
    }

    public static void ShowBossSlider(bool isShow)
    {
        s_showsBoss = isShow;
        DrawBossSlider();
    }

    public static void ChangeHp(IBiology ai, float hp, Transform? hurtPos, bool isTimeLimit)
    {
        // Stored as a fraction of full health: 250 of 1000 gives 0.25.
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
        // A newer HUD may have put its own slider and controllers in the shared fields by now, so
        // they are emptied only if the slider lies under this one.
        if (bossHpSlider?.Transform.IsWithin(Transform) == true)
            (sliderController, scoreController, bossHpSlider) = (null, null, null);
    }

    private static void DrawBossSlider()
    {
        // Without a slider the stored values simply wait for the draw in OnChildStart.
        if (!bossHpSlider.Exists())
            return;
        bossHpSlider!.Show(s_showsBoss);
        bossHpSlider.Value = s_bossHealth;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public Slider? bossHpSlider;
        public bool s_showsBoss;
        /// <summary>
        /// Starts full, so a bar shown before the first hit isn't empty.
        /// </summary>
        public float s_bossHealth = 1;
        public MonsterHPSliderController<MonsterHpSlider>? sliderController;
        public MonsterHPSliderController<MonsterScoreChange>? scoreController;
    }
}
