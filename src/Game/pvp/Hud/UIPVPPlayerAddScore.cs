/*
 * Listens outside PVE for score events and for the list that a bomb skill leaves, and both end in
 * Play. Play starts the PlayList routine, which turns each line in, holds it and turns it out
 * before going on to the next. A new list stops the one still playing, so its remaining lines are
 * not shown.
 */
using System.Collections;
using System.Globalization;

namespace FrameWork;

/// <summary>Spells out each score the player earns, one line at a time, flipping in and out.</summary>
public sealed class UIPVPPlayerAddScore : UIViewPartBase
{
    private const float FlipTime = 0.2f;
    private const float ShowTime = 0.8f;
    /// <summary>
    /// Equals flip in, show and flip out, 0.2 + 0.8 + 0.2, so the next line starts as the last one
    /// has gone; change the three together.
    /// </summary>
    private const float LineTime = 1.2f;

    public TextLabel scoreText = null!;
    public SceneObject scoreContent = null!;

    [RuntimeOnly]
    public List<ScoreItem> scoreList { get; private set; } = [];

    private Sequence? tween;
    private Routine? playing;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Listen(false);
        if (BattleController.Instance.CurrentBattleType != BattleType.PVE)
            Listen(true);
        // Closing in the middle of a line stops PlayList before it hides the content, so it is
        // hidden here.
        scoreContent.SetActive(false);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
        tween?.Kill();
        playing?.Stop();
    }

    private void Listen(bool on)
    {
        HudEvents.Set<AddScoreInfo>(on, ConstKey.Event_PVP_BattleAddScore, OnAddScore);
        HudEvents.Set<List<ScoreItem>>(on, ConstKey.Event_PVPBombSkillKillScore, Play);
    }

    private void OnAddScore(AddScoreInfo info)
    {
        if (info.owner is not Role role || role != Player.player.role)
            return;
        // While the bomb goes off its scores arrive as one list when it ends.
        if (role.GetElement<PVPSkillElementBase>() is PVPBombElement { isUsingSkill: true })
            return;
        Play(info.scoreList);
    }

    public void Play(List<ScoreItem> list)
    {
        // The routine runs over many frames, and a list changed during its foreach would throw, so
        // it gets its own copy.
        scoreList = [.. list];
        playing?.Stop();
        playing = StartRoutine(PlayList(scoreList));
    }

    /// <summary>The text of one score line, such as "Head shot +20".</summary>
    public static string Describe(ScoreItem item)
    {
        // The number of the enum value picks the text: a type numbered 11 reads "scoreType_11".
        var key = string.Create(CultureInfo.InvariantCulture, $"scoreType_{(int)item.ScoreType}");
        return LanguageController
            .Instance.GetContent(key)
            .Replace("{0}", item.value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private IEnumerator PlayList(List<ScoreItem> list)
    {
        scoreContent.SetActive(true);
        var text = scoreText.Transform;
        foreach (var item in list)
        {
            tween?.Kill();
            scoreText.Text = Describe(item);
            text.LocalScale = Vector3.One;
            scoreText.Rect.Width = scoreText.PreferredWidth;
            // At 90 degrees about X the text is edge-on and can't be seen; it turns to 0 and later
            // to -90, edge-on again.
            text.LocalEulerAngles = new(90, 0, 0);
            tween = Tweens
                .Sequence()
                .Append(text.TweenLocalRotate(Vector3.Zero, FlipTime))
                .AppendInterval(ShowTime)
                .Append(text.TweenLocalRotate(new Vector3(-90, 0, 0), FlipTime));
            yield return Wait.Seconds(LineTime);
        }
        scoreContent.SetActive(false);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        tween?.Kill();
    }
}
