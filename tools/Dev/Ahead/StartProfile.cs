/*
 * Turns methods named by a build's own table rows into names that hold without those rows, and
 * packs them into a small managed assembly. Call Add for the methods first, then Write once: Add
 * resolves rows through the reader lookup, puts references into the shared metadata builder and
 * queues a group, and Write gives the groups their bodies and completes the tables. Owners and
 * type arguments arrive as TypeText and go through Type and WriteType, while types inside a
 * method's signature arrive as bytes and go through the Copy methods. Both routes reach Referenced
 * for a type that needs a token. Folder supplies the lookup for a build on disk.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Security.Cryptography;
using System.Text;

namespace Windage.Dev.Ahead;

/// <summary>
/// Writes the methods that a start compiled at their first call as the profile that the compiler ahead reads: a small
/// assembly whose methods name the profiled ones. Its module's <c>AssemblyDictionary</c> names, for each group, the
/// assemblies that the group's method comes from, then the group's own method (<c>ldstr</c>, <c>ldtoken</c>,
/// <c>pop</c>), which names the profiled method (<c>ldtoken</c>, <c>pop</c>). Each method is a group of its own: the
/// compiler gives up the rest of a group at a method that it cannot find. Every method and type is named by
/// reference, by name and signature, never by a row of the assemblies it was read from: a method that a later build
/// renames or drops is one that the compiler cannot find, and passes over.
/// </summary>
public sealed class StartProfile
{
    /// <summary>
    /// WriteType tries the short element codes below for this assembly's System types alone; a type
    /// of the same name elsewhere gets a reference.
    /// </summary>
    private const string CoreLibrary = "System.Private.CoreLib";

    // The types that signatures write as their own element kinds, not as references.
    private static SignatureTypeCode? Primitive(string name) =>
        name switch
        {
            "Boolean" => SignatureTypeCode.Boolean,
            "Char" => SignatureTypeCode.Char,
            "SByte" => SignatureTypeCode.SByte,
            "Byte" => SignatureTypeCode.Byte,
            "Int16" => SignatureTypeCode.Int16,
            "UInt16" => SignatureTypeCode.UInt16,
            "Int32" => SignatureTypeCode.Int32,
            "UInt32" => SignatureTypeCode.UInt32,
            "Int64" => SignatureTypeCode.Int64,
            "UInt64" => SignatureTypeCode.UInt64,
            "Single" => SignatureTypeCode.Single,
            "Double" => SignatureTypeCode.Double,
            "String" => SignatureTypeCode.String,
            "Object" => SignatureTypeCode.Object,
            "IntPtr" => SignatureTypeCode.IntPtr,
            "UIntPtr" => SignatureTypeCode.UIntPtr,
            _ => null,
        };

    private readonly Func<string, MetadataReader?> _assemblies;
    /// <summary>
    /// Add and Write both fill this one builder. It takes a single module row and a single assembly
    /// row, so an instance is good for one Write.
    /// </summary>
    private readonly MetadataBuilder _metadata = new();
    private readonly Dictionary<string, AssemblyReferenceHandle> _assemblyReferences = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the source assembly as well as the handle, since a handle is just a table and row
    /// number: row 5 of one assembly is not row 5 of another.
    /// </summary>
    private readonly Dictionary<(string, EntityHandle), EntityHandle> _typeReferences = [];
    /// <summary>
    /// Keyed by the type's text, because two Instance records with equal arguments in separate
    /// lists do not compare equal.
    /// </summary>
    private readonly Dictionary<string, EntityHandle> _typeSpecifications = new(StringComparer.Ordinal);
    /// <summary>
    /// The text goes no further than the hash that identifies the module in Write.
    /// </summary>
    private readonly List<(string Assemblies, EntityHandle Method, string Text)> _groups = [];

    /// <param name="assemblies">The build's assembly of a name, read for its tables, or null where it has none.</param>
    public StartProfile(Func<string, MetadataReader?> assemblies) => _assemblies = assemblies;

    /// <summary>How many methods the profile names.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Names the method in the profile, or tells why it cannot be: an assembly that the build does not hold, or a row
    /// that its assembly does not have.
    /// </summary>
    public string? Add(MethodText method)
    {
        if (Reader(method.Method.Assembly) is not { } reader)
            return $"no assembly {method.Method.Assembly}";
        // The token's top byte tells its table: 06000012 is row 18 of the methods, while 02000044
        // is a type and is turned away here.
        if (MetadataTokens.EntityHandle(method.Method.Token) is not { Kind: HandleKind.MethodDefinition } handle)
            return $"{method.Method} is no method";
        var definition = reader.GetMethodDefinition((MethodDefinitionHandle)handle);
        // Gathers the assemblies of the owner and the type arguments, not those that the signature
        // alone names. Sorting makes the group's string independent of the order in which types
        // are met.
        SortedSet<string> others = new(StringComparer.Ordinal);
        try
        {
            var owner = Type(method.Owner, others);
            // The signature comes from the definition, so a method of a generic type keeps its
            // parameters as numbers (the type's first, and so on), and the owner's instantiation
            // says what they stand for.
            EntityHandle named = _metadata.AddMemberReference(
                owner,
                _metadata.GetOrAddString(reader.GetString(definition.Name)),
                _metadata.GetOrAddBlob(MethodSignature(method.Method.Assembly, reader, definition.Signature))
            );
            if (method.Arguments.Count > 0)
            {
                // A method's own type arguments are a kind byte, a count, then the types: a single
                // Int32 gives 0A 01 08.
                BlobBuilder instance = new();
                instance.WriteByte((byte)SignatureKind.MethodSpecification);
                instance.WriteCompressedInteger(method.Arguments.Count);
                foreach (var argument in method.Arguments)
                    WriteType(argument, instance, others);
                named = _metadata.AddMethodSpecification(named, _metadata.GetOrAddBlob(instance));
            }
            // The method's own assembly leads the list and must not come twice: a method of B that
            // touches A, B and C gives "B;A;C".
            others.Remove(method.Method.Assembly);
            // Reached once everything has been named, so a method that fails part way may leave
            // unused rows in the builder but no group. Adding the same method twice makes two
            // groups.
            _groups.Add((string.Join(';', [method.Method.Assembly, .. others]), named, method.ToString()));
            Count++;
            return null;
        }
        catch (Exception unreadable) when (unreadable is BadImageFormatException or InvalidOperationException)
        {
            // The exceptions thrown by Known, Defined and Referenced end here, as do the reader's
            // own for a row or blob outside its tables, so one unreadable method does not stop the
            // rest of the profile.
            return unreadable.Message;
        }
    }

    /// <summary>The profile's file.</summary>
    public byte[] Write(string name)
    {
        // All method bodies share this stream; AddMethodBody returns a body's offset in it, which
        // the method's row then stores.
        BlobBuilder code = new();
        MethodBodyStreamEncoder bodies = new(code);
        var signature = _metadata.GetOrAddBlob(StaticVoid());
        List<(string Group, MethodDefinitionHandle Method)> groups = [];
        foreach (var (group, method, _) in _groups)
        {
            // A group's body is ldtoken, pop, ret. The token is a member reference, or a method
            // specification where the method has type arguments of its own.
            InstructionEncoder il = new(new BlobBuilder());
            il.OpCode(ILOpCode.Ldtoken);
            il.Token(method);
            il.OpCode(ILOpCode.Pop);
            il.OpCode(ILOpCode.Ret);
            // The count is read before the new group is added, so names run Group0, Group1 and so
            // on, in the order of the Add calls.
            groups.Add((group, AddMethod($"Group{groups.Count}", bodies.AddMethodBody(il), signature)));
        }
        // Needs the handles made by the loop above, so it comes second. Two groups give ldstr,
        // ldtoken Group0, pop, ldstr, ldtoken Group1, pop, and one ret at the end.
        InstructionEncoder dictionary = new(new BlobBuilder());
        foreach (var (group, method) in groups)
        {
            dictionary.LoadString(_metadata.GetOrAddUserString(group));
            dictionary.OpCode(ILOpCode.Ldtoken);
            dictionary.Token(method);
            dictionary.OpCode(ILOpCode.Pop);
        }
        dictionary.OpCode(ILOpCode.Ret);
        AddMethod("AssemblyDictionary", bodies.AddMethodBody(dictionary), signature);

        // The same methods make the same file, so that a profile made again of an unchanged start changes nothing.
        var identity = new Guid(
            SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', _groups.Select(group => group.Text))))[..16]
        );
        // The builder throws on a second module row, so calling Write again on the same instance
        // fails here.
        _metadata.AddModule(
            0,
            _metadata.GetOrAddString(name + ".mibc"),
            _metadata.GetOrAddGuid(identity),
            default,
            default
        );
        _metadata.AddAssembly(
            _metadata.GetOrAddString(name),
            new Version(1, 0, 0, 0),
            default,
            default,
            default,
            AssemblyHashAlgorithm.None
        );
        // The sole type definition. Its method list starts at row 1 and, with no later type to end
        // it, runs to the end of the table, so the groups and AssemblyDictionary are all global
        // methods of the module.
        _metadata.AddTypeDefinition(
            default,
            default,
            _metadata.GetOrAddString("<Module>"),
            default,
            MetadataTokens.FieldDefinitionHandle(1),
            MetadataTokens.MethodDefinitionHandle(1)
        );
        BlobBuilder file = new();
        // Without an id provider the builder stamps the file with the time and a random id;
        // hashing the content instead keeps equal input giving equal bytes.
        new ManagedPEBuilder(
            PEHeaderBuilder.CreateLibraryHeader(),
            new MetadataRootBuilder(_metadata),
            code,
            deterministicIdProvider: content => BlobContentId.FromHash(SHA256.HashData(Bytes(content)))
        ).Serialize(file);
        return file.ToArray();
    }

    /// <summary>
    /// Joins the blobs in order into one array, since the hash takes contiguous bytes.
    /// </summary>
    private static byte[] Bytes(IEnumerable<Blob> content) =>
        [.. content.SelectMany(blob => blob.GetBytes().ToArray())];

    /// <summary>
    /// The parameter list points at row 1 of a table that stays empty, which gives the method no
    /// parameter rows. The body is an offset into the code stream, not an address.
    /// </summary>
    private MethodDefinitionHandle AddMethod(string name, int body, BlobHandle signature) =>
        _metadata.AddMethodDefinition(
            MethodAttributes.Public | MethodAttributes.Static,
            MethodImplAttributes.IL,
            _metadata.GetOrAddString(name),
            signature,
            body,
            MetadataTokens.ParameterHandle(1)
        );

    /// <summary>
    /// Gives the bytes 00 00 01: default calling convention and static, no parameters, returns
    /// void.
    /// </summary>
    private static BlobBuilder StaticVoid()
    {
        BlobBuilder signature = new();
        new BlobEncoder(signature).MethodSignature().Parameters(0, returns => returns.Void(), _ => { });
        return signature;
    }

    private MetadataReader? Reader(string assembly) => _assemblies(assembly);

    /// <summary>
    /// For types that must be looked up: the exception becomes the reason that Add returns.
    /// </summary>
    private MetadataReader Known(string assembly) =>
        Reader(assembly) ?? throw new InvalidOperationException($"no assembly {assembly}");

    private AssemblyReferenceHandle Assembly(string name)
    {
        if (_assemblyReferences.TryGetValue(name, out var handle))
            return handle;
        return _assemblyReferences[name] = _metadata.AddAssemblyReference(
            _metadata.GetOrAddString(name),
            Reader(name)?.GetAssemblyDefinition().Version ?? new Version(0, 0, 0, 0),
            default,
            default,
            default,
            default
        );
    }

    // A type of the profile's own, as a reference to a definition or an instantiation of one.
    private EntityHandle Type(TypeText type, ISet<string> assemblies)
    {
        if (type is TypeText.Definition definition)
            return Defined(definition, assemblies);
        var key = type.ToString();
        if (_typeSpecifications.TryGetValue(key, out var known))
        {
            // A cached type writes nothing, yet its assemblies still belong to this method's
            // group. Without this, the second method of the same List<Foo> would lose Foo's
            // assembly from its list.
            Touch(type, assemblies);
            return known;
        }
        BlobBuilder blob = new();
        WriteType(type, blob, assemblies);
        // Stored after WriteType has returned, so a type that throws half written is not cached.
        return _typeSpecifications[key] = _metadata.AddTypeSpecification(_metadata.GetOrAddBlob(blob));
    }

    /// <summary>
    /// Must gather the same assemblies as WriteType does for the same type. A new kind of TypeText
    /// needs a case in both, as neither switch has a default to complain.
    /// </summary>
    private void Touch(TypeText type, ISet<string> assemblies)
    {
        switch (type)
        {
            case TypeText.Definition definition:
                assemblies.Add(definition.Assembly);
                break;
            case TypeText.Instance instance:
                Touch(instance.Generic, assemblies);
                foreach (var argument in instance.Arguments)
                    Touch(argument, assemblies);
                break;
            case TypeText.Array array:
                Touch(array.Item, assemblies);
                break;
            case TypeText.Pointer pointer:
                Touch(pointer.Target, assemblies);
                break;
            case TypeText.Reference reference:
                Touch(reference.Target, assemblies);
                break;
        }
    }

    private EntityHandle Defined(TypeText.Definition definition, ISet<string> assemblies)
    {
        assemblies.Add(definition.Assembly);
        var reader = Known(definition.Assembly);
        // A type definition's token has 02 as its top byte; a token of another table throws here
        // and fails the method.
        if (MetadataTokens.EntityHandle(definition.Token) is not { Kind: HandleKind.TypeDefinition } handle)
            throw new InvalidOperationException($"{definition} is no type");
        return Referenced(definition.Assembly, reader, handle);
    }

    /// <summary>
    /// Appends a type in the binary form of a signature, recursing from the outside in, and notes
    /// the assemblies it meets.
    /// </summary>
    private void WriteType(TypeText type, BlobBuilder blob, ISet<string> assemblies)
    {
        switch (type)
        {
            case TypeText.Definition definition:
                var reader = Known(definition.Assembly);
                var handle = (TypeDefinitionHandle)MetadataTokens.EntityHandle(definition.Token);
                var row = reader.GetTypeDefinition(handle);
                // Signatures must write these types as one byte, Int32 as 08 and String as 0E; a
                // class or value type token for them would be a different signature. A nested type
                // is excluded, as its name alone could match.
                if (
                    definition.Assembly == CoreLibrary
                    && row.GetDeclaringType().IsNil
                    && reader.GetString(row.Namespace) == "System"
                    && Primitive(reader.GetString(row.Name)) is { } primitive
                )
                {
                    // No reference is made for a primitive, but its assembly still counts for the
                    // group.
                    assemblies.Add(definition.Assembly);
                    blob.WriteByte((byte)primitive);
                    return;
                }
                // The token does not say whether it names a struct or a class, so a kind byte
                // comes first.
                blob.WriteByte(
                    (byte)(IsValueType(reader, row) ? SignatureTypeKind.ValueType : SignatureTypeKind.Class)
                );
                // The coded index holds the row shifted left by two, with the table in the low
                // bits: type reference row 5 is 5 * 4 + 1 = 21.
                blob.WriteCompressedInteger(CodedIndex.TypeDefOrRefOrSpec(Defined(definition, assemblies)));
                return;
            case TypeText.Instance instance:
                // List<int> becomes 15, then 12 and the token of List, then the count 01, then 08.
                blob.WriteByte((byte)SignatureTypeCode.GenericTypeInstance);
                WriteType(instance.Generic, blob, assemblies);
                blob.WriteCompressedInteger(instance.Arguments.Count);
                foreach (var argument in instance.Arguments)
                    WriteType(argument, blob, assemblies);
                return;
            // Rank 0 is an ordinary int[], written 1D 08 with no shape after it.
            case TypeText.Array { Rank: 0 } array:
                blob.WriteByte((byte)SignatureTypeCode.SZArray);
                WriteType(array.Item, blob, assemblies);
                return;
            case TypeText.Array array:
                blob.WriteByte((byte)SignatureTypeCode.Array);
                WriteType(array.Item, blob, assemblies);
                // The shape is the rank, then no sizes and no lower bounds, since TypeText keeps
                // just the rank: int[,] is 14 08 02 00 00.
                blob.WriteCompressedInteger(array.Rank);
                blob.WriteCompressedInteger(0);
                blob.WriteCompressedInteger(0);
                return;
            case TypeText.Pointer pointer:
                blob.WriteByte((byte)SignatureTypeCode.Pointer);
                WriteType(pointer.Target, blob, assemblies);
                return;
            case TypeText.Reference reference:
                blob.WriteByte((byte)SignatureTypeCode.ByReference);
                WriteType(reference.Target, blob, assemblies);
                return;
        }
    }

    private static bool IsValueType(MetadataReader reader, TypeDefinition row)
    {
        // The base type decides. DateTime extends ValueType and DayOfWeek extends Enum, so both
        // are value types; Enum itself extends ValueType but is a class, hence the exception
        // below. A base that is a generic instantiation gives empty names and so counts as a
        // class.
        var (space, name) = Name(reader, row.BaseType);
        return space == "System"
            && (name == "ValueType" || name == "Enum")
            && !(reader.GetString(row.Namespace) == "System" && reader.GetString(row.Name) == "Enum");
    }

    // An interface, and the root of all types, have no base: their base's handle is nil.
    private static (string Space, string Name) Name(MetadataReader reader, EntityHandle type) =>
        type switch
        {
            { IsNil: true } => ("", ""),
            _ => type.Kind switch
            {
                HandleKind.TypeReference => reader.GetTypeReference((TypeReferenceHandle)type) is var row
                    ? (reader.GetString(row.Namespace), reader.GetString(row.Name))
                    : default,
                HandleKind.TypeDefinition => reader.GetTypeDefinition((TypeDefinitionHandle)type) is var row
                    ? (reader.GetString(row.Namespace), reader.GetString(row.Name))
                    : default,
                _ => ("", ""),
            },
        };

    // A type that a row of an assembly's tables names (its own definition or its reference), as the profile's reference.
    private EntityHandle Referenced(string assembly, MetadataReader reader, EntityHandle type)
    {
        if (_typeReferences.TryGetValue((assembly, type), out var known))
            return known;
        EntityHandle made;
        switch (type.Kind)
        {
            case HandleKind.TypeDefinition:
                var definition = reader.GetTypeDefinition((TypeDefinitionHandle)type);
                var outer = definition.GetDeclaringType();
                // A nested type takes its outer type's reference as its scope, so the outer one is
                // made first, by recursion; the outermost takes the assembly.
                made = _metadata.AddTypeReference(
                    outer.IsNil ? Assembly(assembly) : Referenced(assembly, reader, outer),
                    _metadata.GetOrAddString(reader.GetString(definition.Namespace)),
                    _metadata.GetOrAddString(reader.GetString(definition.Name))
                );
                break;
            case HandleKind.TypeReference:
                var reference = reader.GetTypeReference((TypeReferenceHandle)type);
                // The scope tells where the source assembly expects the type: in another assembly,
                // inside another type, or, for its own module, in the source assembly itself.
                EntityHandle scope = reference.ResolutionScope.Kind switch
                {
                    HandleKind.AssemblyReference => Assembly(
                        reader.GetString(
                            reader.GetAssemblyReference((AssemblyReferenceHandle)reference.ResolutionScope).Name
                        )
                    ),
                    HandleKind.TypeReference => Referenced(assembly, reader, (EntityHandle)reference.ResolutionScope),
                    HandleKind.ModuleDefinition => Assembly(assembly),
                    _ => throw new InvalidOperationException($"a type of {assembly} in another module"),
                };
                made = _metadata.AddTypeReference(
                    scope,
                    _metadata.GetOrAddString(reader.GetString(reference.Namespace)),
                    _metadata.GetOrAddString(reader.GetString(reference.Name))
                );
                break;
            case HandleKind.TypeSpecification:
                BlobBuilder blob = new();
                var specification = reader.GetBlobReader(
                    reader.GetTypeSpecification((TypeSpecificationHandle)type).Signature
                );
                // A specification is itself signature bytes with the source's tokens inside, so it
                // is rewritten rather than copied whole.
                CopyType(assembly, reader, ref specification, blob);
                made = _metadata.AddTypeSpecification(_metadata.GetOrAddBlob(blob));
                break;
            default:
                throw new InvalidOperationException($"{type.Kind} is no type");
        }
        return _typeReferences[(assembly, type)] = made;
    }

    // A method's signature as its assembly writes it, with each type that it names made the profile's own reference:
    // the compiler finds the method by its name and this signature.
    private BlobBuilder MethodSignature(string assembly, MetadataReader reader, BlobHandle signature)
    {
        // The reader is a struct that holds its position, so it is passed by reference from here
        // down; a copy would make the caller read the same bytes again.
        var blob = reader.GetBlobReader(signature);
        BlobBuilder copy = new();
        CopyMethodSignature(assembly, reader, ref blob, copy);
        return copy;
    }

    private void CopyMethodSignature(string assembly, MetadataReader reader, ref BlobReader blob, BlobBuilder copy)
    {
        var header = blob.ReadSignatureHeader();
        // The header byte goes over unchanged, with its flags for instance and generic methods.
        copy.WriteByte(header.RawValue);
        // The count of type parameters is present only when the header says so; reading it
        // otherwise would shift everything after it.
        if (header.IsGeneric)
            copy.WriteCompressedInteger(blob.ReadCompressedInteger());
        var parameters = blob.ReadCompressedInteger();
        copy.WriteCompressedInteger(parameters);
        // The return type comes before the parameters, so two parameters mean three types, hence
        // the <=.
        for (var i = 0; i <= parameters; i++)
            CopyType(assembly, reader, ref blob, copy);
    }

    /// <summary>
    /// Copies one whole type and leaves the reader just past it. The bytes stay as they are except
    /// for tokens, which CopyToken replaces.
    /// </summary>
    private void CopyType(string assembly, MetadataReader reader, ref BlobReader blob, BlobBuilder copy)
    {
        var code = blob.ReadByte();
        copy.WriteByte(code);
        switch ((SignatureTypeCode)code)
        {
            // These codes are prefixes: one complete type follows.
            case SignatureTypeCode.Pointer:
            case SignatureTypeCode.ByReference:
            case SignatureTypeCode.SZArray:
            case SignatureTypeCode.Pinned:
            case SignatureTypeCode.Sentinel:
                CopyType(assembly, reader, ref blob, copy);
                return;
            case SignatureTypeCode.RequiredModifier:
            case SignatureTypeCode.OptionalModifier:
                // A modifier such as the one on an init setter's return is its own token, then the
                // type that it modifies.
                CopyToken(assembly, reader, ref blob, copy);
                CopyType(assembly, reader, ref blob, copy);
                return;
            // SignatureTypeCode has no members for the class and value type bytes, hence the
            // casts.
            case (SignatureTypeCode)SignatureTypeKind.Class:
            case (SignatureTypeCode)SignatureTypeKind.ValueType:
                CopyToken(assembly, reader, ref blob, copy);
                return;
            case SignatureTypeCode.GenericTypeParameter:
            case SignatureTypeCode.GenericMethodParameter:
                // The parameter's number, which has the same meaning in the copy.
                copy.WriteCompressedInteger(blob.ReadCompressedInteger());
                return;
            case SignatureTypeCode.GenericTypeInstance:
                // Copies the generic definition, a kind byte and a token, before the count and the
                // arguments.
                CopyType(assembly, reader, ref blob, copy);
                var arguments = blob.ReadCompressedInteger();
                copy.WriteCompressedInteger(arguments);
                for (var i = 0; i < arguments; i++)
                    CopyType(assembly, reader, ref blob, copy);
                return;
            case SignatureTypeCode.Array:
                CopyType(assembly, reader, ref blob, copy);
                copy.WriteCompressedInteger(blob.ReadCompressedInteger());
                // Sizes are unsigned and lower bounds signed, and the two are compressed
                // differently. An int[,] with both bounds 0 is 14 08 02 00 02 00 00: rank 2, no
                // sizes, two bounds.
                var sizes = blob.ReadCompressedInteger();
                copy.WriteCompressedInteger(sizes);
                for (var i = 0; i < sizes; i++)
                    copy.WriteCompressedInteger(blob.ReadCompressedInteger());
                var bounds = blob.ReadCompressedInteger();
                copy.WriteCompressedInteger(bounds);
                for (var i = 0; i < bounds; i++)
                    copy.WriteCompressedSignedInteger(blob.ReadCompressedSignedInteger());
                return;
            case SignatureTypeCode.FunctionPointer:
                // A function pointer holds a full method signature, with its own header and count.
                CopyMethodSignature(assembly, reader, ref blob, copy);
                return;
            default:
                // Primitives, void, string and object are complete in the byte already copied.
                return;
        }
    }

    /// <summary>
    /// The new row may compress to a different length than the old one, which is why the signature
    /// is rebuilt and not patched in place.
    /// </summary>
    private void CopyToken(string assembly, MetadataReader reader, ref BlobReader blob, BlobBuilder copy) =>
        copy.WriteCompressedInteger(CodedIndex.TypeDefOrRefOrSpec(Referenced(assembly, reader, blob.ReadTypeHandle())));

    /// <summary>Reads the assemblies of a published build's folder, each once it is asked for.</summary>
    public static Func<string, MetadataReader?> Folder(string folder, List<IDisposable> readers)
    {
        Dictionary<string, MetadataReader?> read = new(StringComparer.Ordinal);
        return name =>
        {
            // A null is remembered too, so a missing assembly is looked for on disk once.
            if (read.TryGetValue(name, out var known))
                return known;
            var path = Path.Combine(folder, name + ".dll");
            if (!File.Exists(path))
                return read[name] = null;
            PEReader pe = new(File.OpenRead(path));
            // The metadata reader reads the PE reader's memory, so the caller must keep this list
            // undisposed until the profile is done with the lookup, then dispose it to close the
            // files.
            readers.Add(pe);
            // A native library has no metadata and is treated like a missing assembly.
            return read[name] = pe.HasMetadata ? pe.GetMetadataReader() : null;
        };
    }
}
