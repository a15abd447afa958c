namespace Windage.Engine.Tests.Core;

public sealed class TypeCatalogTests
{
    [Fact]
    public void Reading_the_definitions_first_lists_what_loading_every_type_lists()
    {
        foreach (var assembly in new[] { typeof(TypeCatalog).Assembly, typeof(TypeCatalogTests).Assembly })
        {
            var everyType = Discovery.Order(assembly.GetTypes().Where(TypeCatalog.IsListed)).ToList();
            var candidates = Discovery.Order(TypeCatalog.Candidates(assembly).Where(TypeCatalog.IsListed)).ToList();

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

    public interface IListed;

    public sealed class Listed : IListed;

    private sealed class Hidden
    {
        public sealed class Shown;
    }

    public abstract class Unfinished;

    public sealed class Generic<T>
    {
        public sealed class Inner;
    }

    public struct Value;
}
