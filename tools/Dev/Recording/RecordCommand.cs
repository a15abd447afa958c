/*
 * Records skill clips, or checks those already there, and reports the outcome as an exit code. Run
 * picks the stages and then takes one of three ways: CheckRecorded, RecordSideBySide, or recording
 * one after another in this process. Side by side, each clip is made by a child process that runs
 * this same command for a single name. Save turns the frames into a sheet and a manifest, and
 * SkillClip.Check judges both fresh and stored clips.
 */
using System.Diagnostics;
using FrameWork.UI;
using Newtonsoft.Json;
using SkiaSharp;

namespace Windage.Dev.Recording;

/// <summary>
/// Records the clips that the role skill panel plays: for each co-op skill, the game is played in a real defence, the
/// skill used at a monster, and frames of the player's view saved into one sheet with its manifest, where the game
/// reads its packed content.
/// </summary>
public sealed class RecordCommand : IDevCommand
{
    private const int Columns = 6;
    private const int FrameWidth = 320;
    private const int FrameHeight = 180;

    public string Name => "record";
    public string Usage =>
        "[VIDEO...] [--out DIR] [--jobs N] [--check]: records the co-op skills' clips for the role panel (Eagle, Knife, ...; all without names) into packed/UI/SkillVideo, as the build does once they are missing, N at a time (1); --check reads back those there";

    public int Run(string[] arguments)
    {
        var line = new CommandLine(arguments, Usage, "check");
        var folder = line["out"] ?? Path.Combine(ContentFolders.Find().Packed, SkillClip.Folder);
        Directory.CreateDirectory(folder);
        var chosen = SkillStages.All.Where(stage => line.Words.Count == 0 || line.Words.Contains(stage.Video)).ToList();
        // Names that match nothing are passed over as long as one matches. Exit code 2 means none
        // did, while 1 means that a clip failed.
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No skill records a clip named {string.Join(", ", line.Words)}.");
            return 2;
        }
        if (line.Has("check"))
            return CheckRecorded(chosen, folder);
        // A child is given one name and no --jobs, so it falls through to the loop below and
        // starts no further processes.
        if (line.Get("jobs", 1) is > 1 and var jobs && chosen.Count > 1)
            return RecordSideBySide(chosen, folder, jobs);
        var failed = 0;
        foreach (var stage in chosen)
        {
            try
            {
                // The frames are files in this folder, which is deleted when the block ends, so
                // Save has to read them before then.
                using var scratch = new ScratchFolder();
                var frames = new List<string>();
                GameThread.Run(() => frames = stage.Record(scratch.Path));
                Console.WriteLine(Save(stage, frames, folder));
            }
            catch (DriverException error)
            {
                // A DriverException costs only its own clip and the loop goes on; other exceptions
                // end the run.
                Console.Error.WriteLine($"{stage.Video}: {error.Message}");
                failed++;
            }
        }
        Console.WriteLine($"{chosen.Count - failed} of {chosen.Count} clips recorded");
        return failed == 0 ? 0 : 1;
    }

    // The window's library keeps one window a process, so each clip records in a process of its own.
    private static int RecordSideBySide(List<SkillStage> stages, string folder, int jobs)
    {
        var failed = 0;
        Parallel.ForEach(
            stages,
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            stage =>
            {
                // The folder is passed on so that all children write to one place. They do not
                // collide, as the file names come from the clip's own name.
                var start = new ProcessStartInfo(
                    Environment.ProcessPath ?? "dotnet",
                    [typeof(RecordCommand).Assembly.Location, "record", stage.Video, "--out", folder]
                )
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                using var process =
                    Process.Start(start) ?? throw new DriverException($"the game for {stage.Video} did not start");
                // Both pipes are drained at once. If one were read to its end first, a child that
                // filled the other would block, and neither process would go on.
                var errors = process.StandardError.ReadToEndAsync();
                var output = process.StandardOutput.ReadToEnd();
                process.WaitForExit();
                if (process.ExitCode != 0)
                    Interlocked.Increment(ref failed);
                // Holding one lock for the whole report keeps a clip's lines together when several
                // children end at the same time. The list serves as the lock because all the
                // workers share it.
                lock (stages)
                {
                    // The sheet's path; the count of the clips is told once, for all of them.
                    foreach (
                        var entry in output
                            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                            .Where(entry => !entry.EndsWith(" clips recorded", StringComparison.Ordinal))
                    )
                        Console.WriteLine(entry);
                    Console.Error.Write(errors.Result);
                }
            }
        );
        Console.WriteLine($"{stages.Count - failed} of {stages.Count} clips recorded");
        return failed == 0 ? 0 : 1;
    }

    // Each clip as the panel would load it: its manifest, and frames that match it.
    private static int CheckRecorded(List<SkillStage> stages, string folder)
    {
        var failed = 0;
        foreach (var stage in stages)
        {
            var manifestPath = Path.Combine(folder, stage.Video + SkillClip.ManifestSuffix);
            var framesPath = Path.Combine(folder, stage.Video + SkillClip.FramesSuffix);
            // This text stands if either file is missing; otherwise Check replaces it, and an
            // empty text means the clip is good.
            var problem = "it was not recorded";
            if (File.Exists(manifestPath) && File.Exists(framesPath))
                SkillClip.Check(
                    stage.Video,
                    JsonConvert.DeserializeObject<SkillClip.Manifest>(File.ReadAllText(manifestPath)),
                    File.ReadAllBytes(framesPath),
                    out problem
                );
            if (problem == "")
                continue;
            Console.Error.WriteLine($"{stage.Video}: {problem}");
            failed++;
        }
        Console.WriteLine($"{stages.Count - failed} of {stages.Count} clips read back");
        return failed == 0 ? 0 : 1;
    }

    // Lays the frames out in rows, writes the sheet and its manifest, and reads them back as the game would.
    private static string Save(SkillStage stage, List<string> frames, string folder)
    {
        // Rounds up so that a part-filled row gets its space: 13 frames give (13 + 5) / 6 = 3
        // rows.
        var rows = (frames.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * FrameWidth, rows * FrameHeight));
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, frame) in frames.Index())
        {
            using var image = SKImage.FromEncodedData(frame);
            // The remainder gives the column and the quotient the row: frame 8 goes to column 2,
            // row 1, at 640 by 180. Each image is scaled to the cell, whatever its own size.
            surface.Canvas.DrawImage(
                image,
                SKRect.Create(index % Columns * FrameWidth, index / Columns * FrameHeight, FrameWidth, FrameHeight),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
        }
        using var sheet = surface.Snapshot();
        using var encoded = sheet.Encode();
        // The digest, the check and the file all use these same bytes. Encoding again for any of
        // them could break the match.
        var bytes = encoded.ToArray();
        var manifest = new SkillClip.Manifest
        {
            frames = frames.Count,
            columns = Columns,
            width = FrameWidth,
            height = FrameHeight,
            fps = 1 / stage.Every,
            sha256 = SkillClip.Digest(bytes),
        };
        // Checked before anything is written, so a recording that fails leaves an earlier clip in
        // the folder as it was.
        if (SkillClip.Check(stage.Video, manifest, bytes, out var problem) is null)
            throw new DriverException($"the recording of {stage.Video} does not read back: {problem}");
        var path = Path.Combine(folder, stage.Video + SkillClip.FramesSuffix);
        File.WriteAllBytes(path, bytes);
        File.WriteAllText(
            Path.Combine(folder, stage.Video + SkillClip.ManifestSuffix),
            JsonConvert.SerializeObject(manifest, Formatting.Indented)
        );
        // Run prints this path, and a parent process passes it on from the child's output.
        return path;
    }
}
