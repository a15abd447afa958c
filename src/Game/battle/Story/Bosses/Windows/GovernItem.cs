/*
 * Draws a boss's card by swapping its sprite and colours and shading the portrait. SwitchState
 * sets a finished look at once; the Pre methods set a fade's starting shade, and the Play methods
 * run that fade over FadeSeconds. Both go through Shade, whose dark end depends on the state set
 * last, so SwitchState has to come before them.
 */
using static FrameWork.BossItem;
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>A boss's card whose portrait comes out of the dark, and greys when he falls.</summary>
public sealed class GovernItem : Component
{
    private const float FadeSeconds = 2;
    private static readonly Color DarkState = Color.FromBytes(14, 14, 14),
        DarkDecoration = Color.FromBytes(39, 39, 39);

    public Image BGImage = null!,
        BoarderImage = null!,
        StateImage = null!,
        DecorateImage = null!,
        BossImage = null!;
    public Sprite LockedSprite = null!,
        CurrentSprite = null!,
        CompleteSprite = null!;
    public SceneObject BottomObj = null!,
        AccomplishObj = null!;
    public TextLabel NameText = null!;
    public TweenPlayer redChaAnimator = null!;

    private Tween? tween;
    /// <summary>
    /// Chooses the portrait's dark end: grey for a beaten boss, black for any other.
    /// </summary>
    private bool _greys;

    public void SwitchState(BossItemState state)
    {
        // A fade still running would go on overwriting the portrait's colour after the new state
        // is set.
        tween?.Kill();
        (BGImage.Sprite, BoarderImage.Color, StateImage.Color, DecorateImage.Color) = state switch
        {
            BossItemState.Locked => (LockedSprite, Color.FromBytes(186, 165, 235), DarkState, DarkDecoration),
            BossItemState.Current => (
                CurrentSprite,
                Color.White,
                Color.FromBytes(225, 42, 44),
                Color.FromBytes(172, 32, 40)
            ),
            _ => (CompleteSprite, Color.FromBytes(101, 97, 9), DarkState, DarkDecoration),
        };
        // Set before Shade is called, because Shade reads it.
        _greys = state == BossItemState.Complete;
        BottomObj.SetActive(state == BossItemState.Current);
        AccomplishObj.SetActive(_greys);
        // Current gives 0, a fully lit portrait; Locked gives 1, black; Complete gives 1, grey.
        Shade(state == BossItemState.Current ? 0 : 1);
        if (_greys)
            redChaAnimator.Tween.Complete();
    }

    public void PreGrayShaderAnim() => Shade(0);

    public void PlayGrayShaderAnim() => Fade(0, 1);

    public void PreBlackShaderAnim() => Shade(1);

    public void PlayBlackShaderAnim() => Fade(1, 0);

    public void PlayRedChaAnim()
    {
        AudioController.Instance.PlayOneShot(AudioName.Boss_die_Cross);
        redChaAnimator.Restart();
    }

    public void RefreshName(Mission mission) => NameText.Text = Localisation.Current.Upper(TitleOf(mission));

    private void Fade(float from, float to)
    {
        // Only one fade may drive the portrait at a time.
        tween?.Kill();
        tween = Tweens.Value(from, to, FadeSeconds, Shade).For(this);
    }

    private void Shade(float range)
    {
        BossImage.Color = Color.Lerp(Color.White, _greys ? Color.Gray : Color.Black, range);
        // The colour moves gradually but greyscale switches at once, past the halfway point: 0.5
        // is still in colour, 0.6 is grey. A boss who is not beaten never turns greyscale.
        BossImage.IsGrey = _greys && range > 0.5f;
    }
}
