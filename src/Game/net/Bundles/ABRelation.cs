/*
 * Holds two lists of bundle names for one bundle, its dependencies and its dependents, each
 * without duplicates and in the order of adding. Callers must record both ends of a link
 * themselves, because nothing here touches the other bundle's relation.
 */
namespace FrameWork.HotUpdate;

/// <summary>The bundles that one bundle needs, and those that need it.</summary>
public sealed class ABRelation(string name)
{
    private readonly List<string> listAllDepenceAB = [];
    private readonly List<string> listAllReferenceAB = [];

    public string abName => name;

    public void AddDepence(string ab) => AddOnce(listAllDepenceAB, ab);

    public void AddReference(string ab) => AddOnce(listAllReferenceAB, ab);

    /// <summary>Returns whether none is left.</summary>
    public bool RemoveDepence(string ab) => Remove(listAllDepenceAB, ab);

    /// <inheritdoc cref="RemoveDepence"/>
    public bool RemoveReference(string ab) => Remove(listAllReferenceAB, ab);

    /// <summary>
    /// This is the live list and not a copy, so removing a dependency while looping over it throws.
    /// </summary>
    public IReadOnlyList<string> GetAllDepence() => listAllDepenceAB;

    public IReadOnlyList<string> GetAllReference() => listAllReferenceAB;

    private static void AddOnce(List<string> names, string ab)
    {
        if (!names.Contains(ab))
            names.Add(ab);
    }

    private static bool Remove(List<string> names, string ab)
    {
        // An unknown name removes nothing, yet the result is still true if the list is empty.
        names.Remove(ab);
        return names.Count == 0;
    }
}
