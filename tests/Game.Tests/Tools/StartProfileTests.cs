/*
 * Checks that a start profile names methods exactly as expected, by writing one and reading its
 * bytes back as a .NET assembly. A reflected method goes through MethodText to text and back, then
 * into StartProfile, whose Write gives the file. Named walks that file from its dictionary method
 * to the group methods, and Tokens pulls the method tokens out of each body. Describe turns a
 * token into text, with Names spelling the types that the signature decoder meets.
 */
using System.Collections.Immutable;
using System.Numerics;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Windage.Dev.Ahead;

namespace Windage.Game.Tests.Tools;

public sealed class StartProfileTests
{
    /// <summary>
    /// The folder of the running runtime's core library, so the profile looks methods up in the
    /// framework that the test itself runs on.
    /// </summary>
    private static readonly string Framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;

    /// <summary>
    /// The first value picks the method in the test's switch; the second is the whole text
    /// expected. Signatures keep their open parameters, !0 for the type's and !!0 for the method's
    /// own, while the real arguments stand after the type's or the method's name.
    /// </summary>
    public static TheoryData<string, string> Methods() =>
        new()
        {
            // A method of a generic type over value types, of which one is a tuple and one an enum.
            {
                nameof(Dictionary<,>.TryGetValue),
                "System.Collections.Generic.Dictionary`2<valuetype System.ValueTuple`2<int32,string>,valuetype System.DayOfWeek>::TryGetValue(!0,!1&):bool"
            },
            // A generic method, instantiated over a value type.
            {
                nameof(Enumerable.Select),
                "System.Linq.Enumerable::Select<int32,valuetype System.Numerics.Vector3>(System.Collections.Generic.IEnumerable`1<!!0>,System.Func`2<!!0,!!1>):System.Collections.Generic.IEnumerable`1<!!1>"
            },
            // A nested type of a generic type, with an array among the parameters.
            {
                nameof(Dictionary<,>.KeyCollection.CopyTo),
                "System.Collections.Generic.Dictionary`2+KeyCollection<int32,string>::CopyTo(!0[],int32):void"
            },
            // A reference returned that may not be written through, which its signature marks.
            {
                "get_Item",
                "valuetype System.ReadOnlySpan`1<float32>::get_Item(int32):!0& modreq(System.Runtime.InteropServices.InAttribute)"
            },
        };

    // The compiler ahead finds each profiled method by its type, name and signature as the profile writes them; a
    // signature copied wrongly names a method that does not exist, and the compiler passes over it in silence.
    [Theory]
    [MemberData(nameof(Methods))]
    public void The_profile_names_each_method_by_its_type_name_and_signature(string name, string named)
    {
        // Select has two overloads, so looking it up by name alone would be ambiguous; the
        // delegate's type picks one and fixes its type arguments as int and Vector3.
        MethodBase method = name switch
        {
            nameof(Dictionary<,>.TryGetValue) => typeof(Dictionary<(int, string), DayOfWeek>).GetMethod(name)!,
            nameof(Enumerable.Select) => new Func<IEnumerable<int>, Func<int, Vector3>, IEnumerable<Vector3>>(
                Enumerable.Select
            ).Method,
            nameof(Dictionary<,>.KeyCollection.CopyTo) => typeof(Dictionary<int, string>.KeyCollection).GetMethod(
                name
            )!,
            _ => typeof(ReadOnlySpan<float>).GetMethod(name)!,
        };
        // Folder is handed this list, and what it holds is disposed only after Write, even when an
        // assertion fails.
        List<IDisposable> readers = [];
        try
        {
            StartProfile profile = new(StartProfile.Folder(Framework, readers));

            // Add returns null when it takes the method. Going through text and back puts Of and
            // Parse under the same test.
            Assert.Null(profile.Add(MethodText.Parse(MethodText.Of(method)!)));
            Assert.Equal([named], Named(profile.Write("start")));
        }
        finally
        {
            readers.ForEach(reader => reader.Dispose());
        }
    }

    // A profile made by an earlier build may name what this one no longer has; it is passed over, and the rest written.
    [Fact]
    public void A_method_that_the_build_no_longer_has_is_passed_over()
    {
        var kept = typeof(List<int>).GetMethod(nameof(List<>.Add))!;
        var text = MethodText.Parse(MethodText.Of(kept)!);
        List<IDisposable> readers = [];
        try
        {
            StartProfile profile = new(StartProfile.Folder(Framework, readers));

            // 0x06 marks the method definition table and the rest is the highest row number there
            // can be, which no method here has. Each "with" makes a copy, so the text added last
            // is still the good one.
            Assert.NotNull(profile.Add(text with { Method = text.Method with { Token = 0x06FF_FFFF } }));
            Assert.NotNull(profile.Add(text with { Method = text.Method with { Assembly = "Windage.Gone" } }));
            Assert.Null(profile.Add(text));
            Assert.Equal(1, profile.Count);
            Assert.Equal(["System.Collections.Generic.List`1<int32>::Add(!0):void"], Named(profile.Write("start")));
        }
        finally
        {
            readers.ForEach(reader => reader.Dispose());
        }
    }

    // What the profile's groups name, read back as the compiler reads them: the dictionary's groups, and each group's
    // methods.
    private static List<string> Named(byte[] file)
    {
        using PEReader pe = new(ImmutableArray.Create(file));
        var metadata = pe.GetMetadataReader();
        var methods = metadata.MethodDefinitions.Select(metadata.GetMethodDefinition).ToList();
        var dictionary = methods.Single(method => metadata.GetString(method.Name) == "AssemblyDictionary");
        List<string> named = [];
        // Two levels: the dictionary's body loads a token for each group method, which the profile
        // itself must define for the cast to hold, and each group's body loads the tokens of the
        // profiled methods.
        foreach (var group in Tokens(pe, dictionary, ILOpCode.Ldtoken))
        {
            var body = metadata.GetMethodDefinition((MethodDefinitionHandle)group);
            named.AddRange(Tokens(pe, body, ILOpCode.Ldtoken).Select(token => Describe(metadata, token)));
        }
        return named;
    }

    /// <summary>
    /// Scans a body for the operands of one opcode. It steps over operands of ldtoken and ldstr
    /// alone, so it suits bodies whose other instructions are single bytes without operands.
    /// </summary>
    private static IEnumerable<EntityHandle> Tokens(PEReader pe, MethodDefinition method, ILOpCode wanted)
    {
        var il = pe.GetMethodBody(method.RelativeVirtualAddress).GetILReader();
        List<EntityHandle> tokens = [];
        while (il.RemainingBytes > 0)
        {
            var code = (ILOpCode)il.ReadByte();
            if (code is ILOpCode.Ldtoken or ILOpCode.Ldstr)
            {
                // Read before the test of the opcode, since the four bytes of an unwanted operand
                // would otherwise be taken for instructions.
                var token = il.ReadInt32();
                if (code == wanted)
                    tokens.Add(MetadataTokens.EntityHandle(token));
            }
        }
        return tokens;
    }

    /// <summary>
    /// Builds "type::name&lt;arguments&gt;(parameters):return", for example
    /// "System.Collections.Generic.List`1&lt;int32&gt;::Add(!0):void".
    /// </summary>
    private static string Describe(MetadataReader metadata, EntityHandle method)
    {
        Names names = new(metadata);
        string? instance = null;
        // An instantiated generic method is a specification around a member reference: its
        // arguments are kept for after the name, then the reference inside is described like any
        // other.
        if (method.Kind == HandleKind.MethodSpecification)
        {
            var specification = metadata.GetMethodSpecification((MethodSpecificationHandle)method);
            instance = $"<{string.Join(',', specification.DecodeSignature(names, null))}>";
            method = specification.Method;
        }
        var reference = metadata.GetMemberReference((MemberReferenceHandle)method);
        var signature = reference.DecodeMethodSignature(names, null);
        return $"{names.Of(reference.Parent)}::{metadata.GetString(reference.Name)}{instance}"
            + $"({string.Join(',', signature.ParameterTypes)}):{signature.ReturnType}";
    }

    private sealed class Names(MetadataReader metadata) : ISignatureTypeProvider<string, object?>
    {
        /// <summary>
        /// A generic type's instance is a specification, whose signature says whether it is a value
        /// type. A plain reference does not say, so 0 is passed and no "valuetype" is written.
        /// </summary>
        public string Of(EntityHandle type) =>
            type.Kind == HandleKind.TypeSpecification
                ? GetTypeFromSpecification(metadata, null, (TypeSpecificationHandle)type, 0)
                : GetTypeFromReference(metadata, (TypeReferenceHandle)type, 0);

        /// <summary>
        /// Types without an arm get the enum's own name, such as "Int64", so a new case that uses
        /// one needs an arm here.
        /// </summary>
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) =>
            typeCode switch
            {
                PrimitiveTypeCode.Int32 => "int32",
                PrimitiveTypeCode.Single => "float32",
                PrimitiveTypeCode.Boolean => "bool",
                PrimitiveTypeCode.String => "string",
                PrimitiveTypeCode.Void => "void",
                _ => typeCode.ToString(),
            };

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            var reference = reader.GetTypeReference(handle);
            var name = reader.GetString(reference.Name);
            // A nested type's scope is the type around it, so the recursion climbs to the
            // outermost one, which supplies the namespace. Passing 0 keeps "valuetype" out of the
            // middle of the name: "Dictionary`2" and "KeyCollection" join with a plus.
            var full =
                reference.ResolutionScope.Kind == HandleKind.TypeReference
                    ? $"{GetTypeFromReference(reader, (TypeReferenceHandle)reference.ResolutionScope, 0)}+{name}"
                    : $"{reader.GetString(reference.Namespace)}.{name}";
            return rawTypeKind == (byte)SignatureTypeKind.ValueType ? "valuetype " + full : full;
        }

        /// <summary>
        /// Reached only if a signature names a type defined in the profile file; throwing then
        /// fails the test.
        /// </summary>
        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            throw new InvalidOperationException("The profile names no type of its own.");

        public string GetTypeFromSpecification(
            MetadataReader reader,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        /// <summary>
        /// Any "valuetype" is already at the front of genericType, as in "valuetype
        /// System.ValueTuple`2&lt;int32,string&gt;".
        /// </summary>
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
            $"{genericType}<{string.Join(',', typeArguments)}>";

        public string GetSZArrayType(string elementType) => elementType + "[]";

        public string GetByReferenceType(string elementType) => elementType + "&";

        public string GetPointerType(string elementType) => elementType + "*";

        public string GetGenericTypeParameter(object? genericContext, int index) => $"!{index}";

        public string GetGenericMethodParameter(object? genericContext, int index) => $"!!{index}";

        /// <summary>
        /// For the span's get_Item the unmodified type is "!0&amp;" and the modifier is
        /// InAttribute, which gives "!0&amp; modreq(...)".
        /// </summary>
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) =>
            $"{unmodifiedType} {(isRequired ? "modreq" : "modopt")}({modifier})";

        public string GetArrayType(string elementType, ArrayShape shape) => $"{elementType}[{shape.Rank}]";

        public string GetFunctionPointerType(MethodSignature<string> signature) => "method";

        public string GetPinnedType(string elementType) => elementType + " pinned";
    }
}
