/*
 * The start turns the chosen type into a list of clip names and plays one of them. Each update
 * then plays another once the length that Play returned has passed, and the task runs until the
 * tree ends it. A type without a list plays nothing.
 */
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Plays one random clip of a group after another.</summary>
public sealed class RandomAnim : MAction
{
    public AIAnimType type;
    public bool isPlayEnd;
    private string[] anims = [];
    private float startPT,
        animTime;

    public override void OnStart()
    {
        // The enum members' names are the clip names themselves, so renaming a member changes the
        // clip that is asked for.
        anims = type switch
        {
            AIAnimType.Bron => Enum.GetNames<Bron>(),
            AIAnimType.Idle => Enum.GetNames<FrameWork.Levels.Idle>(),
            AIAnimType.Attack => Enum.GetNames<FrameWork.Levels.Attack>(),
            AIAnimType.Reload => Enum.GetNames<FrameWork.Levels.Reload>(),
            AIAnimType.Move => Enum.GetNames<Move>(),
            AIAnimType.Die => Enum.GetNames<Die>(),
            AIAnimType.Scare => Enum.GetNames<FrameWork.Levels.Scare>(),
            AIAnimType.Check => Enum.GetNames<FrameWork.Levels.Check>(),
            AIAnimType.Alert => Enum.GetNames<FrameWork.Levels.Alert>(),
            AIAnimType.Aiming => Enum.GetNames<Aiming>(),
            AIAnimType.Hide => Enum.GetNames<FrameWork.Levels.Hide>(),
            AIAnimType.Special => Enum.GetNames<Special>(),
            _ => [],
        };
        PlayAnother();
    }

    public override BehaviourStatus OnUpdate()
    {
        // A clip of 2.5 s begun at 10 is followed by the next on the first update from 12.5. A
        // length of 0 would bring a new clip on each update.
        if (Time.Elapsed - startPT >= animTime)
            PlayAnother();
        return Running;
    }

    private void PlayAnother()
    {
        // Each pick is independent of the last, so the same clip may come twice running.
        if (anims.Length > 0)
            (startPT, animTime) = (Time.Elapsed, Play(type, Rng.Pick(anims), blend: 0.2f));
    }
}
