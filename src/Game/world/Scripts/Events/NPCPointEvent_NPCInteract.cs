/*
 * Runs a routine on this character's view that claims the partner, plays both clips and then gives
 * the partner back its earlier clip. The partner's IsInteracting flag ties the steps together:
 * Engage raises it, the routine checks it after waiting, and disposal lowers it. When the clips
 * are over, Done lets the route go on and Dispose frees the partner.
 */
namespace Game;

/// <summary>Two characters face each other and play a clip each, in turn or together.</summary>
public sealed class NPCPointEvent_NPCInteract : NPCPointEvent
{
    public override void Invoke(object[] args)
    {
        if (
            pointEvent.npcRecivers is [var role, ..]
            && LevelWorld.Character(role.UID) is { AiCtrl.InteractCtrl: { } mood } partner
            && IsPresent(partner)
        )
            Run(Interact(partner, mood, role));
        else
            Skip("its partner is not there");
    }

    private IEnumerator Interact(AIBase partner, InteractController mood, NPCReciver role)
    {
        if (partner.state is AIState.Vigilance or AIState.Warning)
            Done();
        // Read before Engage, which puts the partner on an idle clip that would otherwise be the
        // one restored at the end.
        var clipBefore = partner.AiCtrl?.AnimCtrl?.IsPlayingAnimFullName;
        Engage(partner, mood);

        (AIBase Who, string? Clip, float Seconds) own = (
            AI,
            pointEvent.NPCInteractAnim,
            Util.ToFloat(pointEvent.animPlayTime)
        );
        (AIBase Who, string? Clip, float Seconds) theirs = (partner, role.anim, Util.ToFloat(role.animPlayTime));
        if (pointEvent.InteractType is NPCInteractType.Self or NPCInteractType.Opposite)
        {
            // With 2 seconds for own and 3 for theirs, Self waits 2 and then 3, Opposite 3 and
            // then 2.
            var (first, second) = pointEvent.InteractType == NPCInteractType.Self ? (own, theirs) : (theirs, own);
            Play(first.Who, first.Clip);
            yield return Wait.Seconds(first.Seconds);
            if (!mood.IsInteracting)
                yield break;
            if (IsPresent(second.Who))
                Play(second.Who, second.Clip);
            yield return Wait.Seconds(second.Seconds);
        }
        else if (pointEvent.InteractType == NPCInteractType.Together)
        {
            foreach (var (who, clip, _) in new[] { own, theirs })
            {
                who.AiCtrl?.AnimCtrl?.SetSpeed(1);
                Play(who, clip, blend: 0);
            }
            yield return Wait.Seconds(Math.Max(own.Seconds, theirs.Seconds));
        }

        // A looping interaction leaves the flag raised and the partner's movement paused until
        // this step is disposed from elsewhere.
        if (pointEvent.NPCInteractAnimLoop)
            yield break;
        if (mood.IsInteracting && IsPresent(partner))
            Play(partner, clipBefore);
        Done();
        Dispose();
    }

    private void Engage(AIBase partner, InteractController mood)
    {
        mood.IsInteracting = true;
        WhenDisposed(() =>
        {
            // If the flag is already down, something else has ended the interaction, so the
            // partner's movement is left alone.
            if (!IsPresent(partner) || !mood.IsInteracting)
                return;
            mood.IsInteracting = false;
            partner.AiCtrl?.MoveCtrl?.ResumeMove();
        });
        partner.AiCtrl?.MoveCtrl?.PauseMove();
        partner.AiCtrl?.AnimCtrl?.OnIdle(nameof(Idle.Idle_Man01), false, QuickBlend);
        View.RotateTarget(partner);
        partner.aiView!.RotateTarget(AI);
    }
}
