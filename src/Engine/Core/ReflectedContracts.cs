using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Windage.Engine;

/// <summary>
/// How the JSON mapper reaches the fields of the game's records: by reflection, rather than by a method that it emits
/// for each member and each constructor. An emitted method is compiled optimised at its first call, on the thread that
/// calls it, and a first start compiled some 130 of them (the tutorial's nodes, the co-op places, the provider's
/// answers) before the lobby, which a record of the start's compilation cannot hold for the next start. Reflection
/// calls the member itself (see the runtime's settings), which costs more per call than an emitted accessor, but the
/// game's files are read once and are small beside what compiling costs.
/// </summary>
public sealed class ReflectedContracts : DefaultContractResolver
{
    public static readonly ReflectedContracts Instance = new();

    private ReflectedContracts() { }

    /// <summary>
    /// Makes these contracts the mapper's default, which every reading and writing that names no contracts of its own
    /// takes. Idempotent: both the engine and the game ask for it before their first use of the mapper.
    /// </summary>
    public static void Install()
    {
        if (JsonConvert.DefaultSettings is null)
            JsonConvert.DefaultSettings = static () => new JsonSerializerSettings { ContractResolver = Instance };
    }

#pragma warning disable CA2255 // The engine's own start, before any of its code reads or writes JSON.
    [ModuleInitializer]
    internal static void InstallForEngine() => Install();
#pragma warning restore CA2255

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        new ReflectionValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract.DefaultCreator is not null && contract.CreatedType is { } created)
            contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
        return contract;
    }
}
