/*
 * Feeds LongestFirst a made-up list of collections and checks the order that comes back. The names
 * follow xUnit's pattern for a class, except "Alone", which must pass through without a class
 * being found for it.
 */
using Xunit.Sdk;

namespace Windage.Game.Tests;

public class LongestFirstTests
{
    [Fact]
    public void Marked_classes_start_first_nested_ones_too_and_every_collection_stays()
    {
        var assembly = new TestAssembly(Reflector.Wrap(typeof(LongestFirst).Assembly));
        // A collection of its own is named by its definition, not by a class.
        var names = new[]
        {
            typeof(LongestFirstTests),
            typeof(RollCallTests.Trees),
            typeof(Harness.ScenarioTests),
            typeof(NewPlayerTests),
        }
            .Select(type => $"Test collection for {type.FullName}")
            .Append("Alone")
            .ToArray();
        var ordered = new LongestFirst()
            .OrderTestCollections(names.Select(name => new TestCollection(assembly, null, name)).ToList())
            .Select(collection => collection.DisplayName)
            .ToList();

        Assert.Equal(names.Order(), ordered.Order());
        // The two marked classes are sorted before comparing, because their order between
        // themselves is left to the default orderer.
        Assert.Equal([names[3], names[1]], ordered.Take(2).Order());
    }
}
