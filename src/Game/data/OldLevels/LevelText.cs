using Windage.Engine.Content;

namespace FrameWork.Data;

/// <summary>How the older level files write lists, places and optional numbers.</summary>
internal static class LevelText
{
    public static List<TInfo> Build<TData, TInfo>(TData[]? records, Func<TData, TInfo> build) =>
        [.. (records ?? []).Select(build)];

    public static List<PropsEvent> Events(GamePropsData_2[]? records) =>
        Build(records, record => new PropsEvent(record));

    public static Vector3 Vector(string? text) => Util.ToVector3(text);

    public static Matrix4x4 Matrix(string? text) => Util.ToMatrix4x4(text, '#', '_');

    public static int IntOr(string? text, int fallback) => string.IsNullOrEmpty(text) ? fallback : Util.ToInt(text);

    /// <summary>A new object of the game's class of that full name, if it is a <typeparamref name="T"/>.</summary>
    public static T? Create<T>(string fullName, StringComparison comparison)
        where T : class =>
        TypeCatalog.Derived(typeof(T)).FirstOrDefault(type => fullName.Equals(type.FullName, comparison)) is { } found
            ? (T?)Activator.CreateInstance(found)
            : null;
}
