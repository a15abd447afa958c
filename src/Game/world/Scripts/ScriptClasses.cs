using System.Collections.Frozen;

namespace Game;

/// <summary>The game's own subclasses of <typeparamref name="T"/>, which level data asks for by name.</summary>
public static class ScriptClasses<T>
    where T : class
{
    // From the catalogue, which has the game's classes already: the assembly's own list loads every type it defines,
    // the compiler's closures and state machines too, and the talents' first use paid some 18 ms for it on the game
    // thread before the lobby.
    private static readonly FrozenDictionary<string, Type> ByName = TypeCatalog
        .Derived(typeof(T))
        .Where(type => type.Assembly == typeof(T).Assembly && type != typeof(T))
        .ToFrozenDictionary(type => type.FullName!, StringComparer.OrdinalIgnoreCase);

    public static Type? Find(string fullName) => ByName.GetValueOrDefault(fullName);

    public static T Create(string fullName, params object[] arguments) =>
        (T)
            Activator.CreateInstance(
                Find(fullName) ?? throw new TypeLoadException($"There is no {typeof(T).Name} called {fullName}."),
                arguments
            )!;
}
