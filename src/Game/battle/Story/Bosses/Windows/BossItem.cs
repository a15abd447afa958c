/*
 * Shows one boss's card by switching objects on and off. State, selection mark and name are set
 * apart from one another, so a caller that resets a card has to set all three.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A boss's card on the board: veiled, wanted or crossed out.</summary>
public sealed class BossItem : Component
{
    public enum BossItemState
    {
        Locked,
        Current,
        Complete,
    }

    public SceneObject SelectedObj = null!,
        AccomplishObj = null!,
        NomalMask = null!;
    public TweenPlayer redChaAnimator = null!;
    public TextLabel NameText = null!;
    public List<Image> UIBoss = [],
        UIBossBG = [];

    public void SwitchState(BossItemState state)
    {
        GameDebug.Log(state);
        NomalMask.SetActive(state == BossItemState.Locked);
        AccomplishObj.SetActive(state == BossItemState.Complete);
        // The tween jumps to its end, so a boss beaten earlier appears already crossed out;
        // PlayRedChaAnim replays it from the start.
        if (state == BossItemState.Complete)
            redChaAnimator.Tween.Complete();
    }

    public void SwitchSelectedState(bool selected, bool withAnim) => SelectedObj.SetActive(selected);

    public void RefreshName(string textKey) => NameText.Text = Text(textKey);

    public void PlayRedChaAnim() => redChaAnimator.Restart();
}
