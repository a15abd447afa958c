using Raylib_cs;

namespace Windage.RaylibHost.Gpu;

/// <summary>Something to draw into. Its first row is the top of the picture, as in every other texture.</summary>
internal sealed unsafe class Surface : IDisposable
{
    private readonly uint _id = Rlgl.LoadFramebuffer();
    private readonly uint[] _sampleBuffers = [];
    private readonly int _samples;
    private readonly bool _ownsTextures = true;

    /// <summary>A surface of textures; a colour format of 0 makes one of depth alone.</summary>
    public Surface(
        int width,
        int height,
        uint colorFormat = Gl.Rgba8,
        bool hasDepth = false,
        uint depthFormat = Gl.Depth32F
    )
    {
        (Width, Height) = (width, height);
        Color = colorFormat == 0 ? null : new GpuTexture(width, height, colorFormat);
        Depth = hasDepth ? new GpuTexture(width, height, depthFormat, Gl.Nearest) : null;
        Bind();
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, Color?.Id ?? 0, 0);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, Depth?.Id ?? 0, 0);
        if (Color is not null)
            return;
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
    }

    /// <summary>Draws into another surface's colour alone, which stays that surface's own.</summary>
    public Surface(GpuTexture color)
    {
        (Width, Height, Color, _ownsTextures) = (color.Width, color.Height, color, false);
        Bind();
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, color.Id, 0);
    }

    /// <summary>A multisampled surface, which must be copied to a plain one to be read.</summary>
    public Surface(Surface plain, int samples)
    {
        (Width, Height, _samples) = (plain.Width, plain.Height, samples);
        Bind();
        _sampleBuffers =
        [
            Attach(Gl.ColorAttachment, Gl.Rgba8, samples),
            Attach(Gl.DepthAttachment, Gl.Depth32F, samples),
        ];
    }

    public int Width { get; }
    public int Height { get; }
    public GpuTexture? Color { get; }
    public GpuTexture? Depth { get; }

    public void Bind()
    {
        Rlgl.EnableFramebuffer(_id);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    public void Clear(Engine.Color color)
    {
        Bind();
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(Gl.ColorBit);
    }

    /// <summary>Clears the depth of whichever surface is bound.</summary>
    public static void ClearDepth(float depth)
    {
        Rlgl.EnableDepthMask();
        Gl.ClearDepth(depth);
        Gl.Clear(Gl.DepthBit);
    }

    public void CopyTo(Surface other, uint buffers) => CopyTo(other, buffers, 0, 0, Width, Height);

    public void CopyTo(Surface other, uint buffers, int left, int top, int right, int bottom)
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, _id);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, other._id);
        Gl.BlitFramebuffer(left, top, right, bottom, left, top, right, bottom, buffers, Gl.Nearest);
    }

    /// <summary>The 8-bit RGBA texels of the colour, first row first.</summary>
    public byte[] ReadColor()
    {
        var texels = new byte[Width * Height * 4];
        Bind();
        fixed (byte* data = texels)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, data);
        return texels;
    }

    public void ReadDepth(Span<float> depths)
    {
        Bind();
        fixed (float* data = depths)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Depth, Gl.Float, data);
    }

    public void Dispose()
    {
        var id = _id;
        Gl.DeleteFramebuffers(1, &id);
        fixed (uint* buffers = _sampleBuffers)
            Gl.DeleteRenderbuffers(_sampleBuffers.Length, buffers);
        if (!_ownsTextures)
            return;
        Color?.Dispose();
        Depth?.Dispose();

        // A colour and a depth for each sample.
        NativeHeap.Freed(8L * _samples * Width * Height);
    }

    private uint Attach(uint attachment, uint format, int samples)
    {
        uint buffer;
        Gl.GenRenderbuffers(1, &buffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }
}
