using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;

namespace Windage.Dev.Bench;

/// <summary>
/// What of the framework this tool's own code names: the types and, by name, their members. The published game's
/// framework is trimmed to what the game itself reaches, and the memory benchmark's driver runs in the game's own
/// process (<see cref="InGameBench"/>) on that framework, so the game's publish keeps these too: the list is written
/// to the game's project (<see cref="File"/>) as the trimmer's roots. Every member of a name is kept, each overload,
/// and what each calls is the trimmer's to follow.
/// </summary>
public static class DriverCalls
{
    /// <summary>The list in the game's project, from the repository's root.</summary>
    public const string File = "src/Desktop/DriverCalls.xml";

    /// <summary>The tool's assemblies that its driver may load in the game's process; the game brings none of them.</summary>
    public static IEnumerable<Assembly> ToolAssemblies() =>
        [typeof(DriverCalls).Assembly, typeof(Windage.Packer.PackRunner).Assembly];

    /// <summary>The trimmer's roots for what <paramref name="assemblies"/> name of the framework.</summary>
    public static XDocument Roots(IEnumerable<Assembly> assemblies)
    {
        SortedDictionary<string, SortedDictionary<string, SortedSet<string>>> named = new(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        foreach (var (type, member) in Names(assembly.Location))
        {
            if (FrameworkType(type) is not { } found)
                continue;
            var assemblyName = found.Assembly.GetName().Name!;
            if (assemblyName == OwnProcessOnly)
                continue;
            if (!named.TryGetValue(assemblyName, out var types))
                named[assemblyName] = types = new(StringComparer.Ordinal);
            var typeName = found.FullName!.Replace('+', '/');
            if (!types.TryGetValue(typeName, out var members))
                types[typeName] = members = new(StringComparer.Ordinal);
            if (member is not null)
                members.Add(member);
            // A reference assembly may name a type that another assembly defines: its forwarder is kept too.
            var referenced = type[(type.LastIndexOf(", ", StringComparison.Ordinal) + 2)..];
            if (referenced != assemblyName)
            {
                if (!named.TryGetValue(referenced, out var forwarded))
                    named[referenced] = forwarded = new(StringComparer.Ordinal);
                forwarded.TryAdd(typeName, []);
            }
        }
        return new(
            new XComment(
                " What the developer tool's benchmark driver names of the framework, which runs in the published game's "
                    + "process: kept by the trimmer. Written by ./dev driver-calls; a test says when it is out of date. "
            ),
            new XElement(
                "linker",
                named.Select(assembly => new XElement(
                    "assembly",
                    new XAttribute("fullname", assembly.Key),
                    assembly.Value.Select(type => new XElement(
                        "type",
                        new XAttribute("fullname", type.Key),
                        type.Value.Count == 0 ? new XAttribute("preserve", "nothing") : null,
                        type.Value.Select(member =>
                            member.StartsWith(FieldMark, StringComparison.Ordinal)
                                ? new XElement("field", new XAttribute("name", member[FieldMark.Length..]))
                                : new XElement("method", new XAttribute("name", member))
                        )
                    ))
                ))
            )
        );
    }

    /// <summary>The list as it is written to <see cref="File"/>.</summary>
    public static string Text(XDocument roots) => roots.ToString() + "\n";

    private const string FieldMark = "field:";

    // The tool reads and writes assemblies' tables (this list, the profile of the start) only in its own process, never
    // in the game's; kept for it, that library's writers alone made the game's image 1.5 MB larger.
    private const string OwnProcessOnly = "System.Reflection.Metadata";

    // Each type that the assembly refers to, with null, and each member of one that it refers to, by name.
    private static IEnumerable<(string Type, string? Member)> Names(string path)
    {
        using var file = new PEReader(System.IO.File.OpenRead(path));
        var metadata = file.GetMetadataReader();
        foreach (var handle in metadata.TypeReferences)
            if (TypeName(metadata, handle) is { } type)
                yield return (type, null);
        foreach (var handle in metadata.MemberReferences)
        {
            var member = metadata.GetMemberReference(handle);
            if (TypeName(metadata, member.Parent) is not { } type)
                continue;
            var name = metadata.GetString(member.Name);
            yield return (type, member.GetKind() == MemberReferenceKind.Field ? FieldMark + name : name);
        }
    }

    // An assembly-qualified name that the runtime resolves through the reference assemblies' forwarders; null for a
    // member of an array or of a type parameter.
    private static string? TypeName(MetadataReader metadata, EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeReference:
                var reference = metadata.GetTypeReference((TypeReferenceHandle)handle);
                var name = metadata.GetString(reference.Name);
                var space = metadata.GetString(reference.Namespace);
                var full = space.Length > 0 ? $"{space}.{name}" : name;
                return reference.ResolutionScope.Kind switch
                {
                    HandleKind.TypeReference => TypeName(metadata, (EntityHandle)reference.ResolutionScope) is { } outer
                        ? outer.Insert(outer.IndexOf(',', StringComparison.Ordinal), "+" + full)
                        : null,
                    HandleKind.AssemblyReference =>
                        $"{full}, {metadata.GetString(metadata.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope).Name)}",
                    _ => null,
                };
            case HandleKind.TypeSpecification:
                var signature = metadata.GetBlobReader(
                    metadata.GetTypeSpecification((TypeSpecificationHandle)handle).Signature
                );
                if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
                    return null;
                signature.ReadSignatureTypeCode();
                return TypeName(metadata, signature.ReadTypeHandle());
            default:
                return null;
        }
    }

    // The framework's own shared folders: the runtime's and the web server's, beside it.
    private static readonly string SharedFolder = Path.GetFullPath(
        Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "..", "..")
    );

    private static Type? FrameworkType(string name) =>
        Type.GetType(name, throwOnError: false) is { } type
        && type.Assembly.Location.StartsWith(SharedFolder, StringComparison.Ordinal)
            ? type
            : null;
}

/// <summary>Writes <see cref="DriverCalls.File"/> again from the tool as built.</summary>
public sealed class DriverCallsCommand : IDevCommand
{
    public string Name => "driver-calls";

    public string Usage =>
        ": writes what the benchmark driver names of the framework to the game's project, for the trimmer to keep";

    public int Run(string[] arguments)
    {
        var path = Path.Combine(BuiltGame.RepositoryRoot(), DriverCalls.File);
        System.IO.File.WriteAllText(path, DriverCalls.Text(DriverCalls.Roots(DriverCalls.ToolAssemblies())));
        Console.WriteLine($"Wrote {DriverCalls.File}.");
        return 0;
    }
}
