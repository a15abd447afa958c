using Windage.Engine.Content;

namespace FrameWork;

/// <summary>The window table, or one feature's share of it.</summary>
public sealed class UIConfigData
{
    public const string Folder = "UI/UIConfigData";

    public enum PanelType
    {
        BG,
        Popup,
    }

    public List<UIModelConfigData> configData { get; init; } = [];

    /// <summary>The rows of every file in <see cref="Folder"/>. A window with two rows is an error.</summary>
    public static Dictionary<WinName, UIModelConfigData> LoadRows()
    {
        Dictionary<WinName, UIModelConfigData> rows = [];
        foreach (var path in Assets.List<UIConfigData>(Folder))
        foreach (var row in Assets.Load<UIConfigData>(path).configData)
            if (!rows.TryAdd(row.winName, row))
                throw new InvalidDataException($"{path} gives {row.winName} a second row in the window table");
        return rows;
    }

    public sealed class UIModelConfigData
    {
        public WinName winName;

        /// <summary>The marksman stands behind it.</summary>
        public bool needShow3DUI;
        public bool needShowTop;
        public PanelType panelType;
        public bool isPVPpanel;
        public bool isGVEpanel;

        /// <summary>Opened from the arena or co-op menus, it stays in their mode.</summary>
        public bool IgnoreSwitchModel;
        public bool muteAudio;
    }

    internal sealed class Loader() : AssetLoader<UIConfigData>(".windows.yaml")
    {
        public override UIConfigData Load(AssetFile file)
        {
            var rows = YamlBinder.Read<Dictionary<WinName, UIModelConfigData>>(file.ReadYaml());
            foreach (var (name, row) in rows)
                row.winName = name;
            return new() { configData = [.. rows.Values] };
        }
    }
}
