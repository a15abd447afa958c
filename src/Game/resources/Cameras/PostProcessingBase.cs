using FrameWork.CameraScript;

namespace CameraEffect;

/// <summary>The full-screen effects; each has the shader "Shader/" + its name.</summary>
public enum PostProcessID
{
    RadiaBlur,
    GoisBulr,
    Bloom,
    WaterWave,
}

/// <summary>One full-screen effect of the <see cref="CameraController"/>.</summary>
public abstract class PostProcessingBase(PostProcessID id)
{
    public PostProcessID name => id;

    /// <summary>Null if the shader is missing; the picture then passes unchanged.</summary>
    public Material? material =>
        field ??= LiveResMgr.Instance.LoadAssetsAutoRelease<Shader>($"Shader/{id}") is { } shader ? new(shader) : null;

    /// <summary>The cameras that show it now.</summary>
    public List<GameCamera> cameraList { get; } = [];
    public bool isComplete { get; private set; }

    public abstract void OnRenderImage(RenderTexture source, RenderTexture destination, Material pass);

    public virtual void Play(object[] args) => isComplete = false;

    public virtual void Stop()
    {
        isComplete = true;
        Tweens.Kill(this);
    }

    protected static float Number(object[] args, int index, float fallback) =>
        index < args.Length ? Util.ToFloat($"{args[index]}") : fallback;

    protected static T Argument<T>(object[] args, int index, T fallback) =>
        args.ElementAtOrDefault(index) is T value ? value : fallback;

    /// <summary>Runs a tween in real time, and ends the effect with it.</summary>
    protected void EndWith(Tween tween) => tween.For(this).Unscaled().OnComplete(CameraController.Instance.Stop);
}
