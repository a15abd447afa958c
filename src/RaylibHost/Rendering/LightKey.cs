using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Windage.Engine.Rendering;

namespace Windage.RaylibHost.Rendering;

/// <summary>
/// Everything that made one piece of a place's static light: the build that drew it, the piece and its size, the box
/// it was drawn in, and each static thing drawn (what its mesh holds, where it stands, its layer and how it casts).
/// Two draws with the same key draw the same texels, so a copy kept under it can stand in for the drawing.
/// </summary>
internal readonly record struct LightKey(string Name)
{
    /// <summary>Sets a key out, for one piece at a time.</summary>
    public sealed class Maker
    {
        private readonly List<ulong> _things = [];
        private Fingerprint _piece;

        /// <summary>
        /// Begins a key for a piece of the light, of a size, in a box. The view's layers are not in it: they only choose
        /// the things drawn, which are, and two cameras of a place may see other layers and draw the same light.
        /// </summary>
        public Maker Begin(string build, string piece, int size, in LightBox box)
        {
            _things.Clear();
            _piece = default;
            _piece.Add(build);
            _piece.Add(piece);
            _piece.Add(size);
            _piece.Add(box);
            return this;
        }

        /// <summary>Adds a thing drawn into the piece, with the fingerprint of the mesh drawn for it.</summary>
        /// <param name="culls">Whether its faces turned away are left out, as the sun's maps leave them.</param>
        public void Add(DrawItem item, ulong mesh, bool culls)
        {
            var thing = default(Fingerprint);
            thing.Add(mesh);
            thing.Add(item.World);
            thing.Add(item.Layer);
            thing.Add(item.CastsShadows);
            thing.Add(culls && item.Material?.TwoSided != true);
            _things.Add(thing.Value);
        }

        /// <summary>The key. The things' order leaves the texels alone (the nearest depth wins whatever came first), so
        /// it leaves the key alone too.</summary>
        public LightKey Make()
        {
            // By a comparison rather than the default order, whose sorter is made by reflection and compiled at its
            // first use; this one is compiled ahead with the game.
            _things.Sort(static (a, b) => a.CompareTo(b));
            Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var piece = _piece.Value;
            hash.AppendData(MemoryMarshal.AsBytes(new ReadOnlySpan<ulong>(ref piece)));
            hash.AppendData(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_things)));
            hash.GetHashAndReset(digest);
            return new LightKey(Convert.ToHexStringLower(digest));
        }
    }
}

/// <summary>
/// A quick 64-bit fingerprint of bytes, in four lanes so that a mesh's vertices pass through it at several gigabytes a
/// second. Not for secrets: it tells apart what a build draws, where nobody chooses the input to fool it.
/// </summary>
internal struct Fingerprint
{
    private const ulong Odd = 0x9E3779B97F4A7C15,
        Other = 0xC2B2AE3D27D4EB4F;

    private ulong _value;
    private bool _isBegun;

    public readonly ulong Value => Mix(_value);

    public void Add(ReadOnlySpan<byte> bytes)
    {
        if (!_isBegun)
            (_value, _isBegun) = (Other, true);
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        ulong a = _value,
            b = ~_value,
            c = _value * Odd,
            d = (ulong)bytes.Length;
        var i = 0;
        for (; i + 4 <= words.Length; i += 4)
        {
            a = Round(a, words[i]);
            b = Round(b, words[i + 1]);
            c = Round(c, words[i + 2]);
            d = Round(d, words[i + 3]);
        }
        for (; i < words.Length; i++)
            a = Round(a, words[i]);
        ulong tail = 0;
        foreach (var last in bytes[(words.Length * sizeof(ulong))..])
            tail = tail << 8 | last;
        a = Round(a, tail);
        _value = Round(Round(Round(Round(Other, a), b), c), d);
    }

    public void Add<T>(T value)
        where T : unmanaged => Add(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(ref value)));

    public void Add(string text) => Add(MemoryMarshal.AsBytes(text.AsSpan()));

    private static ulong Round(ulong lane, ulong word) => BitOperations.RotateLeft(lane + word * Other, 31) * Odd;

    private static ulong Mix(ulong value)
    {
        value ^= value >> 33;
        value *= Other;
        value ^= value >> 29;
        value *= Odd;
        return value ^ value >> 32;
    }
}
