/*
 * Lets animation read and write a component member chosen by name, through delegates compiled from
 * expression trees. Of looks up the type and name in a shared cache and calls Compile on a miss.
 * Compile finds the member, asks Conversions for a typed pack and unpack pair, and builds both
 * delegates around them. Unsupported types and unknown names give null, which is cached too.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Windage.Engine.Animation;

/// <summary>Reads and writes a component's number, flag, vector or colour as four floats, without boxing.</summary>
public sealed class AnimatedMember
{
    /// <summary>
    /// Shared by all callers. Keys are case-sensitive though the member lookup is not, so two
    /// spellings of one member get an entry each.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), AnimatedMember?> Known = new();

    private AnimatedMember(Type valueType, Func<Component, Vector4> read, Action<Component, Vector4> write) =>
        (ValueType, Read, Write) = (valueType, read, write);

    public Type ValueType { get; }
    public Func<Component, Vector4> Read { get; }
    public Action<Component, Vector4> Write { get; }

    /// <summary>The public field or settable property of that name, or null when there is none that can be animated.</summary>
    public static AnimatedMember? Of(Type component, string name) =>
        Known.GetOrAdd((component, name), key => Compile(key.Item1, key.Item2));

    private static AnimatedMember? Compile(Type type, string name)
    {
        const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
        // Readonly fields and properties without a public setter are passed over; the first
        // remaining match wins.
        var info = Array.Find(
            type.GetMember(name, Visible),
            member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true }
        );
        if (info is null)
            return null;

        var owner = Expression.Parameter(typeof(Component));
        var value = Expression.Parameter(typeof(Vector4));
        // The cast means that the delegates accept only components of this type or derived from
        // it.
        var access = Expression.MakeMemberAccess(Expression.Convert(owner, type), info);
        if (Conversions(access.Type) is not var (pack, unpack))
            return null;

        // The typed converters are invoked directly on the member's value, so it never passes
        // through object.
        return new AnimatedMember(
            access.Type,
            Expression
                .Lambda<Func<Component, Vector4>>(Expression.Invoke(Expression.Constant(pack), access), owner)
                .Compile(),
            Expression
                .Lambda<Action<Component, Vector4>>(
                    Expression.Assign(access, Expression.Invoke(Expression.Constant(unpack), value)),
                    owner,
                    value
                )
                .Compile()
        );
    }

    /// <summary>
    /// Unused components are written as 0 and ignored when read back. A flag becomes 0 or 1, and a
    /// blended value turns it on only above one half: 0.6 gives true, 0.5 false.
    /// </summary>
    private static (Delegate Pack, Delegate Unpack)? Conversions(Type type) =>
        type == typeof(float) ? Pair<float>(x => new(x, 0, 0, 0), v => v.X)
        : type == typeof(bool) ? Pair<bool>(x => new(x ? 1 : 0, 0, 0, 0), v => v.X > 0.5f)
        : type == typeof(Vector2) ? Pair<Vector2>(x => new(x, 0, 0), v => v.AsVector2())
        : type == typeof(Vector3) ? Pair<Vector3>(x => new(x, 0), v => v.AsVector3())
        : type == typeof(Color) ? Pair<Color>(x => new(x.R, x.G, x.B, x.A), v => new(v.X, v.Y, v.Z, v.W))
        : null;

    private static (Delegate, Delegate) Pair<T>(Func<T, Vector4> pack, Func<Vector4, T> unpack) => (pack, unpack);
}
