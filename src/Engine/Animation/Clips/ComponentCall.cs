using System.Globalization;
using System.Reflection;

namespace Windage.Engine.Animation;

/// <summary>A call that content makes by name: a public method of a component, with at most one argument.</summary>
public sealed record ComponentCall(string Method, string? Argument = null)
{
    /// <summary>Reads "Method" or "Method argument".</summary>
    public static ComponentCall Parse(string text)
    {
        var parts = text.Split(' ', 2, StringSplitOptions.TrimEntries);
        return new ComponentCall(parts[0], parts.Length > 1 ? parts[1] : null);
    }

    /// <summary>Calls the method on every component of the object that has it; false when none has.</summary>
    public bool SendTo(SceneObject target)
    {
        var received = false;
        foreach (var component in target.Components)
        {
            if (MethodOf(component.GetType()) is not { } method)
                continue;
            received = true;
            try
            {
                object?[] arguments = Argument is null
                    ? []
                    : [Convert(Argument, method.GetParameters()[0].ParameterType)];
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        return received;
    }

    /// <summary>The method of a component type that this call would reach.</summary>
    /// <remarks>
    /// Looked up by its name: a call read from content is checked against every component type, and the runtime keeps
    /// what it has been asked of a type for as long as the type lives. Asked for all of each type's public methods, it
    /// kept some twenty thousand of them, two megabytes, for the whole game.
    /// </remarks>
    public MethodInfo? MethodOf(Type type)
    {
        foreach (var member in type.GetMember(Method, MemberTypes.Method, BindingFlags.Public | BindingFlags.Instance))
            if (
                member is MethodInfo method
                && method.DeclaringType!.IsSubclassOf(typeof(Component))
                && !method.IsGenericMethod
                && method.GetParameters().Length == (Argument is null ? 0 : 1)
            )
                return method;
        return null;
    }

    private static object Convert(string text, Type type) =>
        type.IsEnum ? Enum.Parse(type, text) : System.Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
}
