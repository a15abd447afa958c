/*
 * Turns a sound's YAML into a SoundClip in one of two ways. A map without `like` is a recipe: Load
 * finds the WAV rendered for it, takes the length and rate from that file, and leaves the samples
 * until the clip first needs them. Anything else refers to a recipe, whose clip is loaded through
 * Assets and wrapped by SoundClip.Variant.
 */
using System.Runtime.InteropServices;
using Windage.Engine.Content;

namespace Windage.Engine.Audio;

/// <summary>
/// Loads a sound: a recipe, which the packer has rendered to a WAV file, or a variant of another sound, written as
/// that sound's name or as <c>{ like: name, pitch: 0.9, gain: 0.5 }</c>.
/// </summary>
public sealed class SoundLoader() : AssetLoader<SoundClip>(Extension)
{
    public const string Extension = ".sound.yaml";

    // The packer writes 16-bit mono behind the plain 44-byte header.
    private const int HeaderSize = 44;
    private const int SampleRateOffset = 24;

    public static bool IsRecipe(YamlValue yaml) => yaml is YamlMap map && map["like"] is null;

    public static string RenderedPath(AssetFile recipe) => $"Rendered/{recipe.Stem}.wav";

    public override SoundClip Load(AssetFile file)
    {
        var yaml = file.ReadYaml();
        if (IsRecipe(yaml))
            return ReadRendered(file);

        var variant = yaml is YamlMap ? YamlBinder.ReadObject<Variant>(yaml) : new Variant { Like = yaml.AsText() };
        var source = Assets.Index.Find(file.Folder + variant.Like, Extension);
        // The source has to be a recipe itself, so a variant of a variant is refused and variants
        // cannot form a cycle.
        if (source is null || !IsRecipe(source.ReadYaml()))
            throw yaml.Error($"'{variant.Like}' is not a sound recipe");
        // The pitch multiplies the sample rate, and SoundClip.Length divides by that rate, so 0
        // would make the clip endless.
        if (variant.Pitch <= 0)
            throw yaml.Error("the pitch must be above 0");
        return Assets.Load<SoundClip>(source.Stem).Variant(file.Name, variant.Pitch, variant.Gain);
    }

    private static SoundClip ReadRendered(AssetFile recipe)
    {
        var path =
            Assets.Index.Find(RenderedPath(recipe))?.DiskPath
            ?? throw new ContentException(recipe.Where, "this sound has not been rendered; build the game again");
        using var reader = new BinaryReader(File.OpenRead(path));
        if (reader.BaseStream.Length <= HeaderSize)
            throw new ContentException(new SourceLine(path), "the file holds no sound");
        // ReadInt32 below takes the rate from this position.
        reader.BaseStream.Position = SampleRateOffset;
        // A sample is two bytes: a file of 88,244 bytes holds (88,244 - 44) / 2 = 44,100.
        var sampleCount = (int)(reader.BaseStream.Length - HeaderSize) / sizeof(short);
        return new SoundClip(
            recipe.Name,
            sampleCount,
            reader.ReadInt32(),
            () => MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(path).AsSpan(HeaderSize)).ToArray()
        );
    }

    internal sealed class Variant
    {
        public string Like { get; set; } = "";
        public float Pitch { get; set; } = 1;
        public float Gain { get; set; } = 1;
    }
}
