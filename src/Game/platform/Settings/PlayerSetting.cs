namespace FrameWork;

/// <summary>The player's options. Most reach the save only with <see cref="UpdatePlayerSetting"/>.</summary>
public sealed partial class PlayerSetting
{
    /// <summary>Of the aim, as a new player has it.</summary>
    public const double DefaultSensitivity = 0.5;

    private const string VibrateKey = "Vibrate";
    private const string LogoLanguageKey = "Language_LOGO";

    private string m_Language = LanguageController.SourceLanguage;

    private PlayerSetting() { }

    private PlayerSetting(PlayerSettingData row)
    {
        (m_OpenAudio, m_OpenEffect, sensitivity, m_OpenBlood) = (
            row.openAudio,
            row.openEffect,
            row.sensitivity,
            !row.openBlood
        );
        language = row.language ?? LanguageController.SourceLanguage;
        OpenVibrate = LocalFileMgr.ContainKey(VibrateKey)
            ? LocalFileMgr.GetBool(VibrateKey)
            : Device.quality != Quality.Low;
    }

    /// <summary>Raised whenever a sound switch is set, even to the value that it had.</summary>
    public event Action? OnAudioSetChanged;

    /// <summary>Holds the defaults until <see cref="Init"/> has read the save.</summary>
    public static PlayerSetting playerSetting
    {
        get => Own.playerSetting;
        private set => Own.playerSetting = value;
    }

    public bool m_OpenAudio { get; private set; } = true;
    public bool m_OpenEffect { get; private set; } = true;
    public bool m_OpenVibrate { get; private set; }
    public bool m_OpenBlood { get; set; } = true;

    /// <summary>Of the aim, from 0 to 1.</summary>
    public double sensitivity { get; set; } = DefaultSensitivity;

    /// <summary>Music and voices.</summary>
    public bool openAudio
    {
        get => m_OpenAudio;
        set
        {
            m_OpenAudio = value;
            OnAudioSetChanged?.Invoke();
        }
    }

    public bool openEffect
    {
        get => m_OpenEffect;
        set
        {
            m_OpenEffect = value;
            OnAudioSetChanged?.Invoke();
        }
    }

    public bool OpenVibrate
    {
        get => m_OpenVibrate;
        set
        {
            m_OpenVibrate = value;
            LocalFileMgr.SetBool(VibrateKey, value);
        }
    }

    public bool OpenBlood
    {
        get => m_OpenBlood;
        set => m_OpenBlood = value;
    }

    public string language
    {
        get => m_Language;
        set
        {
            LocalFileMgr.SetString(LogoLanguageKey, value);
            m_Language = value;
        }
    }

    private static SqlService<PlayerSettingData> Table => DataMgr.Instance.GetSqlService<PlayerSettingData>();

    public static AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        process.Reset();
        playerSetting = new(Table.tableList[0]);
        playerSetting.FoldSensitivityIntoMouseSpeed();
        return process.SetComplete();
    }

    public void UpdatePlayerSetting()
    {
        // Deleting the account empties the table.
        if (Table.tableList is not [var row, ..])
            return;
        (row.openAudio, row.openEffect, row.sensitivity) = (openAudio, openEffect, sensitivity);
        (row.openBlood, row.language) = (!OpenBlood, language);
        Table.Update(row);
    }

    // On a computer the mouse's speed is the aim's only setting, so that a sensitivity set before, or brought back with
    // a save from a phone, goes into it rather than stay as a factor that no slider shows.
    private void FoldSensitivityIntoMouseSpeed()
    {
        if (DesktopOptions.Current is not { } desktop || sensitivity == DefaultSensitivity)
            return;
        desktop.MouseSpeed *=
            BattlePlayerCtrl.Gain((float)sensitivity) / BattlePlayerCtrl.Gain((float)DefaultSensitivity);
        sensitivity = DefaultSensitivity;
        UpdatePlayerSetting();
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public PlayerSetting playerSetting = new();
    }
}
