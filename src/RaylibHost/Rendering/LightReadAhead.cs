using System.Runtime.InteropServices;

namespace Windage.RaylibHost.Rendering;

/// <summary>
/// The kept pieces of light that the last world's first picture asked for (<see cref="KeptLight.TakeFirstPieces"/>),
/// read and inflated on a worker while the start's steps run, so that this start's first picture only puts them on
/// the card. A piece asked for under a key or of a length that was not read ahead, or whose copy could not be read,
/// is read then, as it would have been.
/// </summary>
internal sealed unsafe class LightReadAhead : IDisposable
{
    private readonly Dictionary<string, (nint Texels, int Length)> _pieces = [];
    private List<(string Name, int Length)>? _listed;

    /// <summary>Begins reading on a worker; nothing is read where the store lists nothing for this build.</summary>
    public LightReadAhead(KeptLight store) => Reading = Background.Run(() => Read(store));

    /// <summary>The worker's reading, which a piece's taking waits for where it has not done.</summary>
    public Task Reading { get; }

    /// <summary>
    /// Hands the piece read ahead under the key to the upload, and says whether there was one of that length. Waits
    /// for the worker if it has not done, which reads no slower than the caller would.
    /// </summary>
    public bool TryTake(LightKey key, int length, LightKeeping.ReadBack upload)
    {
        if (!HasRead() || !_pieces.Remove(key.Name, out var piece))
            return false;
        try
        {
            if (piece.Length != length)
                return false;
            upload(new Span<byte>((void*)piece.Texels, length));
            return true;
        }
        finally
        {
            NativeMemory.Free((void*)piece.Texels);
        }
    }

    /// <summary>Whether the list read ahead names these pieces, in this order.</summary>
    public bool Listed(List<(string Name, int Length)> pieces) =>
        HasRead() && _listed is { } listed && listed.SequenceEqual(pieces);

    /// <summary>Lets go of what no picture took.</summary>
    public void Dispose()
    {
        if (!HasRead())
            return;
        foreach (var (texels, _) in _pieces.Values)
            NativeMemory.Free((void*)texels);
        _pieces.Clear();
    }

    private bool HasRead()
    {
        try
        {
            Reading.Wait();
            return true;
        }
        catch (AggregateException failure)
        {
            Log.Exception(failure.InnerException ?? failure);
            return false;
        }
    }

    private void Read(KeptLight store)
    {
        _listed = store.TakeFirstPieces();
        foreach (var (name, length) in _listed ?? [])
        {
            if (_pieces.ContainsKey(name))
                continue;
            var texels = (byte*)NativeMemory.Alloc((nuint)length);
            if (store.TryTake(new LightKey(name), new Span<byte>(texels, length)))
                _pieces[name] = ((nint)texels, length);
            else
                NativeMemory.Free(texels);
        }
    }
}
