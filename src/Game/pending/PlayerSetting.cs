/*
 * Shared settings with their starting values. The instance exists from type initialisation, so it
 * can be read before Init, which only completes the token.
 */
namespace FrameWork;

public class PlayerSetting
{
    public static PlayerSetting playerSetting = new();
    public bool m_OpenAudio = true;
    /// <summary>
    /// Stored apart from m_OpenAudio; changing either leaves the other alone and does not raise
    /// OnAudioSetChanged.
    /// </summary>
    public bool openAudio = true;
    public bool openEffect = true;
    public Action? OnAudioSetChanged;
    public string language = LanguageController.SourceLanguage;

    public static AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public void InitAllCustom() { }

    public bool m_OpenVibrate;

    public bool m_OpenBlood = true;

    public float sensitivity = 0.24f;
}
