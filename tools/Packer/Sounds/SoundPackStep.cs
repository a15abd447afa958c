/*
 * Finds the sound recipes among the audio assets, renders them in parallel and writes each as a
 * WAV file through the PackContext. Problems are collected over all recipes and thrown together at
 * the end, so one bad recipe does not hide the others.
 */
using NWaves.Audio;
using NWaves.Signals;
using Windage.Engine.Audio;
using Windage.Engine.Content;

namespace Windage.Packer.Sounds;

/// <summary>Renders every sound recipe to a WAV file.</summary>
public sealed class SoundPackStep : IPackStep
{
    public IEnumerable<string> Inputs => ["content/Audio"];

    public void Run(PackContext context)
    {
        var recipes = Assets
            .Index.List("Audio", SoundLoader.Extension)
            .Where(file => SoundLoader.IsRecipe(file.ReadYaml()))
            .Select(file => (File: file, Recipe: YamlBinder.ReadObject<SoundRecipe>(file.ReadYaml())))
            .ToList();

        // AsOrdered keeps the problems in the order of the files, whichever thread finishes first.
        List<ContentProblem> problems =
        [
            .. recipes.AsParallel().AsOrdered().SelectMany(sound => Write(context, sound.File, sound.Recipe)),
        ];
        if (problems.Count > 0)
            throw new ContentException(problems);
    }

    private static ContentProblem[] Write(PackContext context, AssetFile file, SoundRecipe recipe)
    {
        try
        {
            var signal = new DiscreteSignal(Synthesiser.SampleRate, Synthesiser.Render(recipe));
            using var stream = new MemoryStream();
            new WaveFile(signal).SaveTo(stream);
            // Runs on several threads at once, which is why PackContext locks its set of outputs.
            context.Write(SoundLoader.RenderedPath(file), stream.ToArray());
            return [];
        }
        catch (FormatException exception)
        {
            return [new ContentProblem(file.Where, exception.Message)];
        }
    }
}
