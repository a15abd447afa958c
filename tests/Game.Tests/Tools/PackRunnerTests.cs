/*
 * Packs a scratch folder repeatedly and checks when the runner works anew and what it leaves in
 * the packed folder. Between runs the test deletes an output, renames an input or adds an empty
 * one. The step upper-cases notes and counts its runs, so a skipped run shows in the count.
 */
using Windage.Engine.Content;
using Windage.Packer;

namespace Windage.Game.Tests.Tools;

public sealed class PackRunnerTests
{
    [Fact]
    public void A_step_runs_only_when_its_inputs_or_outputs_have_changed() =>
        GameThread.Run(() =>
        {
            using var root = new ScratchFolder();
            var notes = Directory.CreateDirectory(Path.Combine(root.Path, "content/Notes")).FullName;
            var packed = Path.Combine(root.Path, "packed");
            var step = new ShoutStep();
            // Each call makes a new PackRunner, so what lets a run be skipped cannot live in the
            // runner object.
            List<ContentProblem> Pack() => new PackRunner(root.Path).Run([step]);

            File.WriteAllText($"{notes}/a.txt", "one");
            Pack();
            Pack();
            Assert.Equal((1, "ONE"), (step.Runs, File.ReadAllText($"{packed}/a.json")));

            File.Delete($"{packed}/a.json");
            Pack();
            Assert.True(File.Exists($"{packed}/a.json"));

            File.Move($"{notes}/a.txt", $"{notes}/b.txt");
            Pack();
            Assert.Equal(["b.json"], Directory.GetFiles(packed).Select(Path.GetFileName));

            // The step throws for an empty note and Run returns that as a problem; the second
            // Pack, with nothing changed, must report it again.
            File.WriteAllText($"{notes}/c.txt", "");
            Assert.Single(Pack());
            Assert.Equal("content/Notes/c.txt: it is empty", Assert.Single(Pack()).ToString());
        });

    private sealed class ShoutStep : IPackStep
    {
        public int Runs { get; private set; }

        public IEnumerable<string> Inputs => ["content/Notes"];

        public void Run(PackContext context)
        {
            Runs++;
            foreach (var file in Assets.Index.List("Notes"))
                context.Write(
                    $"{file.Name}.json",
                    file.ReadText() is { Length: > 0 } text
                        ? text.ToUpperInvariant()
                        : throw new ContentException(file.Where, "it is empty")
                );
        }
    }
}
