using System.Collections.Frozen;

namespace Game;

/// <summary>The game's own subclasses of <typeparamref name="T"/>, which level data asks for by name.</summary>
public static class ScriptClasses<T>
    where T : class
{
    private static readonly FrozenDictionary<string, Type> ByName = typeof(T)
        .Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)) && type != typeof(T))
        .ToFrozenDictionary(type => type.FullName!, StringComparer.OrdinalIgnoreCase);

    public static Type? Find(string fullName) => ByName.GetValueOrDefault(fullName);

    public static T Create(string fullName, params object[] arguments) =>
        (T)
            Activator.CreateInstance(
                Find(fullName) ?? throw new TypeLoadException($"There is no {typeof(T).Name} called {fullName}."),
                arguments
            )!;
}
