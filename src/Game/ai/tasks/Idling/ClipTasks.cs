using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Holds the clip that the idle clip's first parameter names.</summary>
public sealed class PlayConfigurableAnim : TimeActionBase
{
    public AIAnimType animType;
    public AudioName audioName = AudioName.None;
    public bool loop,
        useCastTime;

    public override void OnStart()
    {
        base.OnStart();
        Play(animType, Record.idleAnim?.param1, blend: 0.2f);
    }

    public override BehaviourStatus OnUpdate() => Running;
}

/// <summary>Holds one of the record's hiding clips.</summary>
public sealed class PlayHideAnim : TimeActionBase
{
    public override void OnStart()
    {
        base.OnStart();
        Play(AIAnimType.Hide, Rng.Pick((Record.hideAnim?.Anim ?? "").Split('|')));
    }

    public override BehaviourStatus OnUpdate() => Running;
}

/// <summary>Answers the noise last heard, if that names a clip and its seconds.</summary>
public sealed class PlaySoundAnim : TimeActionBase
{
    public bool loop;
    public string anim = "";
    private float endTime;

    public override void OnStart()
    {
        base.OnStart();
        if (Memory.exceptionSound?.soundParameter?.Split('|') is not [_, var clip, var seconds, ..])
            return;
        (anim, endTime) = (clip, Util.ToFloat(seconds));
        Clips.PlayAnim(anim, replace: false, blendTime: 0.2f);
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(Elapsed > endTime);

    public override void OnEnd() => AudioController.Instance.Stop(AudioType.Dog);
}

/// <summary>Plays a clip through, or for <see cref="TimeActionBase.CastTime"/>.</summary>
public sealed class PlaySpecifiedAnim : TimeActionBase
{
    public AIAnimType animType;
    public AudioName audioName = AudioName.None;
    public bool loop,
        useCastTime;
    public string anim = "";
    private float endTime;

    public override void OnStart()
    {
        base.OnStart();
        endTime = Play(animType, anim, blend: 0.2f);
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(Elapsed > (useCastTime ? CastTime : endTime));

    public override void OnEnd() => AudioController.Instance.Stop(AudioType.Dog);
}

/// <summary>Plays a sound for the player; no AI hears it.</summary>
public sealed class PlaySpecifiedSound : MAction
{
    public string audioName = "";

    public override void OnStart()
    {
        AudioController.Instance.PlayOneShot(Util.ToEnum<AudioName>(audioName));
        GameDebug.LogError("AI发出了声音:" + audioName);
    }
}
