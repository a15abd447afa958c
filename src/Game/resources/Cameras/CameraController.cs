using CameraEffect;

namespace FrameWork.CameraScript;

/// <summary>Plays one short full-screen effect at a time on chosen cameras.</summary>
public sealed class CameraController : Singleton<CameraController>
{
    public Dictionary<PostProcessID, PostProcessingBase> m_effDic { get; } = [];

    /// <summary>By object name; of two with one name, the later.</summary>
    public Dictionary<string, GameCamera> cameraList { get; } = [];
    public PostProcessingBase? currentEffect { get; private set; }
    public bool isPlaying => currentEffect != null;

    /// <summary>Makes every effect but the water wave, which a scene that wants it adds itself.</summary>
    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        foreach (var effect in (PostProcessingBase[])[new RadiaBlur(), new GoisBulr(), new Bloom()])
            m_effDic[effect.name] = effect;
        return process.SetComplete();
    }

    /// <summary>The camera templates that the two lookups below copy, by name.</summary>
    public Dictionary<string, Template> m_prefab { get; } = [];

    public T? GetCameraPrefab<T>(string name, Transform parent)
        where T : class => m_prefab.GetValueOrDefault(name)?.Instantiate(parent).Get<T>();

    public T? GetCameraPrefab<T>(string name, Vector3 position)
        where T : class => m_prefab.GetValueOrDefault(name)?.Instantiate(position, Quaternion.Identity).Get<T>();

    public T? GetPostProcessing<T>(PostProcessID id)
        where T : PostProcessingBase => m_effDic.GetValueOrDefault(id) as T;

    public void Play(string camera, PostProcessID id, params object[] args) => Play([camera], id, args);

    public void Play(string[] cameras, PostProcessID id, params object[] args) =>
        Play([.. cameras.Select(cameraList.GetValueOrDefault).OfType<GameCamera>()], id, args);

    public void Play(GameCamera camera, PostProcessID id, params object[] args) => Play([camera], id, args);

    /// <summary>Ignored while another effect plays.</summary>
    public void Play(GameCamera[] cameras, PostProcessID id, params object[] args)
    {
        if (isPlaying || !m_effDic.TryGetValue(id, out var effect))
            return;
        currentEffect = effect;
        effect.cameraList.AddRange(cameras);
        effect.cameraList.ForEach(camera => camera.IsEnabled = true);
        effect.Play(args);
    }

    public void Stop()
    {
        currentEffect?.Stop();
        ClearEffect();
    }

    public void ClearEffect()
    {
        currentEffect?.cameraList.ForEach(camera => camera.IsEnabled = false);
        currentEffect?.cameraList.Clear();
        currentEffect = null;
    }

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (currentEffect is { material: { } material } effect)
            effect.OnRenderImage(source, destination, material);
        else
            Graphics.Blit(source, destination);
        // After the frame: the camera is walking its effects now.
        if (currentEffect is { isComplete: true })
            Schedule.Post(Stop);
    }
}
