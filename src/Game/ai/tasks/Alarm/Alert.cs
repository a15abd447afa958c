using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Freezes at something alarming. The unarmed scream if they are alarmed enough.</summary>
public sealed class Alert : TimeActionBase
{
    /// <summary>The clip that a person freezes in when the level gives them none of their own.</summary>
    public const string DefaultClip = "Alert_Man";

    private const float AlertSeconds = 3;
    private const float UnmovedShare = 0.3f;
    private const int ScreamingAlarm = 2;
    private const float ScreamDistance = 100;

    public bool UseData = true;

    /// <summary>Only key AIs react in full; others start briefly, or not at all.</summary>
    public bool NeedKeyAI;

    /// <summary>Lasts <see cref="TimeActionBase.CastTime"/>.</summary>
    public bool forceTime;
    private float time;
    private bool ignoreAction;

    public override void OnStart()
    {
        base.OnStart();
        var isArmed = ActionOwner is HumanAttacker;
        if (!Record.isKey && !isArmed)
            ActionOwner.ThrowHandObj(Vector3.Zero);
        Legs.StopMove();
        if (NeedKeyAI && !Record.isKey)
            Startle();
        else
            Freeze();
        if (forceTime)
            time = CastTime;
        AIBattle.Story?.globalNpcAlert = true;
        if (!isArmed && Memory.exceptionValue >= ScreamingAlarm)
            AudioManager.Instance.PlayBattleAt(
                Transform,
                View.AiTransformType == AITransformType.Man ? "nanjianjiao" : "nvjianjiao",
                ScreamDistance
            );
    }

    public override BehaviourStatus OnUpdate() => DoneWhen(ignoreAction || (time -= Time.Delta) <= 0);

    private void Freeze()
    {
        Play(AIAnimType.Alert, Record.alertAnim?.Anim is { } clip and not "0" ? clip : DefaultClip);
        time = AlertSeconds;
    }

    private void Startle()
    {
        ignoreAction =
            AIBattle.Story is { npcIgnoreAlert: true }
            || Record.hideAnim?.Anim is not (null or "None")
            || IsIgnore(UnmovedShare);
        if (ignoreAction)
            return;
        Play(
            AIAnimType.Alert,
            (View.AiTransformType == AITransformType.Lady ? "IdleWoman_shoujing" : "IdleMan_shoujing") + Rng.Range(1, 3)
        );
        time = Rng.Range(1f, 2f);
    }
}
