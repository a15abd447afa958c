using System.Runtime.InteropServices;
using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.RaylibHost.Rendering;

/// <summary>
/// The renderer's side of <see cref="KeptLight"/>: it sets out each piece's key from what the piece would draw, hands a
/// kept copy's texels to the piece, and reads a piece that had to be drawn back from the card some frames later, once
/// the place is up, to be written on a worker.
/// </summary>
internal sealed unsafe class LightKeeping(MeshPainter painter)
{
    // A place's first frames are the ones that its player waits for; some twenty frames on, the copy costs nobody.
    private const int FramesBeforeKeeping = 20;

    private readonly LightKey.Maker _maker = new();
    private readonly List<Drawn> _drawn = [];

    // The static world's version that each piece was last drawn for, by its owner and place there.
    private readonly Dictionary<(object Owner, int Index), int> _drawnFor = [];
    private readonly List<(LightKey Key, nint Texels, int Length)> _readBack = [];

    // The pieces drawn ahead of a place, by their keys' names, until its first drawing takes them.
    private readonly Dictionary<string, (nint Texels, int Length)> _ahead = [];
    private string? _build;

    // The pieces asked for until the world's first picture is shown, for the next start to read ahead; and what this
    // start read ahead of its own first picture.
    private List<(string Name, int Length)>? _firstAsked = [];
    private LightReadAhead? _readAhead;
    private int _framesReadAheadHeld;

    // Some ten seconds at the frame cap: a start that stops at a notice short of its first picture lets go of what
    // it read ahead for that picture, some ten megabytes, rather than hold it for as long as the notice stands.
    private const int FramesReadAheadIsHeld = 600;

    // What the pieces taken in a frame are read into, one after the other; let go of in the next.
    private byte* _scratch;
    private int _scratchLength;

    /// <summary>
    /// Fills the bytes given, of the length expected, from the piece's picture on the card, and leaves the window's
    /// surface bound, as a frame begins.
    /// </summary>
    public delegate void ReadBack(Span<byte> into);

    /// <summary>The last writing of what was read back, on its worker.</summary>
    internal Task Writing { get; private set; } = Task.CompletedTask;

    /// <summary>Where the copies are kept, once the game has a data folder; none are kept without it.</summary>
    public KeptLight? Store { get; set; }

    /// <summary>
    /// Begins the key of a piece that is about to be drawn, or gives none: where nothing is kept, and where the piece
    /// has already been drawn for the static world as it stands. Only a place's first light is kept, the one that its
    /// first frame waits for; what a moving view draws after it would only fill the folder, and cost the frames that
    /// read it back.
    /// </summary>
    public LightKey.Maker? Begin(object owner, int index, string piece, int size, in LightBox box)
    {
        var world = RenderWorld.Current.StaticVersion;
        if (
            Store is null && _ahead.Count == 0
            || _drawnFor.TryGetValue((owner, index), out var drawn) && drawn == world
        )
        {
            // What was drawn before is drawn over.
            Forget(owner, index);
            return null;
        }
        _drawnFor[(owner, index)] = world;
        return _maker.Begin(Build, piece, size, box);
    }

    /// <summary>Begins the key of a piece drawn ahead of its place, for the place's first drawing to take.</summary>
    public LightKey.Maker BeginAhead(string piece, int size, in LightBox box) => _maker.Begin(Build, piece, size, box);

    /// <summary>Reads a piece drawn ahead back from the card, and holds it under its key until a drawing takes it.</summary>
    public void Hold(LightKey key, int length, ReadBack readBack)
    {
        var texels = (byte*)NativeMemory.Alloc((nuint)length);
        readBack(new Span<byte>(texels, length));
        if (_ahead.Remove(key.Name, out var older))
            NativeMemory.Free((void*)older.Texels);
        _ahead[key.Name] = ((nint)texels, length);
    }

    /// <summary>Whether a piece drawn ahead waits under the key.</summary>
    public bool Holds(LightKey key) => _ahead.ContainsKey(key.Name);

    /// <summary>Lets go of the pieces drawn ahead that no drawing has taken.</summary>
    public void LetGoOfAhead()
    {
        foreach (var (texels, _) in _ahead.Values)
            NativeMemory.Free((void*)texels);
        _ahead.Clear();
    }

    // The same as the store's, where light is drawn ahead with nowhere to keep it.
    private string Build => Store?.Build ?? (_build ??= KeptLight.BuildOf(Gl.Driver));

    /// <summary>Adds a thing to the piece's key, as the piece would draw it.</summary>
    public void Add(LightKey.Maker key, DrawItem item, bool culls) =>
        key.Add(item, painter.MeshOf(item.Shown).Fingerprint, culls);

    /// <summary>
    /// Hands the kept copy's texels to the upload, and says whether there was one. The piece is drawn where there is
    /// not, and then <see cref="Drew"/>.
    /// </summary>
    public bool TryTake(LightKey key, int length, ReadBack upload)
    {
        if (_ahead.Remove(key.Name, out var ahead))
        {
            if (ahead.Length != length)
                NativeMemory.Free((void*)ahead.Texels);
            else
            {
                upload(new Span<byte>((void*)ahead.Texels, length));
                if (_ahead.Count == 0)
                    Log.Info("The place's light drawn ahead of it stands in for its first drawing.");
                // Kept as a piece drawn then would be, for a visit whose light is not drawn ahead.
                if (Store is not null)
                    _readBack.Add((key, ahead.Texels, length));
                else
                    NativeMemory.Free((void*)ahead.Texels);
                return true;
            }
        }
        if (Store is not { } store)
            return false;
        _firstAsked?.Add((key.Name, length));
        if (_readAhead?.TryTake(key, length, upload) == true)
            return true;
        if (length > _scratchLength)
        {
            NativeMemory.Free(_scratch);
            _scratch = (byte*)NativeMemory.Alloc((nuint)length);
            _scratchLength = length;
        }
        if (!store.TryTake(key, new Span<byte>(_scratch, length)))
            return false;
        upload(new Span<byte>(_scratch, length));
        return true;
    }

    /// <summary>
    /// Has a worker read and inflate the pieces that the last world's first picture asked for, while nothing is drawn,
    /// for this start's first picture to take.
    /// </summary>
    /// <returns>The worker's reading.</returns>
    public Task ReadAhead()
    {
        if (Store is { } store && _readAhead is null && _firstAsked is not null)
            _readAhead = new LightReadAhead(store);
        return _readAhead?.Reading ?? Task.CompletedTask;
    }

    /// <summary>
    /// Once the world's first picture is shown: lets go of what was read ahead and not taken, and gives the pieces
    /// that the picture asked for where the list read ahead named others (null where it named the same).
    /// </summary>
    public List<(string Name, int Length)>? EndFirstPicture()
    {
        var asked = _firstAsked;
        _firstAsked = null;
        var isListed = asked is null || _readAhead?.Listed(asked) == true;
        _readAhead?.Dispose();
        _readAhead = null;
        return isListed ? null : asked;
    }

    /// <summary>Says that a piece has just been drawn under the key: it is read back and kept some frames on.</summary>
    /// <param name="owner">What holds the piece; what it drew before in the same place is no longer read back.</param>
    /// <param name="index">The piece's place in its owner.</param>
    public void Drew(object owner, int index, LightKey key, int length, ReadBack readBack)
    {
        Forget(owner, index);
        // Keyed only for a piece drawn ahead, with nowhere to keep it.
        if (Store is null)
            return;
        _drawn.Add(new Drawn(owner, index, key, length, readBack, FramesBeforeKeeping));
    }

    /// <summary>Passes over what an owner drew, which it is about to draw again.</summary>
    public void Forget(object owner, int index)
    {
        // A loop rather than a closure: the sun's tiles are drawn over frame after frame while the view moves.
        for (var i = _drawn.Count - 1; i >= 0; i--)
            if (_drawn[i].Owner == owner && _drawn[i].Index == index)
                _drawn.RemoveAt(i);
    }

    /// <summary>Passes over all that an owner drew, which it is about to let go of.</summary>
    public void Forget(object owner)
    {
        _drawn.RemoveAll(drawn => drawn.Owner == owner);
        foreach (var piece in _drawnFor.Keys.Where(piece => piece.Owner == owner).ToList())
            _drawnFor.Remove(piece);
    }

    /// <summary>
    /// At a frame's start, before anything is bound for it: reads back one piece whose time has come, and once all
    /// are read, has them written on a worker.
    /// </summary>
    public void BeginFrame()
    {
        if (_readAhead is not null && ++_framesReadAheadHeld > FramesReadAheadIsHeld)
        {
            _readAhead.Dispose();
            _readAhead = null;
        }
        if (_scratchLength > 0)
        {
            NativeMemory.Free(_scratch);
            _scratch = null;
            _scratchLength = 0;
        }
        for (var i = 0; i < _drawn.Count; i++)
            _drawn[i] = _drawn[i] with { FramesLeft = _drawn[i].FramesLeft - 1 };
        var due = _drawn.FindIndex(drawn => drawn.FramesLeft <= 0);
        if (due >= 0)
        {
            var drawn = _drawn[due];
            _drawn.RemoveAt(due);
            var texels = (byte*)NativeMemory.Alloc((nuint)drawn.Length);
            drawn.ReadBack(new Span<byte>(texels, drawn.Length));
            _readBack.Add((drawn.Key, (nint)texels, drawn.Length));
        }
        if (_drawn.Count > 0 || _readBack.Count == 0 || Store is not { } store)
            return;
        (LightKey, nint, int)[] pieces = [.. _readBack];
        _readBack.Clear();
        Writing = Write(store, pieces);
    }

    // A method of its own, so that what its worker holds is only made when there is something to write: made in the
    // frame's own call, it was made every frame.
    private static Task Write(KeptLight store, (LightKey Key, nint Texels, int Length)[] pieces) =>
        Background.Run(() =>
        {
            var kept = 0;
            foreach (var (key, texels, length) in pieces)
            {
                kept += store.Keep(key, new ReadOnlySpan<byte>((void*)texels, length)) ? 1 : 0;
                NativeMemory.Free((void*)texels);
            }
            store.LetOldestGo();
            if (kept == pieces.Length)
                Log.Info("The place's light is kept for the next time it is drawn.");
        });

    private readonly record struct Drawn(
        object Owner,
        int Index,
        LightKey Key,
        int Length,
        ReadBack ReadBack,
        int FramesLeft
    );
}
