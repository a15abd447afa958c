using System.Globalization;
using Newtonsoft.Json;

namespace Windage.Engine;

/// <summary>Small values by key that outlive the process. Changes reach the disk at the end of the frame.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Store Current => Runtime.Get<Store>();

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Current.Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        Current.IsDirty |= Current.Values.GetValueOrDefault(key) != value;
        Current.Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => Current.IsDirty |= Current.Values.Remove(key);

    public static void DeleteAll()
    {
        Current.Values.Clear();
        Current.IsDirty = true;
    }

    /// <summary>Writes now, for a change that must not wait for the frame's end.</summary>
    public static void Save() => Current.Step();

    private sealed class Store : FrameSystem, IDisposable
    {
        private readonly string _path = Path.Combine(App.DataFolder, FileName);

        public Store() => Values = Read();

        public Dictionary<string, string> Values { get; }
        public bool IsDirty { get; set; }
        public override FramePhase Phase => FramePhase.Destruction;

        public override void Step()
        {
            if (!IsDirty)
                return;
            IsDirty = false;
            try
            {
                // Written aside and swapped, so that a crash leaves the old file or the new one.
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
                File.WriteAllText(_path + ".new", JsonConvert.SerializeObject(Values, Formatting.Indented));
                File.Move(_path + ".new", _path, overwrite: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The preferences could not be saved: {exception.Message}");
            }
        }

        public void Dispose() => Step();

        private Dictionary<string, string> Read()
        {
            if (!File.Exists(_path))
                return [];
            try
            {
                return JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(_path)) ?? [];
            }
            catch (JsonException)
            {
                File.Move(_path, _path + ".damaged", overwrite: true);
                Log.Warning($"The preferences were unreadable and start afresh; they are kept as {_path}.damaged.");
                return [];
            }
        }
    }
}
