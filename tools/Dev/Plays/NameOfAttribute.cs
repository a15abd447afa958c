namespace Windage.Dev.Plays;

/// <summary>
/// Marks a verb's word as the name of a class of the game: one that derives from, or implements, the type given. A
/// line that names another is refused before the script runs, with the names it may take.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class NameOfAttribute(Type kind) : Attribute
{
    public IReadOnlyList<string> Names() =>
        [
            .. kind
                .Assembly.GetTypes()
                .Where(type => type.IsClass && !type.IsAbstract && kind.IsAssignableFrom(type))
                .Select(type => type.Name)
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
}
