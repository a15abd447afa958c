/*
 * MonoSingleton whose ShowBossSlider takes a show flag without storing it.
 */
namespace FrameWork;

public class MonsterChangeHPUI : MonoSingleton<MonsterChangeHPUI>
{
    public void ShowBossSlider(bool show) { }
}
