using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Windage.Game.Tests.LongestFirst", "Windage.Game.Tests")]

namespace Windage.Game.Tests;

/// <summary>
/// Marks a class whose tests take minutes one after another, so that it starts among the first: a long class that
/// began last would keep the whole run waiting for it alone.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsLongAttribute : Attribute;

/// <summary>Starts the classes marked <see cref="RunsLongAttribute"/> first, and the rest in the usual order after them.</summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    private const string Prefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        new DefaultTestCollectionOrderer()
            .OrderTestCollections(testCollections)
            .OrderBy(collection => RunsLong(collection) ? 0 : 1);

    private static bool RunsLong(ITestCollection collection) =>
        collection.DisplayName.StartsWith(Prefix, StringComparison.Ordinal)
        && typeof(LongestFirst).Assembly.GetType(collection.DisplayName[Prefix.Length..]) is { } type
        && type.IsDefined(typeof(RunsLongAttribute), false);
}
