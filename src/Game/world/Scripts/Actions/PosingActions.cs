/*
 * Has characters look round, take photographs or play a clip. AITurnAround and AIPhotograph
 * complete from their coroutines, while LetAIPlayAnimation completes at once and leaves its
 * coroutine to bring back the old clip.
 */
using FrameWork.Art;

namespace Game;

/// <summary>Looks round through a list of headings. With two or more parameters, the last says whether for ever.</summary>
public sealed class AITurnAround : NPCActionBase
{
    private const float TurnRate = 240;
    private const float GazeRate = 50;
    private const float Pause = 3;

    public List<Vector3> dirs = [];
    public int currentIndex;
    public bool isCirculation;

    /// <summary>
    /// Gives the larger of the two ways round: 10 and 350 are 340 or 20 apart, and the result is
    /// 340.
    /// </summary>
    public static float getFastAngle(float a, float b) => Math.Max(Math.Abs(a - b), 360 - Math.Abs(a - b));

    public static Vector3 ParseStringToVector(string? text) =>
        new(0, float.TryParse(text, Util.Culture, out var yaw) ? yaw : 0, 0);

    public override void Do(object[] args)
    {
        if (args.Length == 0)
            return;
        // A single parameter is a heading. With more, the last is kept out of the list, so "0",
        // "90", "true" gives two headings, repeated.
        dirs = [.. args.Take(Math.Max(1, args.Length - 1)).Select(heading => ParseStringToVector(heading?.ToString()))];
        isCirculation = args.Length > 1 && bool.TryParse(args[^1]?.ToString(), out var again) && again;
        Run(TurnAround());
    }

    public IEnumerator TurnAround()
    {
        Tween? turn = null;
        // Reads the variable at disposal, so it stops the latest turn and not the first.
        WhenDisposed(() => turn?.Kill());
        while (currentIndex < dirs.Count)
        {
            var heading = dirs[currentIndex++];
            // Not the angle turned: it only paces the look, to between 3.6 and 7.2 seconds.
            var pace = getFastAngle(Body.Rotation.Y, heading.Y);
            turn = Body.TweenRotate(Rotations.FromEuler(heading), pace / TurnRate);
            yield return Wait.Seconds(pace / GazeRate);
            // With two headings the index goes to 1, then 2 and back to 0, so the loop does not
            // end and ActionDone is not reached.
            if (isCirculation)
                currentIndex %= dirs.Count;
            yield return Wait.Seconds(Pause);
        }
        ActionDone();
    }
}

/// <summary>Takes photographs. Parameters: for how many seconds, and the seconds between flashes.</summary>
public sealed class AIPhotograph : NPCActionBase
{
    public float timer;
    public float EffectTimer = 3;

    public override void Do(object[] args)
    {
        timer = Number(args, 0);
        EffectTimer = Number(args, 1, EffectTimer);
        Play(ai, "Idle_Photograph_Loop");
        Run(StopPhotographEffect());
        Run(PlayPhotographEffect());
    }

    public IEnumerator PlayPhotographEffect()
    {
        // The wait comes before the flash: 10 seconds with an interval of 3 give flashes at 3, 6
        // and 9. The loop has no end of its own and relies on the Dispose in StopPhotographEffect.
        while (EffectTimer > 0)
        {
            yield return Wait.Seconds(EffectTimer);
            if (HeldAt(View.RightHandPoint) is { } camera)
                LevelWorld.Effects?.Play(
                    EffectName.XiangJi_glow_2,
                    changeAngle: true,
                    camera.Position,
                    camera.LocalEulerAngles
                );
        }
    }

    public IEnumerator StopPhotographEffect()
    {
        yield return Wait.Seconds(timer);
        ActionDone();
        Dispose();
    }
}

/// <summary>Plays a clip; or, given a UID, a clip and seconds, has another character play one and go back to its own.</summary>
public sealed class LetAIPlayAnimation : NPCActionBase
{
    public override void Do(object[] args)
    {
        if (args.Length == 1)
            Play(ai, "Base." + args[0]);
        else if (Named([.. args.Take(1)]).FirstOrDefault(IsPresent) is { AiCtrl.AnimCtrl: { } animation } other)
        {
            // Must be read before Play, which changes the clip that is playing.
            var before = animation.IsPlayingAnimFullName;
            var length = Play(other, Text(args, 1));
            Run(WaitAnimation(Number(args, 2) is > 0 and var seconds ? seconds : length, other, before, Text(args, 1)));
        }
        ActionDone();
    }

    public static IEnumerator WaitAnimation(float time, AIBase character, string oldClip, string? newClip)
    {
        yield return Wait.Seconds(time);
        // Another clip may have started meanwhile, and that one is left to run. The names must
        // match in full, and here no "Base." is added to the parameter as in the one-parameter
        // form.
        if (IsPresent(character) && character.AiCtrl?.AnimCtrl?.IsPlayingAnimFullName == newClip)
            Play(character, oldClip);
    }
}
