using System.Diagnostics.Tracing;
using System.Globalization;
using System.Reflection;

namespace Windage.Dev.Ahead;

/// <summary>
/// In the game's own process, brought in by <see cref="StartupHook"/>: hears the runtime tell of each method that it
/// compiles, and as the process ends writes those compiled at their first call, each with the moment, the thread and
/// the size of its code, as <see cref="MethodText"/> names them, for <see cref="StartProfileCommand"/> to read.
/// </summary>
internal sealed class FirstCallListener : EventListener
{
    /// <summary>Names the file that the listing is written to; the game's process listens only where it is set.</summary>
    public const string Variable = "WINDAGE_FIRST_CALLS";

    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";

    // The compiler's events, and the details that name a method's instantiation by its types' handles.
    private const long CompilerKeyword = 0x10,
        MethodDetailsKeyword = 0x40_0000_0000;

    // A method's load tells its kind in its flags: code made at run time (stubs, expressions), whose handle may be gone
    // by the time the process ends, and from the seventh bit on the tier of the code. Compiled optimised at its first
    // call is tier 2; recompiled once hot is 4.
    private const int MadeAtRunTime = 0x1,
        TierShift = 7,
        TierMask = 0x7,
        OptimisedAtFirstCall = 2;

    /// <summary>Stands in the listing for a method that no assembly holds.</summary>
    public const string MadeAtRunTimeText = "-";

    private readonly Lock _hearing = new();
    private readonly Dictionary<ulong, ulong> _owners = [];
    private readonly List<(ulong Method, long Ticks, long Thread, int Size)> _compiled = [];
    private readonly string _path;
    private long _ownThread = -1;

    private FirstCallListener(string path)
    {
        _path = path;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Write();
    }

    /// <summary>Whether this process is the game's, asked for its first calls.</summary>
    public static bool IsAsked => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 };

    /// <summary>Begins listening, for the rest of the process.</summary>
    public static void Listen() => _ = new FirstCallListener(Environment.GetEnvironmentVariable(Variable)!);

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeEvents)
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)(CompilerKeyword | MethodDetailsKeyword));
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        // The listener's own thread compiles what hearing the events needs, which is no part of the game's start.
        if (_ownThread < 0)
            _ownThread = CurrentThread();
        if (eventData.OSThreadId == _ownThread || eventData.Payload is not { } payload)
            return;
        lock (_hearing)
        {
            if (eventData.EventName == "MethodDetails")
                _owners[(ulong)payload[0]!] = (ulong)payload[1]!;
            else if (
                eventData.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) == true
                && Convert.ToInt32(payload[5], CultureInfo.InvariantCulture) is var flags
                && (flags >> TierShift & TierMask) == OptimisedAtFirstCall
            )
                _compiled.Add(
                    (
                        (flags & MadeAtRunTime) == 0 ? (ulong)payload[0]! : 0,
                        eventData.TimeStamp.ToUniversalTime().Ticks,
                        eventData.OSThreadId,
                        Convert.ToInt32(payload[3], CultureInfo.InvariantCulture)
                    )
                );
        }
    }

    // The thread's number as the kernel gives it, which is what the events carry.
    private static long CurrentThread() =>
        new DirectoryInfo("/proc/thread-self").LinkTarget is { } target
            ? long.Parse(Path.GetFileName(target), CultureInfo.InvariantCulture)
            : 0;

    private void Write()
    {
        List<string> lines = [];
        lock (_hearing)
        {
            foreach (var (method, ticks, thread, size) in _compiled)
            {
                var text =
                    method != 0 && Resolve(method, _owners.GetValueOrDefault(method)) is { } found
                        ? MethodText.Of(found)
                        : null;
                lines.Add(FormattableString.Invariant($"{ticks}\t{thread}\t{size}\t{text ?? MadeAtRunTimeText}"));
            }
        }
        File.WriteAllLines(_path, lines);
    }

    // The handles are the runtime's own, still good while the process lasts; a method of a generic type needs its
    // type's handle too, since the method's may be shared by several instantiations.
    private static MethodBase? Resolve(ulong method, ulong owner)
    {
        try
        {
            var handle = RuntimeMethodHandle.FromIntPtr((nint)method);
            return owner == 0
                ? MethodBase.GetMethodFromHandle(handle)
                : MethodBase.GetMethodFromHandle(handle, RuntimeTypeHandle.FromIntPtr((nint)owner));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
