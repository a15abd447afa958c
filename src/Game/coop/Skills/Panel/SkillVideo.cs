namespace FrameWork.UI;

/// <summary>
/// The screen of the role skill panel: plays the skill's recorded clip in a loop, half a second after it is chosen.
/// Until then, and whenever a clip is missing or refused, it shows the skill's still, never an empty screen.
/// </summary>
public sealed class SkillVideo : Component
{
    public const string ChosenLog = "检测视频资源路径";
    private const float StartDelay = 0.5f;

    /// <summary>The video surface: a frame of the clip's sheet.</summary>
    public TextureImage? skillVideo;

    /// <summary>The still shown while no clip plays.</summary>
    public Image? still;

    // Clips already checked, by name; a refused one is looked at again the next time it is asked for.
    [RuntimeOnly]
    public Dictionary<string, SkillClip> VideoClipdir { get; } = [];

    [RuntimeOnly]
    public string curSkillClip { get; private set; } = "";

    /// <summary>The still's picture.</summary>
    [RuntimeOnly]
    public Sprite? source { get; set; }

    private SkillClip? _playing;
    private IDisposable? _start;
    private float _time;
    private bool _running;

    /// <summary>Whether a clip is running, not the still.</summary>
    public bool IsPlaying => _running && _playing is not null;
    public int CurrentFrame { get; private set; }

    /// <summary>Shows the video of that name: its clip, once checked, or the still.</summary>
    public void CheckVideo(string VideoName)
    {
        SwitchBlack();
        curSkillClip = VideoName;
        GameDebug.Log(VideoName, ChosenLog, SkillClip.Folder + VideoName);
        if (!VideoClipdir.ContainsKey(VideoName))
        {
            if (SkillClip.Load(VideoName, out var problem) is not { } clip)
            {
                GameDebug.Log("视频不存在", VideoName, problem);
                return;
            }
            VideoClipdir[VideoName] = clip;
        }
        GameDebug.Log("视频存在", VideoName);
        PlayVideo(VideoName);
    }

    /// <summary>Readies the clip on its first frame and starts it after a short pause; a clip asked for earlier is dropped.</summary>
    public void PlayVideo(string videoName)
    {
        if (videoName != curSkillClip)
        {
            GameDebug.Log("videoName != curSkillClip", $"videoName={videoName},curSkillClip={curSkillClip}");
            return;
        }
        SwitchBlack();
        if (!VideoClipdir.TryGetValue(videoName, out var clip))
            return;
        GameDebug.Log("PlayVideo: " + videoName);
        _playing = clip;
        (_time, CurrentFrame) = (0, 0);
        ShowFrame();
        _start?.Dispose();
        _start = Schedule.After(StartDelay, Playvideo, unscaled: true);
        GameDebug.Log("skillVideo.Play()");
    }

    /// <summary>Covers the screen with the still and stops what played.</summary>
    public void SwitchBlack()
    {
        _start?.Dispose();
        _running = false;
        _playing = null;
        skillVideo?.Owner.SetActive(false);
        if (still is not null)
        {
            still.Sprite = source ?? still.Sprite;
            still.Owner.SetActive(true);
        }
    }

    public void Playvideo()
    {
        GameDebug.Log("play");
        _running = _playing is not null;
    }

    protected override void Update()
    {
        if (!_running || _playing is not { } clip)
            return;
        // Menus run on real time, so the clip plays on while a battle's clock would stand still.
        _time += Time.UnscaledDelta;
        var frame = (int)(_time * clip.FrameRate) % clip.Frames;
        if (frame == CurrentFrame)
            return;
        CurrentFrame = frame;
        ShowFrame();
    }

    protected override void Destroyed() => _start?.Dispose();

    private void ShowFrame()
    {
        if (skillVideo is null || _playing is null)
            return;
        skillVideo.Texture = _playing.Sheet;
        skillVideo.UV = _playing.FrameUV(CurrentFrame);
        skillVideo.Owner.SetActive(true);
        still?.Owner.SetActive(false);
    }
}
