using System.Diagnostics.CodeAnalysis;

namespace Windage.Engine;

/// <summary>Something that a reference can outlive.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class DestroyableExtensions
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };
}
