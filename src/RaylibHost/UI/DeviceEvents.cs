using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Windage.RaylibHost;

/// <summary>
/// Hears every key, character and mouse button as the window system reports it, in order, through the callbacks of
/// the window library that Raylib carries inside it. Raylib itself keeps only how each button stands when a frame
/// begins, so a click made between two frames would never reach the game, and it forgets the characters typed as soon
/// as the window's events are read again, read by the game or not. Raylib goes on hearing each event after us.
/// </summary>
/// <remarks>
/// Raylib does not export that library's functions, so they are found by name in its symbol table, beside one that it
/// does export. Where that cannot be done (another system, or a stripped library), <see cref="TryListen"/> gives
/// null and the window reads the buttons by frame, as before.
/// </remarks>
internal sealed unsafe class DeviceEvents
{
    private const string Library = "raylib";
    private const string Anchor = "GetWindowHandle";
    private const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";
    private const string SetKeyCallback = "glfwSetKeyCallback";
    private const string SetCharCallback = "glfwSetCharCallback";
    private const string SetInputMode = "glfwSetInputMode";
    private const int RawMouseMotion = 0x00033005;
    private const int Release = 0,
        Press = 1,
        Repeat = 2;

    // A driver that steps the game without reading the devices must not let them pile up.
    private const int MostEvents = 256;

    private readonly Queue<DeviceEvent> _events = new();
    private readonly nint _window;
    private readonly SetModeCall _setMode;

    // Held for as long as the window may call them.
    private readonly ButtonCallback _onButton;
    private readonly KeyCallback _onKey;
    private readonly CharCallback _onChar;
    private readonly ButtonCallback? _raylibOnButton;
    private readonly KeyCallback? _raylibOnKey;
    private readonly CharCallback? _raylibOnChar;

    private DeviceEvents(nint window, nint setButton, nint setKey, nint setChar, nint setMode)
    {
        _window = window;
        _setMode = Marshal.GetDelegateForFunctionPointer<SetModeCall>(setMode);
        _onButton = OnButton;
        _onKey = OnKey;
        _onChar = OnChar;
        _raylibOnButton = Chain<ButtonCallback>(setButton, window, _onButton);
        _raylibOnKey = Chain<KeyCallback>(setKey, window, _onKey);
        _raylibOnChar = Chain<CharCallback>(setChar, window, _onChar);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(nint window, int button, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void KeyCallback(nint window, int key, int scancode, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CharCallback(nint window, uint codepoint);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint SetCallback(nint window, nint callback);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetModeCall(nint window, int mode, int value);

    /// <summary>
    /// Has a captured cursor's moves measured from where the display puts the pointer, rather than from the mouse's
    /// own counts. Raylib asks for those counts as it captures the cursor, and a move made in the first frames after
    /// never comes as a count nor as a move of the pointer: the first turn of the view would be lost.
    /// </summary>
    public void MoveByPointer() => _setMode(_window, RawMouseMotion, 0);

    public enum Kind
    {
        ButtonDown,
        ButtonUp,
        KeyDown,
        KeyRepeat,
        KeyUp,

        /// <summary>A character typed, its code point in <see cref="DeviceEvent.Code"/>.</summary>
        Text,
    }

    /// <summary>Installs the callbacks on the open window, or gives null where they cannot be reached.</summary>
    public static DeviceEvents? TryListen()
    {
        try
        {
            if (
                !OperatingSystem.IsLinux()
                || !NativeLibrary.TryLoad(Library, typeof(Raylib).Assembly, null, out var lib)
            )
                return null;
            var anchor = NativeLibrary.GetExport(lib, Anchor);
            if (LibraryPath(anchor) is not { } path)
                return null;
            var symbols = ElfSymbols.Read(
                path,
                [Anchor, SetMouseButtonCallback, SetKeyCallback, SetCharCallback, SetInputMode]
            );
            if (symbols.Count < 5)
                return null;
            var loadedAt = anchor - (nint)symbols[Anchor];
            var window = (nint)Raylib.GetWindowHandle();
            return window == 0
                ? null
                : new DeviceEvents(
                    window,
                    loadedAt + (nint)symbols[SetMouseButtonCallback],
                    loadedAt + (nint)symbols[SetKeyCallback],
                    loadedAt + (nint)symbols[SetCharCallback],
                    loadedAt + (nint)symbols[SetInputMode]
                );
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or EntryPointNotFoundException)
        {
            Log.Warning($"The window reads the mouse buttons once a frame: {error.Message}");
            return null;
        }
    }

    /// <summary>What happened since the last call, oldest first.</summary>
    public bool TryTake(out DeviceEvent next) => _events.TryDequeue(out next);

    private static T? Chain<T>(nint set, nint window, T ours)
        where T : Delegate
    {
        var previous = Marshal
            .GetDelegateForFunctionPointer<SetCallback>(set)
            .Invoke(window, Marshal.GetFunctionPointerForDelegate(ours));
        return previous == 0 ? null : Marshal.GetDelegateForFunctionPointer<T>(previous);
    }

    // The file that is mapped where the exported function lies.
    internal static string? LibraryPath(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields is not [var range, _, _, _, _, var file] || range.Split('-') is not [var from, var to])
                continue;
            var (start, end) = (Convert.ToUInt64(from, 16), Convert.ToUInt64(to, 16));
            if ((ulong)address >= start && (ulong)address < end)
                return file.Trim();
        }
        return null;
    }

    private void Add(DeviceEvent next)
    {
        if (_events.Count == MostEvents)
            _events.Dequeue();
        _events.Enqueue(next);
    }

    private void OnButton(nint window, int button, int action, int mods)
    {
        if (action is Press or Release)
            Add(new(action == Press ? Kind.ButtonDown : Kind.ButtonUp, button, Raylib.GetMousePosition()));
        _raylibOnButton?.Invoke(window, button, action, mods);
    }

    private void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        var kind = action switch
        {
            Press => Kind.KeyDown,
            Repeat => Kind.KeyRepeat,
            _ => Kind.KeyUp,
        };
        Add(new(kind, key, Raylib.GetMousePosition()));
        _raylibOnKey?.Invoke(window, key, scancode, action, mods);
    }

    private void OnChar(nint window, uint codepoint)
    {
        Add(new(Kind.Text, (int)codepoint, Raylib.GetMousePosition()));
        _raylibOnChar?.Invoke(window, codepoint);
    }

    /// <summary>A key (by Raylib's code), mouse button or character, and where the cursor stood as it came.</summary>
    public readonly record struct DeviceEvent(Kind Kind, int Code, Vector2 Cursor);

    /// <summary>Reads the addresses that a 64-bit ELF library's full symbol table gives to some names.</summary>
    internal static class ElfSymbols
    {
        private const int SymbolTable = 2,
            SymbolSize = 24;

        // The library is a few megabytes, of which only its tables of sections and symbols are read: it is mapped
        // rather than copied onto the heap, and a symbol's name becomes a string only once it is one of those asked for.
        public static unsafe Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> names)
        {
            var length = new FileInfo(path).Length;
            if (length < 64 || length > int.MaxValue)
                return [];
            using var mapped = MemoryMappedFile.CreateFromFile(
                path,
                FileMode.Open,
                null,
                0,
                MemoryMappedFileAccess.Read
            );
            using var view = mapped.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            byte* start = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            try
            {
                return Read(new ReadOnlySpan<byte>(start + view.PointerOffset, (int)length), names);
            }
            finally
            {
                view.SafeMemoryMappedViewHandle.ReleasePointer();
            }
        }

        private static Dictionary<string, ulong> Read(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
        {
            Dictionary<string, ulong> found = [];
            // "\x7fELF", 64-bit, little-endian.
            if (BinaryPrimitives.ReadUInt32BigEndian(file) != 0x7F454C46 || file[4] != 2 || file[5] != 1)
                return found;
            var sections = (int)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
            int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
            int count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
            for (var i = 0; i < count; i++)
            {
                var header = file.Slice(sections + i * sectionSize, sectionSize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                    continue;
                var (offset, size) = (Offset(header, 0x18), Offset(header, 0x20));
                var strings = file[
                    (sections + (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * sectionSize)..
                ];
                var stringsAt = Offset(strings, 0x18);
                for (var at = offset; at + SymbolSize <= offset + size; at += SymbolSize)
                {
                    var symbol = file.Slice(at, SymbolSize);
                    var named = file[(stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
                    named = named[..named.IndexOf((byte)0)];
                    var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    if (value != 0 && NameOf(named, names) is { } name)
                        found[name] = value;
                }
            }
            return found;
        }

        private static string? NameOf(ReadOnlySpan<byte> named, IReadOnlyCollection<string> names)
        {
            foreach (var name in names)
                if (name.Length == named.Length && System.Text.Ascii.Equals(named, name))
                    return name;
            return null;
        }

        private static int Offset(ReadOnlySpan<byte> header, int at) =>
            (int)BinaryPrimitives.ReadUInt64LittleEndian(header[at..]);
    }
}
