/*
 * Checks that the quick ways of listing an assembly's classes agree with the slow one.
 * TypeCatalog.Candidates is held against Assembly.GetTypes, and ShippedCatalogue against the list
 * it was written from. Ship writes a catalogue of the engine's and the tests' assemblies to a
 * temporary file, which the calling test reads, whole or spoiled, and deletes. The types nested at
 * the end are specimens for the rules of IsListed, the catalogue's filter.
 */
using System.Reflection;
using Windage.Engine.Content;

namespace Windage.Engine.Tests.Core;

public sealed class TypeCatalogTests
{
    [Fact]
    public void Reading_the_definitions_first_lists_what_loading_every_type_lists()
    {
        foreach (var assembly in new[] { typeof(TypeCatalog).Assembly, typeof(TypeCatalogTests).Assembly })
        {
            // Both sides pass through the same filter and order, so a difference can only come
            // from what Candidates yields.
            var everyType = Discovery.Order(assembly.GetTypes().Where(TypeCatalog.IsListed)).ToList();
            var candidates = Discovery.Order(TypeCatalog.Candidates(assembly).Where(TypeCatalog.IsListed)).ToList();

            // Two empty lists would be equal too.
            Assert.NotEmpty(everyType);
            Assert.Equal(everyType, candidates);
        }
    }

    [Theory]
    [InlineData(typeof(Listed), true)]
    [InlineData(typeof(Hidden.Shown), true)]
    [InlineData(typeof(Hidden), false)]
    [InlineData(typeof(Unfinished), false)]
    [InlineData(typeof(Generic<>), false)]
    [InlineData(typeof(Generic<>.Inner), false)]
    [InlineData(typeof(Value), false)]
    [InlineData(typeof(IListed), false)]
    public void The_catalogue_holds_the_concrete_classes_that_a_registry_can_see(Type type, bool isListed)
    {
        Assert.Equal(isListed, TypeCatalog.IsListed(type));
        Assert.Equal(isListed, TypeCatalog.Candidates(type.Assembly).Where(TypeCatalog.IsListed).Contains(type));
    }

    // The catalogue that ships answers each registry's question with the very types, in the same order, that listing
    // every type answers with, while it loads only those; a question about a base of another assembly's, or a generic
    // one, it leaves to the whole list.
    [Fact]
    public void The_shipped_catalogue_answers_as_the_listed_one_does()
    {
        var (assemblies, listed, path) = Ship();
        var shipped = ShippedCatalogue.Read(path, assemblies)!;

        Type[] bases = [typeof(Component), typeof(AssetLoader), typeof(IListed), typeof(Listed), typeof(Unfinished)];
        foreach (var baseType in bases)
            Assert.Equal(listed.Where(baseType.IsAssignableFrom), shipped.Derived(baseType)!);
        // The loop above would also pass if both sides were empty, so one known answer is pinned
        // down.
        Assert.Contains(typeof(Listed), shipped.Derived(typeof(IListed))!);
        // Null means that the catalogue does not answer, which differs from an empty answer.
        Assert.Null(shipped.Derived(typeof(IDisposable)));
        Assert.Null(shipped.Derived(typeof(AssetLoader<Template>)));
        Assert.Equal(listed, shipped.All());
        File.Delete(path);
    }

    [Theory]
    [InlineData("another build")]
    [InlineData("other assemblies")]
    [InlineData("cut short")]
    [InlineData("cut short in a build")]
    [InlineData("none")]
    public void A_catalogue_of_other_code_or_a_damaged_one_is_passed_over(string change)
    {
        var (assemblies, _, path) = Ship();
        switch (change)
        {
            case "another build":
                var written = File.ReadAllBytes(path);
                // The first assembly's build, just after its name.
                written[8 + 4 + 1 + assemblies[0].GetName().Name!.Length] ^= 1;
                File.WriteAllBytes(path, written);
                break;
            case "other assemblies":
                // The file was written for two assemblies and is now read for one.
                assemblies = [assemblies[0]];
                break;
            case "cut short":
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "cut short in a build":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..30]);
                break;
            case "none":
                File.Delete(path);
                break;
        }

        // Damage is reported as null, not as an exception.
        Assert.Null(ShippedCatalogue.Read(path, assemblies));
        // Deleting a file that is already gone does nothing, so the case without a file passes
        // here too.
        File.Delete(path);
    }

    private static (Assembly[] Assemblies, List<Type> Listed, string Path) Ship()
    {
        // The order matters: the tests take the first entry for the assembly that the file
        // describes first.
        Assembly[] assemblies = [typeof(TypeCatalog).Assembly, typeof(TypeCatalogTests).Assembly];
        List<Type> listed =
        [
            .. Discovery.Order(assemblies.SelectMany(TypeCatalog.Candidates)).Where(TypeCatalog.IsListed),
        ];
        var path = System.IO.Path.GetTempFileName();
        ShippedCatalogue.Write(path, assemblies, listed);
        return (assemblies, listed, path);
    }

    public interface IListed;

    public sealed class Listed : IListed;

    /// <summary>
    /// Hidden is left out for being private, yet the public class inside it is listed: a nested
    /// type is judged by its own visibility, not by that of the type around it.
    /// </summary>
    private sealed class Hidden
    {
        public sealed class Shown;
    }

    public abstract class Unfinished;

    public sealed class Generic<T>
    {
        /// <summary>
        /// Declares no type parameter but takes on the T of the class around it, so it is an open
        /// generic type as well.
        /// </summary>
        public sealed class Inner;
    }

    public struct Value;
}
