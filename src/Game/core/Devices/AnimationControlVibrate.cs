namespace FrameWork;

/// <summary>Takes the vibration events of clips. It only logs them.</summary>
public sealed class AnimationControlVibrate : Component
{
    public void Vibrate(float time) => GameDebug.Log("设备震动" + time);

    public void AndroidVibrate(float time) => GameDebug.Log("android震动" + time);

    public void IOSVibrate(float time) { }
}
