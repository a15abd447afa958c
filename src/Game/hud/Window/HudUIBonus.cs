using Game.Monster.AI;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>
/// Flashes the name of the best bonus that a head shot has earned, over the window that the shot was fired from and
/// under every window that opens after it.
/// </summary>
public sealed class HudUIBonus : Component
{
    public TextLabel TitleText = null!,
        TitleText1 = null!;
    public SceneObject Title = null!;
    public AlphaGroup[] discription = [];

    /// <summary>The banner's animation; the banner shows for as long as it lasts.</summary>
    public TweenPlayer clip = null!;

    // The window that the banner stands over while it shows.
    private Transform? _over;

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
        StandOverTheWindows();
        Title.Replay();
        GamePlay.Instance.StartRoutine(WaitFor());
    }

    /// <summary>Keeps the banner over the window it stands over, as that window comes to the front again.</summary>
    internal void CameToFront(Transform window)
    {
        if (window == _over && Title.ActiveSelf)
            Transform.SetAsLastSibling();
    }

    // Behind the windows the scope's lines ran across it; in front of them all it would stand over the pause and the
    // results. So it goes among the windows, just over those on screen now, and pop-ups and windows opened later cover it.
    private void StandOverTheWindows()
    {
        var windows = UIController.Instance.commpont.winParent;
        if (Transform.Parent != windows)
            Transform.SetParent(windows, keepWorldPlacement: false);
        _over = null;
        foreach (var window in windows.Children)
            if (window != Transform && window.Owner.ActiveSelf)
                _over = window;
        Transform.SetAsLastSibling();
    }

    public IEnumerator WaitFor()
    {
        yield return Wait.RealSeconds(clip.Duration);
        Title.SetActive(false);
    }
}
