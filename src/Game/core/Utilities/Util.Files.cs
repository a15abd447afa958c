/*
 * Builds JSON from pairs, splits query strings into parameters, and reads or replaces text files.
 * GetHttpArgs takes the query out of a URL and leaves the splitting to GetQueryString. Malformed
 * input there throws, while the file methods log the failures that IsFileError names and carry on.
 */
using System.Collections.Specialized;
using System.Text;
using Newtonsoft.Json;

namespace FrameWork;

// Query strings and small text files.
public static partial class Util
{
    /// <summary>
    /// The pairs keep the order of the arguments; a repeated key throws.
    /// </summary>
    public static string GetPairJson(params KeyValuePair<string, object?>[] args) =>
        JsonConvert.SerializeObject(new OrderedDictionary<string, object?>(args));

    /// <summary>
    /// The URL must be absolute, or the Uri constructor throws. A key that is not in the query
    /// gives null.
    /// </summary>
    public static string? GetHttpArgs(string str, string key) => GetQueryString(new Uri(str).Query)[key];

    /// <summary>The parameters as written: nothing is decoded, whatever the last two arguments say.</summary>
    public static NameValueCollection GetQueryString(
        string queryString,
        Encoding? encoding = null,
        bool isEncoded = false
    )
    {
        // Names match whatever their case, and repeated ones share an entry: "a=1&A=2" gives "1,2"
        // for "a".
        var parameters = new NameValueCollection(StringComparer.OrdinalIgnoreCase);
        var query = queryString.Replace("?", "");
        foreach (var parameter in query == "" ? [] : query.Split('&'))
        {
            // "flag" without an equals sign ends the whole parse with an exception, while "flag="
            // passes with an empty value.
            if (parameter.Split('=') is not [var name, var value, ..])
                throw new FormatException($"The parameter \"{parameter}\" has no value.");
            parameters.Add(name, value);
        }
        return parameters;
    }

    /// <summary>Replaces the file's text. A failure is only logged.</summary>
    public static void WriteFile(string file, string data)
    {
        try
        {
            File.WriteAllText(file, data);
        }
        catch (Exception error) when (IsFileError(error))
        {
            GameDebug.LogError("写入文件异常：" + error.Message);
        }
    }

    /// <summary>The file's text, or null when it cannot be read.</summary>
    public static string? ReadFie(string file)
    {
        try
        {
            if (File.Exists(file))
                return File.ReadAllText(file);
            GameDebug.LogError("文件不存在：" + file);
        }
        catch (Exception error) when (IsFileError(error))
        {
            GameDebug.LogError("读取文件异常：" + error.Message);
        }
        return null;
    }

    /// <summary>
    /// Covers disk trouble, denied access and an unusable path. Other exceptions reach the caller.
    /// </summary>
    private static bool IsFileError(Exception error) =>
        error is IOException or UnauthorizedAccessException or ArgumentException;
}
