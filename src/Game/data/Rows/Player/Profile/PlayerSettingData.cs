namespace FrameWork.Data;

/// <summary>The player's settings, one row.</summary>
public sealed class PlayerSettingData : SqlData
{
    [Unbounded]
    public bool openAudio { get; set; }

    [Unbounded]
    public bool openEffect { get; set; } // sound effects

    [Unbounded]
    public double sensitivity { get; set; }

    [Unbounded]
    public string? language { get; set; } // the name of a text table

    [Unbounded]
    public bool openBlood { get; set; } // stored inverted: true turns blood off

    public static PlayerSettingData[] DefineDefault() =>
        [
            new()
            {
                openAudio = true,
                openEffect = true,
                sensitivity = 0.5,
                language = LanguageFor(App.SystemLanguage),
            },
        ];

    /// <summary>The text table that suits a locale name such as "de-AT" or "zh_TW.UTF-8".</summary>
    public static string LanguageFor(string locale)
    {
        string[] parts = locale.Split('-', '_', '.');
        string language = parts[0] switch
        {
            "zh" when parts.Any(part => part is "Hant" or "TW" or "HK" or "MO") => "TraditionalChinese",
            "zh" => "Chinese",
            "fr" => "French",
            "de" => "Germany",
            "it" => "Italian",
            "ja" => "Japanese",
            "ko" => "Korean",
            "pt" => "Portuguese",
            "ru" => "Russian",
            "es" => "Spanish",
            "tr" => "Turkish",
            _ => "English",
        };
        if (language == "Chinese")
            GameDebug.LogError("系统语言为中文，设置语言为中文");
        else if (language == "English")
            GameDebug.LogError("设置语言为英文");
        GameDebug.LogError("系统语言" + locale);
        return language;
    }
}
