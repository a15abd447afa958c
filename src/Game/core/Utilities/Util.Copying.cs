using System.Reflection;
using System.Text;
using Newtonsoft.Json;

namespace FrameWork;

// Copies of data objects. The byte form is the type's name, a line break and JSON; the name is only
// ever compared with the type that the caller asked for, so bytes cannot choose what is created.
public static partial class Util
{
    private static readonly JsonSerializerSettings CopySettings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public static T DeepCopy<T>(T obj)
        where T : notnull =>
        (T)JsonConvert.DeserializeObject(JsonConvert.SerializeObject(obj), obj.GetType(), CopySettings)!;

    /// <summary>Copies field by field. Private fields of base types stay at their defaults, so a copied row has ID 0.</summary>
    public static T DeepCopyByReflection<T>(T obj)
        where T : notnull
    {
        var type = obj.GetType();
        if (obj is string || type.IsValueType)
            return obj;
        var copy = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            GameDebug.Log(field.Name);
            try
            {
                if (field.GetValue(obj) is { } value)
                    field.SetValue(copy, DeepCopyByReflection(value));
            }
            catch (Exception error) when (error is MemberAccessException or TargetInvocationException)
            {
                GameDebug.LogError(error.Message);
            }
        }
        return (T)copy;
    }

    public static byte[] ToBuffer(object? obj) =>
        obj is null ? [] : Encoding.UTF8.GetBytes($"{obj.GetType()}\n{JsonConvert.SerializeObject(obj)}");

    public static T? ToObject<T>(byte[]? buffer)
    {
        if (buffer is null or [])
            return default;
        return
            Encoding.UTF8.GetString(buffer).TrimEnd('\0').Split('\n', 2) is [var name, var json]
            && name == typeof(T).ToString()
            ? JsonConvert.DeserializeObject<T>(json, CopySettings)
            : throw new InvalidCastException($"The bytes do not hold a {typeof(T)}.");
    }
}
