using Game.Monster.AI;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>Flashes the name of the best bonus that a head shot has earned.</summary>
public sealed class HudUIBonus : Component
{
    public TextLabel TitleText = null!,
        TitleText1 = null!;
    public SceneObject Title = null!;
    public AlphaGroup[] discription = [];

    /// <summary>The banner's animation; the banner shows for as long as it lasts.</summary>
    public TweenPlayer clip = null!;

    public void OnAddBonus(AIBase ai, Bonus[] bonuses, float total, KillWayInfo[] killWays) =>
        ShowIcon(ai, bonuses, total);

    public void ShowIcon(AIBase ai, Bonus[] bonuses, float totle)
    {
        foreach (var line in discription)
            line.Alpha = 0;
        if (bonuses.Length > 0)
            Show(ai, bonuses.Length - 1, [.. bonuses.Order()]);
    }

    public void Show(AIBase ai, int order, List<Bonus> bonuses)
    {
        var key = bonuses[order].name;
        TitleText.Text = TitleText1.Text = Words(key == "killway4" && ai is HuntAnimal ? "killway14" : key);
        Title.Replay();
        GamePlay.Instance.StartRoutine(WaitFor());
    }

    public IEnumerator WaitFor()
    {
        yield return Wait.RealSeconds(clip.Duration);
        Title.SetActive(false);
    }
}
