/*
 * Runs pack steps one after another and skips those that are up to date. Each step has a stamp
 * file in the packed folder, listing its inputs and outputs from the last run. RunIfStale compares
 * it with the present inputs, and if they differ or an output is gone, deletes the old outputs,
 * runs the step and writes a new stamp.
 */
namespace Windage.Packer;

/// <summary>Runs the steps whose inputs have changed, and removes what they no longer make.</summary>
public sealed class PackRunner(string root)
{
    /// <summary>
    /// Counted among every step's inputs, so a change to the packer's own code makes all steps run
    /// again.
    /// </summary>
    private const string PackerSource = "tools/Packer";
    private const string OutputMark = "> ";

    private readonly string _packed = ContentFolders.Under(root).Packed;

    public List<ContentProblem> Run(IEnumerable<IPackStep> steps)
    {
        List<ContentProblem> problems = [];
        foreach (var step in steps)
            problems.Attempt(() => RunIfStale(step));
        return problems;
    }

    // A step's stamp lists its inputs as they were, then its outputs.
    private void RunIfStale(IPackStep step)
    {
        var stampPath = Path.Combine(_packed, ".stamps", step.GetType().Name);
        var stamp = File.Exists(stampPath) ? File.ReadAllLines(stampPath) : null;
        // Taken before the step runs, so a file edited meanwhile will differ from the stamp next
        // time.
        var inputs = Describe(step.Inputs.Append(PackerSource));
        var outputs =
            stamp?.Where(IsOutput).Select(line => Path.Combine(_packed, line[OutputMark.Length..])).ToList() ?? [];
        if (
            stamp is not null
            && stamp.Where(line => !IsOutput(line)).SequenceEqual(inputs)
            && outputs.TrueForAll(File.Exists)
        )
            return;

        outputs.FindAll(File.Exists).ForEach(File.Delete);
        Directory.CreateDirectory(Path.GetDirectoryName(stampPath)!);
        var context = new PackContext(root);
        // This line equals no described input, so a step that throws is stale next time. The stamp
        // still lists what it had made by then, for the next run to delete.
        List<string> recorded = ["unfinished"];
        try
        {
            RunOnSource(step, context);
            recorded = inputs;
        }
        finally
        {
            File.WriteAllLines(stampPath, [.. recorded, .. context.Outputs.Select(output => OutputMark + output)]);
        }
    }

    private static void RunOnSource(IPackStep step, PackContext context)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
        var index = Runtime.Get<AssetStore>().Index = new AssetIndex();
        index.Mount(context.Folders.Source);
        step.Run(context);
    }

    private static bool IsOutput(string line) => line.StartsWith(OutputMark, StringComparison.Ordinal);

    /// <summary>
    /// Contents are not read: path, length and write time stand for a file. A missing input gives
    /// no line, so its return also counts as a change. Sorting keeps the comparison independent of
    /// the order in which folders are listed.
    /// </summary>
    private List<string> Describe(IEnumerable<string> inputs) =>
        [
            .. inputs
                .Select(input => Path.Combine(root, input))
                .SelectMany(path =>
                    Directory.Exists(path)
                        ? new DirectoryInfo(path).GetFiles("*", SearchOption.AllDirectories)
                        : [new FileInfo(path)]
                )
                .Where(file => file.Exists)
                .Select(file =>
                    $"{Path.GetRelativePath(root, file.FullName)} {file.Length} {file.LastWriteTimeUtc.Ticks}"
                )
                .Order(StringComparer.Ordinal),
        ];
}
