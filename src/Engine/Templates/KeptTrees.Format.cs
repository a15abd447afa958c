/*
 * Lays a kept tree out as bytes and builds it again. KeptTrees.Keep puts the block from Sources in
 * front of the one from WriteTree, and Read takes them in that order. Writer fills its tables of
 * texts and types while it writes the nodes to a stream of their own; Finish then puts the tables
 * first, since Reader needs them to decode a node. A field is known only by its place, so Writer
 * and Reader must go through the same fields in the same order, and a change to one needs the same
 * change to the other.
 */
using System.Reflection;
using System.Runtime.Loader;
using System.Security.Cryptography;
using System.Text;
using Windage.Engine.Content;

namespace Windage.Engine;

public sealed partial class KeptTrees
{
    /// <summary>
    /// A kept tree's layout: the files that its expansion read, each with a hash of its bytes, then its texts, its
    /// component types and its nodes. A YAML value that the tree holds in several places is written once and read back
    /// as one object, as the expansion left it.
    /// </summary>
    internal static class TreeFormat
    {
        /// <summary>
        /// The length of a SHA-256 hash in bytes. Hashes are written without a length, so Read
        /// takes exactly this many, and another algorithm in Hash would need its own number here.
        /// </summary>
        private const int HashLength = 32;

        /// <summary>
        /// Written as one byte ahead of each value. The numbers follow the order of the members,
        /// from Again as 0 to Map as 3, so moving one changes what written bytes mean.
        /// </summary>
        private enum Shape : byte
        {
            Again,
            Scalar,
            List,
            Map,
        }

        /// <summary>The files with a hash of each one's bytes as they are now; null where one cannot be read.</summary>
        public static byte[]? Sources(IReadOnlyCollection<AssetFile> files, AssetIndex index)
        {
            using var bytes = new MemoryStream();
            using var writer = new BinaryWriter(bytes, Encoding.UTF8);
            writer.Write7BitEncodedInt(files.Count);
            foreach (var file in files)
            {
                // Read finds each file again by its path, so the path must lead to this very file.
                // One file that fails gives up the whole list, and KeptTrees.Keep then writes no
                // copy.
                if (Hash(file.Container) is not { } hash || index.Find(file.Path) != file)
                    return null;
                writer.Write(file.Path);
                writer.Write(file.Container.Where.File);
                writer.Write(hash);
            }
            writer.Flush();
            return bytes.ToArray();
        }

        public static byte[] WriteTree(NodeSpec root)
        {
            var tree = new Writer();
            tree.Node(root);
            return tree.Finish();
        }

        /// <summary>The tree, or null where a file that its expansion read is not as it was.</summary>
        /// <exception cref="InvalidDataException">The bytes are no tree.</exception>
        public static NodeSpec? Read(byte[] bytes, AssetIndex index)
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
            Dictionary<AssetFile, byte[]?> hashes = [];
            var sources = reader.Read7BitEncodedInt();
            var isAsWritten = true;
            for (var i = 0; i < sources; i++)
            {
                // Read from left to right, as Sources wrote them. If the bytes end early,
                // ReadBytes gives fewer than asked for, and the short hash fails the comparison
                // below.
                var (path, where, hash) = (reader.ReadString(), reader.ReadString(), reader.ReadBytes(HashLength));
                // Read on through the list whatever it finds, so that a damaged copy shows as damaged.
                if (!isAsWritten || index.Find(path)?.Container is not { } file || file.Where.File != where)
                {
                    isAsWritten = false;
                    continue;
                }
                if (!hashes.TryGetValue(file, out var now))
                    hashes[file] = now = Hash(file);
                isAsWritten = now is not null && now.AsSpan().SequenceEqual(hash);
            }
            // The reader now stands at the first byte of the tree. After a changed file the tree
            // is not decoded, so null says nothing about whether the rest of the copy is sound.
            return isAsWritten ? new Reader(reader).Tree() : null;
        }

        /// <summary>
        /// Null for a file that has no place on disk or cannot be read: Sources then gives no list,
        /// and Read counts the copy as out of date.
        /// </summary>
        private static byte[]? Hash(AssetFile file)
        {
            try
            {
                return file.DiskPath is { } path ? SHA256.HashData(File.ReadAllBytes(path)) : null;
            }
            catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        private sealed class Writer
        {
            private readonly MemoryStream _body = new();
            private readonly BinaryWriter _out;
            /// <summary>
            /// A text's number is the size of the table before it is added: 0, 1, 2 and on. Nothing
            /// is removed, so Finish meets the keys in that order and a text's place there is its
            /// number. Types are numbered likewise.
            /// </summary>
            private readonly Dictionary<string, int> _texts = [];
            private readonly Dictionary<Type, int> _types = [];
            /// <summary>
            /// Compared by reference, so that only the very same object is written as Again; two
            /// values that merely look alike stay two objects when read.
            /// </summary>
            private readonly Dictionary<YamlValue, int> _values = new(ReferenceEqualityComparer.Instance);

            public Writer() => _out = new BinaryWriter(_body, Encoding.UTF8);

            public byte[] Finish()
            {
                _out.Flush();
                using var whole = new MemoryStream();
                using var head = new BinaryWriter(whole, Encoding.UTF8);
                head.Write7BitEncodedInt(_texts.Count);
                foreach (var text in _texts.Keys)
                    head.Write(text);
                head.Write7BitEncodedInt(_types.Count);
                foreach (var type in _types.Keys)
                {
                    // A metadata token has a meaning only within its module, hence the assembly's
                    // name. The full name lets the reader check that the token still leads to the
                    // same type.
                    head.Write(type.Assembly.GetName().Name!);
                    head.Write(type.MetadataToken);
                    head.Write(type.FullName!);
                }
                head.Flush();
                _body.WriteTo(whole);
                return whole.ToArray();
            }

            public void Node(NodeSpec node)
            {
                Where(node.Where);
                Text(node.Name);
                Text(node.Tag);
                // The number is written even where there is no layer, so that the reader can take
                // both without a branch: no layer is false and 0, layer 0 is true and 0.
                _out.Write(node.Layer.HasValue);
                _out.Write(node.Layer ?? 0);
                _out.Write(node.IsActive);
                Numbers(node.Position.X, node.Position.Y, node.Position.Z);
                Numbers(node.Rotation.X, node.Rotation.Y, node.Rotation.Z, node.Rotation.W);
                Numbers(node.Scale.X, node.Scale.Y, node.Scale.Z);
                _out.Write7BitEncodedInt(node.Components.Count);
                foreach (var component in node.Components)
                {
                    Type(component.Type);
                    Where(component.Where);
                    _out.Write(component.IsEnabled);
                    Entries(component.Fields);
                }
                _out.Write7BitEncodedInt(node.Children.Count);
                foreach (var child in node.Children)
                    Node(child);
            }

            private void Value(YamlValue value)
            {
                if (_values.TryGetValue(value, out var seen))
                {
                    _out.Write((byte)Shape.Again);
                    _out.Write7BitEncodedInt(seen);
                    return;
                }
                // Numbered before its items are written, so a list comes before what it holds. In
                // a list that holds one scalar twice, the list is 0, the scalar is 1, and the
                // second item is written as Again with 1.
                _values[value] = _values.Count;
                switch (value)
                {
                    case YamlScalar scalar:
                        _out.Write((byte)Shape.Scalar);
                        Where(scalar.Where);
                        Text(scalar.Text);
                        break;
                    case YamlList list:
                        _out.Write((byte)Shape.List);
                        Where(list.Where);
                        _out.Write7BitEncodedInt(list.Items.Count);
                        foreach (var item in list.Items)
                            Value(item);
                        break;
                    case YamlMap map:
                        _out.Write((byte)Shape.Map);
                        Where(map.Where);
                        Entries(map);
                        break;
                    // Other kinds of value have no layout here. The exception gives up the whole
                    // tree: KeptTrees.Keep logs a warning and writes no copy.
                    default:
                        throw new InvalidDataException($"it holds {value}, made by code");
                }
            }

            /// <summary>
            /// Serves maps and components' fields alike. The order of the entries is kept, as it is
            /// the order in which fields are assigned.
            /// </summary>
            private void Entries(YamlMap map)
            {
                _out.Write7BitEncodedInt(map.Entries.Count);
                foreach (var entry in map.Entries)
                {
                    Text(entry.Key);
                    Where(entry.Where);
                    Value(entry.Value);
                }
            }

            private void Where(SourceLine where)
            {
                Text(where.File);
                _out.Write7BitEncodedInt(where.Line);
            }

            // Null is 0, and every text one more than its place in the table.
            private void Text(string? text)
            {
                if (text is null)
                {
                    _out.Write7BitEncodedInt(0);
                    return;
                }
                if (!_texts.TryGetValue(text, out var id))
                    _texts[text] = id = _texts.Count;
                _out.Write7BitEncodedInt(id + 1);
            }

            /// <summary>
            /// There is no null to tell apart here, so the place is written as it is, without the
            /// one that Text adds.
            /// </summary>
            private void Type(Type type)
            {
                if (!_types.TryGetValue(type, out var id))
                    _types[type] = id = _types.Count;
                _out.Write7BitEncodedInt(id);
            }

            private void Numbers(params ReadOnlySpan<float> numbers)
            {
                foreach (var number in numbers)
                    _out.Write(number);
            }
        }

        private sealed class Reader
        {
            private readonly BinaryReader _in;
            private readonly string[] _texts;
            private readonly Type[] _types;
            /// <summary>
            /// The values by the writer's numbers. An entry is null from the start of its reading
            /// until it is whole.
            /// </summary>
            private readonly List<YamlValue?> _values = [];

            public Reader(BinaryReader reader)
            {
                _in = reader;
                _texts = new string[Count()];
                for (var i = 0; i < _texts.Length; i++)
                    _texts[i] = _in.ReadString();
                _types = new Type[Count()];
                // Found as the catalogue finds them, by their tokens in their assemblies: the copy's name holds the
                // assemblies' builds, so each token stands for the type it did.
                var context = AssemblyLoadContext.GetLoadContext(typeof(KeptTrees).Assembly)!;
                for (var i = 0; i < _types.Length; i++)
                {
                    var (assembly, token, name) = (_in.ReadString(), _in.ReadInt32(), _in.ReadString());
                    _types[i] =
                        TypeOf(context, assembly, token) is { } type && type.FullName == name
                            ? type
                            : throw new InvalidDataException($"there is no type {name} in {assembly}");
                }
            }

            /// <summary>
            /// An assembly that is missing or cannot be loaded shows as a kind of IOException, a
            /// token that is no type's as an ArgumentException. Both become null, so that the
            /// constructor can name the type that was wanted.
            /// </summary>
            private static Type? TypeOf(AssemblyLoadContext context, string assembly, int token)
            {
                try
                {
                    return context.LoadFromAssemblyName(new AssemblyName(assembly)).ManifestModule.ResolveType(token);
                }
                catch (Exception missing) when (missing is IOException or ArgumentException or BadImageFormatException)
                {
                    return null;
                }
            }

            /// <summary>
            /// Called once, after the constructor has read the tables. Bytes left over mean that
            /// the layout was misread somewhere, so the tree is refused even though it could be
            /// built.
            /// </summary>
            public NodeSpec Tree()
            {
                var root = Node();
                if (_in.BaseStream.Position != _in.BaseStream.Length)
                    throw new InvalidDataException("it goes on after its tree");
                return root;
            }

            private NodeSpec Node()
            {
                // The constructor's argument is evaluated before the initializers, and those as
                // they are listed, so the reads run place, name, tag, as in Writer.Node.
                var node = new NodeSpec(Where())
                {
                    Name = Text() ?? throw new InvalidDataException("a node has no name"),
                    Tag = Text(),
                };
                var (hasLayer, layer) = (_in.ReadBoolean(), _in.ReadInt32());
                node.Layer = hasLayer ? layer : null;
                node.IsActive = _in.ReadBoolean();
                node.Position = new(Number(), Number(), Number());
                node.Rotation = new(Number(), Number(), Number(), Number());
                node.Scale = new(Number(), Number(), Number());
                for (var count = Count(); count > 0; count--)
                {
                    var component = new ComponentSpec(Type(), Where()) { IsEnabled = _in.ReadBoolean() };
                    // ComponentSpec turned the keys into member names before they were written, so
                    // they go straight into Fields, without the lookup that Merge makes.
                    foreach (var entry in Entries())
                        component.Fields.Set(entry);
                    node.Components.Add(component);
                }
                for (var count = Count(); count > 0; count--)
                    node.AddChild(Node());
                return node;
            }

            private YamlValue Value()
            {
                var kind = (Shape)_in.ReadByte();
                // A number not yet given out and one whose value is still being read both find
                // null, so a value that holds itself is refused.
                if (kind == Shape.Again)
                    return _values.ElementAtOrDefault(Count())
                        ?? throw new InvalidDataException("a value is named before it is whole");
                // Its place is taken before its items are read, as the writer numbered it.
                var place = _values.Count;
                _values.Add(null);
                var where = Where();
                YamlValue value = kind switch
                {
                    Shape.Scalar => new YamlScalar(Text(), where),
                    Shape.List => new YamlList(Items(), where),
                    Shape.Map => new YamlMap(where, Entries()),
                    _ => throw new InvalidDataException($"a value is of no kind ({kind})"),
                };
                // From here on Again finds this same object, which restores the sharing that the
                // expansion left.
                _values[place] = value;
                return value;
            }

            private YamlValue[] Items()
            {
                var items = new YamlValue[Count()];
                for (var i = 0; i < items.Length; i++)
                    items[i] = Value();
                return items;
            }

            private List<YamlEntry> Entries()
            {
                var count = Count();
                List<YamlEntry> entries = new(count);
                for (var i = 0; i < count; i++)
                {
                    var key = Text() ?? throw new InvalidDataException("a key has no text");
                    // Read before the value, as it was written, though the constructor takes it
                    // last.
                    var where = Where();
                    entries.Add(new(key, Value(), where));
                }
                return entries;
            }

            private SourceLine Where() => new(Text()!, _in.Read7BitEncodedInt());

            /// <summary>
            /// 0 is null, and any other number is one more than the text's place, so 1 is the first
            /// text in the table.
            /// </summary>
            private string? Text() =>
                Count() is var id and > 0
                    ? _texts.ElementAtOrDefault(id - 1) ?? throw new InvalidDataException("a text is not in its table")
                    : null;

            private Type Type() =>
                _types.ElementAtOrDefault(Count()) ?? throw new InvalidDataException("a type is not in its table");

            private float Number() => _in.ReadSingle();

            /// <summary>
            /// Refuses a negative number before it can become a length or a place. KeptTrees.Take
            /// catches this exception, as it does the reader's own for bytes that end early or a
            /// malformed number, and passes the copy over with a warning.
            /// </summary>
            private int Count() =>
                _in.Read7BitEncodedInt() is >= 0 and var count
                    ? count
                    : throw new InvalidDataException("a count is below nothing");
        }
    }
}
