/*
 * Wraps the preference store with typed getters and setters, most of which pass through a presence
 * check that logs an error for an absent key. Booleans, dates and lists have no storage type of
 * their own: they are written as text through SetString. Lists are one text joined by a comma,
 * which is split, extended and rejoined by the array methods.
 */
using System.Globalization;

namespace FrameWork;

/// <summary>Typed access to the preference store, for state too small or too local for the save.</summary>
public static class LocalFileMgr
{
    private const char ListSeparator = ',';

    public static bool ContainKey(string id) => Preferences.Has(id);

    /// <summary>
    /// Null is stored as empty text, so the key counts as present afterwards.
    /// </summary>
    public static void SetString(string key, string? value) => Preferences.SetString(key, value ?? "");

    public static string? GetString(string key) => IsStored(key) ? Preferences.GetString(key) : null;

    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    /// <summary>
    /// Reads without the presence check, so an absent key yields the default and logs no error.
    /// </summary>
    public static int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public static int GetInt(string key) => IsStored(key) ? Preferences.GetInt(key) : 0;

    public static void SetFLoat(string key, float value) => Preferences.SetFloat(key, value);

    public static float GetFloat(string key) => IsStored(key) ? Preferences.GetFloat(key) : 0;

    public static void SetBool(string key, bool value) => SetString(key, value.ToString());

    public static bool GetBool(string key) => Util.ToBool(GetString(key));

    /// <summary>
    /// The fixed pattern and invariant culture keep the text independent of the machine's locale.
    /// It holds whole seconds only: 14:07:09.5 is written with the time 2:07:09 PM.
    /// </summary>
    public static void SetDateTime(string key, DateTime value) =>
        SetString(key, value.ToString("M/d/yyyy h:mm:ss tt", CultureInfo.InvariantCulture));

    /// <summary>The minimum date when the key is absent or holds no date.</summary>
    public static DateTime GetDateTime(string key) => Util.ToDateTime(Preferences.GetString(key));

    /// <summary>Marks the key as present.</summary>
    public static void Record(string key) => SetString(key, "");

    /// <summary>Returns whether the key was present.</summary>
    public static bool RemoveKey(string key)
    {
        if (!ContainKey(key))
            return false;
        Preferences.Delete(key);
        return true;
    }

    public static void RemoveAllKey() => Preferences.DeleteAll();

    public static string[]? GetStringArray(string key) => GetString(key)?.Split(ListSeparator);

    /// <summary>
    /// The value isn't escaped, so one with a comma reads back as several pieces: adding "b,c" to
    /// "a" gives three.
    /// </summary>
    public static void AddStringArray(string key, string value) =>
        SetString(key, ContainKey(key) ? GetString(key) + ListSeparator + value : value);

    /// <summary>
    /// Removing index 1 from "a,b,c" stores "a,c". An index out of range leaves the text as it was,
    /// and an absent key is not created. The key stays even when its last piece goes.
    /// </summary>
    public static void RemoveStringArrayAtIndex(string key, int index)
    {
        if (GetStringArray(key) is { } pieces)
            SetString(key, string.Join(ListSeparator, pieces.Where((_, i) => i != index)));
    }

    public static byte[] GetBuffer(string path) => File.ReadAllBytes(path);

    public static string PicToBase64(string url) => Convert.ToBase64String(GetBuffer(url));

    private static bool IsStored(string key)
    {
        bool isStored = ContainKey(key);
        if (!isStored)
            GameDebug.LogError($"本地不存在{key}的值");
        return isStored;
    }
}
