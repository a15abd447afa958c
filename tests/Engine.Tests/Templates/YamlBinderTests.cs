/*
 * Binds small YAML texts to the nested types below through Read, which parses first and then hands
 * the tree to YamlBinder, and checks the objects that come out.
 */
using Windage.Engine.Content;

namespace Windage.Engine.Tests.Templates;

public sealed class YamlBinderTests : EngineTest
{
    public abstract class Tool
    {
        public Vector3 At;
    }

    public sealed class SawTool : Tool
    {
        [Main]
        public int Teeth;
    }

    [ShortName("nail")]
    public sealed class Fastener : Tool;

    public sealed record Chore(string Verb, float Seconds = 1);

    public sealed class Plan
    {
        public Tool[] Tools = [];
        public Dictionary<DayOfWeek, Chore> Steps { get; } = [];
        public Curve? Pace { get; init; }
        public FileAccess? Access;
    }

    [Fact]
    public void Nested_objects_records_and_subtypes_are_bound()
    {
        // The key saw picks SawTool and puts 12 in its [Main] field, a lone 2 fills all three
        // axes, and a bare nail is a whole Fastener. [cut, 2] fills Chore by position, while rest
        // leaves Seconds at 1.
        var plan = Read<Plan>(
            """
            tools: [{ saw: 12, at: 2 }, { type: SawTool, teeth: 3 }, nail]
            steps: { monday: [cut, 2], friday: { verb: rest } }
            pace: [0, 4, 0]
            access: [read, write]
            """
        );

        Assert.Equal([12, 3], plan.Tools.OfType<SawTool>().Select(saw => saw.Teeth));
        Assert.Equal(new Vector3(2), plan.Tools[0].At);
        Assert.IsType<Fastener>(plan.Tools[2]);
        Assert.Equal([new("cut", 2), new Chore("rest")], plan.Steps.Values);
        Assert.Equal((4, FileAccess.ReadWrite), (plan.Pace!.Evaluate(0.5f), plan.Access));
    }

    /// <summary>
    /// Tool is abstract, so the type key must pick the class; a full .NET type name has to fail as
    /// a content error.
    /// </summary>
    [Fact]
    public void Data_cannot_name_a_type_outside_the_registry() =>
        Assert.Throws<ContentException>(() => Read<Tool>("type: System.Diagnostics.Process"));

    private static T Read<T>(string yaml) => YamlBinder.Read<T>(YamlValue.Parse(yaml, "test.yaml"));
}
