using Windage.Engine.Rendering;
using Windage.RaylibHost.Gpu;

namespace Windage.RaylibHost.Rendering;

/// <summary>Where cameras of one size draw: a picture with depth, behind a multisampled surface if quality asks.</summary>
internal sealed class Easel : IDisposable
{
    private readonly Surface? _sampled;
    private Surface? _pictureColor;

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

    /// <summary>The picture, for a camera's effects to read where it lies.</summary>
    public RenderTexture PictureTexture => field ??= new RenderTexture(Picture.Width, Picture.Height);

    /// <summary>
    /// The picture's colour alone, for the effects to draw back into while they read its depth, which a surface that
    /// held it could not be drawn into meanwhile.
    /// </summary>
    public Surface PictureColor => _pictureColor ??= new Surface(Picture.Color!);

    public int Samples { get; }
    public double LastUsed { get; set; }

    /// <summary>Whether only pictures taken at once have used it, which need it no longer than their frame.</summary>
    public bool IsForOnePicture { get; set; }

    public void Resolve(uint buffers = Gl.ColorBit) => _sampled?.CopyTo(Picture, buffers);

    public void Dispose()
    {
        _sampled?.Dispose();
        _pictureColor?.Dispose();
        Picture.Dispose();
    }
}
