using FrameWork.Data;
using Newtonsoft.Json;

namespace FrameWork;

/// <summary>The texts of the current language, by key.</summary>
public sealed class LanguageController : Singleton<LanguageController>
{
    /// <summary>The language that the texts are written in.</summary>
    public const string SourceLanguage = "English";

    /// <summary>Shown, with the key after it, in place of a text that the table lacks.</summary>
    public const string MissingText = "文本缺失";

    private const string Blanks = "\n \t\r";

    private readonly Dictionary<string, string> language = [];

    /// <summary>Raised after every <see cref="ChangeLanguage"/>, even to the language in use.</summary>
    public event Action<string>? onLanguageChanged;

    public static IReadOnlyList<string> Languages { get; } =
    [
        "Chinese",
        "English",
        "Russian",
        "Japanese",
        "Portuguese",
        "French",
        "Korean",
        "Spanish",
        "Turkish",
        "Italian",
        "Germany",
        "TraditionalChinese",
        "Indonesia",
    ];

    public string? currentLanguage { get; private set; }

    public AsyncLoadProcess Init(AsyncLoadProcess step)
    {
        step.Reset();
        ChangeLanguage(PlayerSetting.playerSetting.language);
        return step.SetComplete();
    }

    public void ChangeLanguage(string lang)
    {
        var damaged = lang != currentLanguage ? Load(lang) : null;
        currentLanguage = lang;
        Localisation.Current.Lookup = GetContent;
        onLanguageChanged?.Invoke(lang);
        if (damaged != null)
            Schedule.Post(() =>
                StopNotice.Show(language.Count > 0 ? StopNotice.DamagedTexts : StopNotice.DamagedFiles, damaged)
            );
    }

    /// <summary>The text of exactly this key, or null.</summary>
    public string? Find(string key) => language.GetValueOrDefault(key);

    /// <summary>Blanks and line breaks in the key are ignored.</summary>
    public string GetContent(string? ID)
    {
        var key = ID ?? "";
        if (key.AsSpan().ContainsAny(Blanks))
            key = string.Concat(key.Where(character => !Blanks.Contains(character)));
        return language.GetValueOrDefault(key) ?? MissingText + key;
    }

    /// <summary>The text with its {0}, {1} and so on filled in.</summary>
    public string GetContent(string? ID, params ReadOnlySpan<object?> args) =>
        string.Format(Util.Culture, GetContent(ID), args);

    // Answers the file of a table that cannot be read, in whose place English serves where it is whole.
    private string? Load(string lang)
    {
        if (Read(lang))
            return null;
        if (lang != SourceLanguage)
            Read(SourceLanguage);
        return Assets.Index.Find(TablePath(lang))?.DiskPath ?? TablePath(lang);
    }

    private bool Read(string lang)
    {
        language.Clear();
        try
        {
            var table = Assets.Find<TextAsset>(TablePath(lang))?.Text ?? "";
            foreach (var entry in JsonConvert.DeserializeObject<LanguageText?[]>(table) ?? [])
            {
                if (!string.IsNullOrEmpty(entry?.ID))
                    language.TryAdd(entry.ID, entry.text ?? "");
            }
        }
        catch (JsonException error)
        {
            Log.Warning($"The {lang} texts cannot be read: {error.Message}");
            language.Clear();
        }
        return language.Count > 0;
    }

    private static string TablePath(string lang) => "Language/" + lang;

    /// <summary>One text in twelve languages.</summary>
    public readonly struct LangData(LangInfo info)
    {
        public string chinese { get; } = info.Chinese;
        public string english { get; } = info.English;
        public string Russian { get; } = info.Russian;
        public string Japanese { get; } = info.Japanese;
        public string Portuguese { get; } = info.Portuguese;
        public string French { get; } = info.French;
        public string Korean { get; } = info.Korean;
        public string Spanish { get; } = info.Spanish;
        public string Turkish { get; } = info.Turkish;
        public string Italian { get; } = info.Italian;
        public string Germany { get; } = info.Germany;
        public string TraditionalChinese { get; } = info.TraditionalChinese;
    }
}
