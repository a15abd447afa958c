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
        if (Current.Values.GetValueOrDefault(key) != value)
            Current.Change();
        Current.Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key)
    {
        if (Current.Values.Remove(key))
            Current.Change();
    }

    public static void DeleteAll()
    {
        Current.Values.Clear();
        Current.Change();
    }

    /// <summary>Writes now, for a change that must not wait for the frame's end.</summary>
    public static void Save() => Current.TryWrite();

    /// <summary>
    /// Writes now, for a change that must be on the disk before the caller goes on. A change that could not be written
    /// is written at the end of a later frame.
    /// </summary>
    /// <exception cref="IOException">The disk or the file refused the write, which changed nothing.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or its folder may not be written.</exception>
    public static void SaveNow() => Current.Write();

    private sealed class Store : FrameSystem, IDisposable
    {
        // While the disk refuses the file, how long the frames wait before they try again a change that they already
        // tried, so that a disk that stays full is not written at every frame.
        private const double RetrySeconds = 5;

        private readonly string _path = Path.Combine(App.DataFolder, FileName);

        public Store() => Values = Read();

        public Dictionary<string, string> Values { get; }
        public bool IsDirty { get; private set; }
        public override FramePhase Phase => FramePhase.Destruction;

        // A failure is told once, not at every frame that tries again.
        private bool _isFailing;
        private bool _isChangedSinceFailure;
        private double _failedAt;

        public void Change() => IsDirty = _isChangedSinceFailure = true;

        // A new change is tried at once; one that the disk refused, only after a while.
        public override void Step()
        {
            if (!_isFailing || _isChangedSinceFailure || Time.RealElapsedExact - _failedAt >= RetrySeconds)
                TryWrite();
        }

        public void TryWrite()
        {
            try
            {
                Write();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                if (!_isFailing)
                    Log.Error($"The preferences could not be saved: {exception.Message}");
                _isFailing = true;
            }
        }

        // Written aside and swapped, so that a crash leaves the old file or the new one; a write that fails leaves
        // neither a part of a file beside it nor the change forgotten.
        public void Write()
        {
            if (!IsDirty)
                return;
            var making = _path + ".new";
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
                File.WriteAllText(making, JsonConvert.SerializeObject(Values, Formatting.Indented));
                File.Move(making, _path, overwrite: true);
                IsDirty = _isFailing = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                (_isChangedSinceFailure, _failedAt) = (false, Time.RealElapsedExact);
                try
                {
                    File.Delete(making);
                }
                catch (Exception left) when (left is IOException or UnauthorizedAccessException) { }
                throw;
            }
        }

        public void Dispose() => TryWrite();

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
