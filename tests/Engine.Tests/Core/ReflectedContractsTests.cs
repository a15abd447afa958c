/*
 * Compares the JSON that ReflectedContracts writes and reads with that of Newtonsoft's
 * DefaultContractResolver, and checks that the engine's module initializer makes it the default.
 * Record gathers the kinds of member that are awkward to reach by reflection, and both tests use
 * it.
 */
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Windage.Engine.Tests.Core;

public sealed class ReflectedContractsTests
{
    private sealed class Record
    {
        /// <summary>
        /// Without the attribute the mapper leaves a private field out, and neither text would show
        /// whether it was handled.
        /// </summary>
        [JsonProperty]
        private int hidden;

        public float Field;

        private Record() { }

        public Record(int hidden) => this.hidden = hidden;

        /// <summary>
        /// The attribute also lets the mapper use the private setter; without it the name would be
        /// written but not read back.
        /// </summary>
        [JsonProperty]
        public string Name { get; private set; } = "";

        public List<Vector3> Points { get; } = [];

        public Dictionary<string, int> Counts { get; set; } = [];

        public Margins Margin { get; set; }

        public void Rename(string name) => Name = name;
    }

    private struct Margins
    {
        public float Left;
        public float Top { get; set; }
    }

    [Fact]
    public void Records_read_and_write_as_the_mappers_own_contracts_do()
    {
        var record = new Record(7)
        {
            Field = 1.5f,
            Counts = { ["a"] = 1, ["b"] = 2 },
            Margin = new Margins { Left = 3, Top = 4 },
        };
        record.Rename("quay");
        record.Points.AddRange([new(1, 2, 3), new(4, 5, 6)]);
        var emitting = new JsonSerializerSettings { ContractResolver = new DefaultContractResolver() };
        var reflected = new JsonSerializerSettings { ContractResolver = ReflectedContracts.Instance };

        var written = JsonConvert.SerializeObject(record, emitting);
        // Comparing whole texts covers the order of the members as well as their values.
        Assert.Equal(written, JsonConvert.SerializeObject(record, reflected));
        // Read back through a private constructor, a private setter and field, a filled get-only list and a struct.
        var read = JsonConvert.DeserializeObject<Record>(written, reflected)!;
        // The copy is written by the other resolver, so a member that was not read back would show
        // its default and differ.
        Assert.Equal(written, JsonConvert.SerializeObject(read, emitting));
        Assert.Equal(2, read.Points.Count);
        Assert.Equal(4, read.Margin.Top);
    }

    [Fact]
    public void The_mappers_defaults_reach_members_by_reflection()
    {
        // Runs the initializer if nothing has yet, so the test does not depend on what ran before
        // it.
        RuntimeHelpers.RunModuleConstructor(typeof(ReflectedContracts).Module.ModuleHandle);

        var serializer = JsonSerializer.CreateDefault();
        Assert.Same(ReflectedContracts.Instance, serializer.ContractResolver);
        var contract = (JsonObjectContract)serializer.ContractResolver.ResolveContract(typeof(Record));
        Assert.All(contract.Properties, member => Assert.IsType<ReflectionValueProvider>(member.ValueProvider));
        Assert.IsType<Record>(contract.DefaultCreator!());
    }
}
