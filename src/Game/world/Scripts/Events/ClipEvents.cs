using FrameWork.Art;

namespace Game;

/// <summary>A clip with a sound, which completes when its time is up, and never without one.</summary>
public abstract class ClipEvent : NPCPointEvent
{
    /// <summary>Gives the clip's length.</summary>
    protected float Perform(float blend)
    {
        var length = 0f;
        if (!string.IsNullOrEmpty(pointEvent.AnimName))
        {
            GameDebug.LogError("Base." + pointEvent.AnimName);
            length = Play(AI, "Base." + pointEvent.AnimName, blend: blend);
        }
        if (pointEvent.audioName != AudioName.none)
            AudioController.Instance.PlayOneShot(pointEvent.audioName);
        if (Util.ToFloat(pointEvent.AnimTime) is > 0 and var seconds)
            Run(CountDown(seconds));
        return length;
    }

    private IEnumerator CountDown(float seconds)
    {
        GameDebug.LogError($"播放动画{pointEvent.AnimTime}秒");
        yield return Wait.Seconds(seconds);
        Done();
        Dispose();
    }
}

/// <summary>Plays a clip, turned towards someone if the row says so.</summary>
public sealed class NPCPointEvent_PlayAnim : ClipEvent
{
    private Action? _aim;

    public override void Invoke(object[] args)
    {
        if (string.IsNullOrEmpty(pointEvent.AnimName))
            Done();
        Perform(Blend);
        if (pointEvent.faceToAI)
            RotateToTarget(pointEvent.faceToAIId);
    }

    public void RotateToTarget(int aiID)
    {
        var root = GamePlay.Instance;
        IBiology? target = aiID == LevelWorld.PlayerUid ? LevelWorld.PlayerRole : LevelWorld.Character(aiID);
        root.OnGameLateUpdate -= _aim;
        _aim = () => UpDateChestRotation(target, reset: false);
        root.OnGameLateUpdate += _aim;
        WhenDisposed(() => root.OnGameLateUpdate -= _aim);
    }

    /// <summary>Turns the body to the target, and unless reset bends the chest up or down to it over the clip's pose.</summary>
    public void UpDateChestRotation(IBiology? target, bool reset)
    {
        if (
            !IsPresent(AI)
            || View.ChestPoint is not { Parent: { } spine } chest
            || LevelWorld.PlayerRole is not { } player
            || target is not { isDead: false, destroyed: false }
        )
            return;
        var toTarget =
            (
                target is AIBase other
                    ? other.aiView!.Transform.Position
                    : (player.beAimingPoint ?? player.Transform).Position
            ) - Body.Position;
        var level = toTarget.Flat();
        if (level.Normalized() == Vector3.Zero)
            return;
        Body.Forward = level;
        if (!reset)
            chest.LocalRotation =
                Rotations.AroundAxis(
                    spine.InverseTransformDirection(Body.Right),
                    Vectors.SignedAngle(level, toTarget, Body.Right)
                ) * chest.LocalRotation;
    }
}

/// <summary>Plays a clip while the character's camera flashes. It has no kind, so no level asks for it.</summary>
public sealed class NPCPointEvent_PlayCameraAnim : ClipEvent
{
    private const float FirstFlash = 0.3f;

    private AICamera? aiCamera;

    public override void Invoke(object[] args)
    {
        aiCamera = View.GetInChildren<AICamera>();
        var length = Perform(blend: 0);
        if (length > 0)
            Run(Flash(length));
    }

    private IEnumerator Flash(float interval)
    {
        yield return Wait.Seconds(FirstFlash * interval);
        while (aiCamera.Exists())
        {
            LevelWorld.Effects?.Play(
                EffectName.XiangJi_Glow,
                aiCamera.Transform.Position,
                aiCamera.Transform.EulerAngles
            );
            yield return Wait.Seconds(interval);
        }
    }
}
