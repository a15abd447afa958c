using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace FrameWork.GameUtils;

/// <summary>File, text and list helpers of the download and pooling services. Unlike <see cref="Util"/>, they throw on bad input.</summary>
public static class GameUtil
{
    public static bool IsExists(string path) => File.Exists(path);

    /// <summary>A relative path is looked for in the folder of locally stored files.</summary>
    public static bool ExistsFile(string path) => File.Exists(Path.Combine(GameConstKey.PATH_LOCALFILE, path));

    public static bool ExistsDic(string path) => Directory.Exists(path);

    public static void CreateDic(string path) => Directory.CreateDirectory(path);

    public static void DeleteFile(string path) => File.Delete(path);

    public static long GetFileLength(string path) =>
        new System.IO.FileInfo(path) is { Exists: true } file ? file.Length : 0;

    /// <summary>Appends. A failure to write is only logged: the download's digest finds the gap.</summary>
    public static void WriteFile(string path, byte[] bytes, int length)
    {
        using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        try
        {
            file.Write(bytes, 0, length);
        }
        catch (Exception error) when (error is IOException or ArgumentException)
        {
            Log.Warning($"Could not write to {path}: {error.Message}");
        }
    }

    public static string ReadFileString(string path) => File.ReadAllText(path);

    public static byte[] ReadFileBytes(string path) => File.ReadAllBytes(path);

    public static string[] ReadFileStrings(string path) => File.ReadAllLines(path);

    /// <summary>32 upper-case hexadecimal digits.</summary>
    public static string GetFileMD5(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexString(MD5.HashData(file));
    }

    public static string ToStr(byte[] bytes) => BitConverter.ToString(bytes);

    public static long ToLong(string text) => long.Parse(text, Util.Culture);

    public static byte[] ToBytes(string text) => Encoding.ASCII.GetBytes(text);

    public static float GetGameRunTime(bool ignoreTimeScale) => ignoreTimeScale ? Time.RealElapsed : Time.Elapsed;

    /// <summary>The last <paramref name="count"/> parts of the text.</summary>
    public static string GetStr(string text, char separator, int count) =>
        string.Join(separator, text.Split(separator).TakeLast(count));

    public static void Active(SceneObject obj, bool active) => obj.SetActive(active);

    /// <summary>Puts the object under the parent, at the world's origin, unturned and at a local scale of one.</summary>
    public static void SetParentZero(SceneObject obj, Transform? parent)
    {
        obj.Transform.SetParent(parent);
        obj.Transform.Position = Vector3.Zero;
        obj.Transform.Rotation = Quaternion.Identity;
        obj.Transform.LocalScale = Vector3.One;
    }

    public static string[] GetItem<T>()
        where T : struct, Enum => [.. Enum.GetNames<T>().OrderBy(Enum.Parse<T>)];

    public static T ToEnum<T>(string text)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), text)
            ? Enum.Parse<T>(text)
            : throw new ArgumentException($"{typeof(T).Name} has no member \"{text}\".", nameof(text));

    /// <summary>A list that holds only nulls counts as empty.</summary>
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] IReadOnlyList<T>? list) =>
        list is null || list.All(item => item is null);

    public static void RemoveItem<T>(List<T> list, Predicate<T> predicate)
    {
        if (list.FindIndex(predicate) is >= 0 and var index)
            list.RemoveAt(index);
    }

    public static Queue<T> ToQueue<T>(List<T> list) => new(list);
}
