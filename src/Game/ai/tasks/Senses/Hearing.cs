using AI.Perception;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Base of the questions about the sounds in <see cref="AIPerception"/>.</summary>
public abstract class HearingBase : MConditional
{
    protected static List<SoundInfo> Sounds => AIPerception.Instance.soundPool;

    protected bool Reaches(SoundInfo sound) => Vector3.Distance(sound.from, Transform.Position) <= sound.soundRadius;

    /// <summary>True, once, for a noise of the world that reaches it.</summary>
    protected bool Notices(SoundInfo sound)
    {
        if (sound.soundType != AudioType.Environmental || !Reaches(sound) || Memory.SoundExceptionList.Contains(sound))
            return false;
        Memory.SoundExceptionList.Add(sound);
        return true;
    }
}

/// <summary>Has it ever heard another AI make one of these sounds?</summary>
public sealed class IfHearAISound : HearingBase
{
    public AudioName[] audioName = [];

    public override BehaviourStatus OnUpdate()
    {
        if (!ConditionalOwner.canHear || (AIBattle.Story is { isAfterEnumFire: true } && Record.aiType == AIType.Enemy))
            return Failure;
        foreach (var sound in Sounds)
            flag |= sound.soundType == AudioType.AI && audioName.Contains(sound.soundName) && Reaches(sound);
        return Answer(flag);
    }
}

/// <summary>Has it ever heard a noise? The loudest of the new ones is the one to look into.</summary>
public sealed class IfHearEnvironmentalSound : HearingBase
{
    public override BehaviourStatus OnUpdate()
    {
        if (!ConditionalOwner.canHear)
            return Failure;
        SoundInfo? loudest = null;
        foreach (var sound in Sounds)
            if (
                sound.soundName != AudioName.Light_Broken
                && Notices(sound)
                && (loudest is null || sound.soundLevel > loudest.soundLevel)
            )
                loudest = sound;
        if (loudest is null)
            return Answer(flag);
        Suspect(loudest.from);
        (Memory.exceptionSound, flag) = (loudest, true);
        return Success;
    }
}

/// <summary>Has it ever heard a lamp break? It wonders at that where it stands.</summary>
public sealed class IfHearLightSound : HearingBase
{
    public override BehaviourStatus OnUpdate()
    {
        if (!ConditionalOwner.canHear)
            return Failure;
        foreach (var sound in Sounds)
            if (sound.soundName == AudioName.Light_Broken && Notices(sound))
            {
                Suspect(Transform.Position);
                flag = true;
            }
        return Answer(flag);
    }
}

/// <summary>Has any sound at all ever reached this fighter, deaf or not?</summary>
public sealed class IfHeardSound : HearingBase
{
    public override BehaviourStatus OnUpdate()
    {
        if (AiCtrl.FightingCtrl?.SoundExceptionList is not { } heard)
            return Failure;
        foreach (var sound in Sounds)
        {
            if (Vector3.Distance(sound.from, Transform.Position) >= sound.soundRadius || heard.Contains(sound))
                continue;
            Suspect(sound.from);
            heard.Add(sound);
            flag = true;
        }
        return Answer(flag);
    }
}

/// <summary>Has the player fired an unsilenced shot in this node, or the level alarmed the bystanders?</summary>
public sealed class IfHearPlayerFire : MConditional
{
    public override BehaviourStatus OnUpdate() =>
        Answer(
            ConditionalOwner.canHear
                && AIBattle.Story is { } story
                && (story.isAfterPlayerFire || (story.isAfterEnumFire && Record.aiType != AIType.Enemy))
        );
}

/// <summary>Always yes.</summary>
public sealed class IfPlayerFire : MConditional;
