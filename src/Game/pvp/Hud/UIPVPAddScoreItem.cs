/*
 * Runs one kill-feed line through its life: Show fills it, registers it with the owning
 * UIPVPKillScore and fades it in, a timer fades it out, and DispearImmediately hides it and gives
 * it back. SetSort slides it to another row meanwhile. The score field must be set before Show,
 * which calls it. Each new tween or timer replaces the one before, so two never drive the same
 * property.
 */
using System.Globalization;

namespace FrameWork;

/// <summary>One line of the kill feed: who took out whom, in their camps' colours, and the points it was worth.</summary>
public sealed class UIPVPAddScoreItem : Component
{
    private const float FadeTime = 0.5f;
    private const float ShowTime = 2;
    private const float MoveTime = 0.5f;
    private const float RowSpacing = 100;

    [RuntimeOnly]
    public UIPVPKillScore score = null!;

    public TextLabel attackerText = null!,
        verbText = null!,
        sufferText = null!;

    [RuntimeOnly]
    public UIRect rectTransform = null!;

    [RuntimeOnly]
    public AlphaGroup canvasGroup = null!;

    private Tween? fadeTween,
        moveTween;
    private IDisposable? disposable;

    protected override void Created()
    {
        rectTransform = Owner.Get<UIRect>()!;
        canvasGroup = Owner.Get<AlphaGroup>() ?? Owner.Add<AlphaGroup>();
        canvasGroup.BlocksPointer = false;
    }

    public void Show(int index, int value, IRole? attacker, IRole sufferer)
    {
        // Without an attacker the name is blank and the colour is reset to white, so nothing
        // remains from an earlier use.
        attackerText.Text = attacker is null ? "" : GetName(attacker);
        attackerText.Color = attacker is null ? Color.White : PVPBattleRoleInfo.CampColor(attacker);
        verbText.Text = LanguageController.Instance.GetContent("scoreType_9");
        sufferText.Text = string.Create(CultureInfo.InvariantCulture, $"{GetName(sufferer)} (+{value})");
        sufferText.Color = PVPBattleRoleInfo.CampColor(sufferer);
        score.OnUse(this);
        Owner.SetActive(true);
        // Cancels the timer of an earlier showing, which would otherwise fade out the new line too
        // soon.
        disposable?.Dispose();
        fadeTween?.Kill();
        canvasGroup.Alpha = 0;
        fadeTween = Tweens.To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 1, FadeTime);
        moveTween?.Kill();
        rectTransform.AnchoredPosition = GetPos(index);
        // The two seconds run from Show and include the fade-in: fully visible at 0.5 s, starting
        // to fade at 2 s, gone at 2.5 s.
        disposable = Schedule.After(
            ShowTime,
            () =>
            {
                fadeTween?.Kill();
                fadeTween = Tweens
                    .To(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 0, FadeTime)
                    .OnComplete(DispearImmediately);
            }
        );
    }

    /// <summary>Takes the line off the feed at once.</summary>
    public void DispearImmediately()
    {
        Owner.SetActive(false);
        score.RemoveUse(this);
        // Stops whatever is still pending, so that a line removed early is not faded or removed a
        // second time by its timer.
        fadeTween?.Kill();
        disposable?.Dispose();
        disposable = null;
        moveTween?.Kill();
    }

    public void SetSort(int index)
    {
        moveTween?.Kill();
        moveTween = Tweens.To(
            () => rectTransform.AnchoredPosition,
            p => rectTransform.AnchoredPosition = p,
            GetPos(index),
            MoveTime
        );
    }

    /// <summary>
    /// Index 0 is the top row and each further one lies 100 lower, so index 2 is at y -200.
    /// </summary>
    public static Vector2 GetPos(int index) => new(0, -RowSpacing * index);

    public static string GetName(IRole role) => PVPSmallRankItem.GetName(role);

    protected override void Destroyed()
    {
        disposable?.Dispose();
        fadeTween?.Kill();
        moveTween?.Kill();
    }
}
