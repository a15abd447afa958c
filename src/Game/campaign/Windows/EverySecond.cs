namespace FrameWork;

/// <summary>Lets a per-frame countdown rewrite its text only when the clock shows another second, or the language changed.</summary>
internal sealed class EverySecond
{
    private long _second;
    private int _language = -1;

    public bool IsDue()
    {
        var (before, language) = (_second, _language);
        _second = TimeUtil.GetLocalTimeNow().Ticks / TimeSpan.TicksPerSecond;
        _language = LanguageController.Instance.Version;
        return _second != before || _language != language;
    }
}
