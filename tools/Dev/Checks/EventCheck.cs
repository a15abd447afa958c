using FrameWork;

namespace Windage.Dev.Checks;

/// <summary>
/// Every event that the code raises is heard somewhere, and every event that it listens to is raised somewhere, unless
/// it stands on the list of those that only one side names on purpose. An event raised for nobody is a feature left
/// unwired, and one heard that nobody raises a listener that waits in vain, often for a misspelt name.
/// </summary>
public sealed class EventCheck : IContentCheck
{
    /// <summary>The events that one side names on purpose: "raised NAME" or "heard NAME", with the reason after a '#'.</summary>
    public const string OneSided = "src/Game/core/Events/OneSidedEvents.txt";

    private const string Raised = "raised",
        Heard = "heard";

    private static readonly Call[] Raises =
    [
        new(nameof(EventCenter), nameof(EventCenter.Dispatch), 0),
        new(nameof(EventCenter), nameof(EventCenter.WaitDispatch), 0),
    ];

    // An event kept as an object elsewhere is kept to be listened to; the bus itself gets one to raise it, too.
    private static readonly Call[] Hears =
    [
        new(nameof(EventCenter), nameof(EventCenter.Register), 0),
        new(nameof(EventCenter), nameof(EventCenter.GetEvent), 0, FromWithin: false),
    ];

    public void Run(CheckContext check) =>
        Run(check, check.Code, File.ReadAllLines(Path.Combine(check.Root, OneSided)));

    /// <summary>Judges the code's events against the lines of the list.</summary>
    public static void Run(CheckContext check, CodeNames code, string[] oneSided)
    {
        var raised = code.Reaching(Raises);
        var heard = code.Reaching(Hears);
        var raisedNames = raised.Select(name => name.Name).ToHashSet(StringComparer.Ordinal);
        var heardNames = heard.Select(name => name.Name).ToHashSet(StringComparer.Ordinal);
        var listed = new Dictionary<string, (string Side, int Line)>(StringComparer.Ordinal);
        foreach (var (index, text) in oneSided.Index())
        {
            var line = index + 1;
            switch (text.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                case []:
                    break;
                case [string side and (Raised or Heard), var name] when listed.TryAdd(name, (side, line)):
                    break;
                case [Raised or Heard, var name]:
                    check.Report(OneSided, line, $"the event '{name}' is listed twice");
                    break;
                default:
                    check.Report(OneSided, line, $"expected '{Raised} NAME' or '{Heard} NAME', found '{text}'");
                    break;
            }
        }
        ReportUnanswered(check, Raised, raised, heardNames, listed);
        ReportUnanswered(check, Heard, heard, raisedNames, listed);
        foreach (var (name, (side, line)) in listed)
        {
            var (named, other) = side == Raised ? (raisedNames, heardNames) : (heardNames, raisedNames);
            if (!named.Contains(name))
                check.Report(
                    OneSided,
                    line,
                    $"the code no longer {(side == Raised ? "raises" : "listens to")} '{name}'"
                );
            else if (other.Contains(name))
                check.Report(
                    OneSided,
                    line,
                    $"the event '{name}' is {(side == Raised ? "heard" : "raised")} now: its line can go"
                );
        }
    }

    // An event that one side names and the other never does, unless the list says that only this side names it.
    private static void ReportUnanswered(
        CheckContext check,
        string side,
        List<CodeName> named,
        HashSet<string> answered,
        Dictionary<string, (string Side, int Line)> listed
    )
    {
        var (does, answer, fix, whose) =
            side == Raised
                ? ("raises", "listens to", "listen to", "for others")
                : ("listens to", "raises", "raise", "from others");
        foreach (var (name, where, use) in named.DistinctBy(name => name.Name))
            if (!answered.Contains(name) && listed.GetValueOrDefault(name).Side != side)
                check.Report(
                    where,
                    $"nothing {answer} the event '{name}'"
                        + (use == where ? "" : $", which {use} {does}")
                        + $"; {fix} it, or list it in {OneSided} as {side} {whose}"
                );
    }
}
