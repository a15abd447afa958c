namespace CameraEffect;

/// <summary>A band of light that sweeps outwards over the world.</summary>
public sealed class ScanEffect : ImageEffect
{
    private const float Reach = 600;

    /// <summary>The seconds of a sweep.</summary>
    public float time = 12;

    private Tween? tween;

    public static ScanEffect? Instance
    {
        get => Own.Instance;
        private set => Own.Instance = value;
    }

    private Material material => field ??= new(Assets.Load<Shader>("Shader/Scan"));

    public void PlayEffect()
    {
        IsEnabled = true;
        tween?.Kill();
        tween = Tweens
            .Value(0, Reach, time, metres => material.SetFloat("_Pos", metres))
            .For(this)
            .OnComplete(() =>
            {
                material.SetFloat("_Pos", 0);
                IsEnabled = false;
            });
    }

    public override void OnRenderImage(RenderTexture source, RenderTexture destination) =>
        Graphics.Blit(source, destination, material);

    protected override void Created() => Instance = this;

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public ScanEffect? Instance;
    }
}
