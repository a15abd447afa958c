using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.RaylibHost.Rendering;

/// <summary>Where cameras of one size draw: a picture with depth, behind a multisampled surface if quality asks.</summary>
internal sealed class Easel : IDisposable
{
    private readonly Surface? _sampled;

    public Easel(int width, int height, int samples)
    {
        Samples = samples;
        Picture = new Surface(width, height, hasDepth: true);
        _sampled = samples > 1 ? new Surface(Picture, samples) : null;
    }

    /// <summary>What is drawn into.</summary>
    public Surface Canvas => _sampled ?? Picture;

    /// <summary>What is read, after <see cref="Resolve"/>.</summary>
    public Surface Picture { get; }

    public int Samples { get; }
    public double LastUsed { get; set; }

    /// <summary>Whether only pictures taken at once have used it, which need it no longer than their frame.</summary>
    public bool IsForOnePicture { get; set; }

    public void Resolve(uint buffers = Gl.ColorBit) => _sampled?.CopyTo(Picture, buffers);

    public void Dispose()
    {
        _sampled?.Dispose();
        Picture.Dispose();
    }
}
