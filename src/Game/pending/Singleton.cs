/*
 * Gives each closed type T one shared instance, made during type initialisation.
 */
namespace FrameWork;

/// <summary>
/// The constraint needs a public parameterless constructor, so T can still be created elsewhere.
/// </summary>
public class Singleton<T>
    where T : new()
{
    public static T Instance { get; } = new();
}
