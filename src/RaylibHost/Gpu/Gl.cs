/*
 * Reaches OpenGL entry points directly through unmanaged function pointers, next to the constants
 * that their callers pass. As the class initialises, each pointer is looked up once by name: Find
 * tries the library's own exports, then the platform's lookup function. With the pointers in
 * place, the last initialisers question the driver about clip control and software rendering. That
 * order is the order of the text, so the library handle must stay above the pointers, and the
 * pointers above the fields that call through them. A current OpenGL context is needed from the
 * first use on.
 */
using System.Runtime.InteropServices;

namespace Windage.RaylibHost.Gpu;

/// <summary>The few OpenGL calls that Raylib does not wrap. Usable once a window is open.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// The type names go to vertex attributes, index buffers and pixel transfers alike.
    /// PackedSigned is a whole four-component attribute in one uint, with x in the lowest ten bits,
    /// which is the layout that GpuMesh.PackNormal writes.
    /// </summary>
    public const uint Triangles = 4,
        UnsignedByte = 0x1401,
        UnsignedShort = 0x1403,
        UnsignedInt = 0x1405,
        Float = 0x1406,
        PackedSigned = 0x8D9F;
    /// <summary>
    /// The two bits are flags that may be joined with | for Clear and BlitFramebuffer; the two
    /// comparisons are for DepthFunc and keep a fragment whose depth equals the stored one.
    /// </summary>
    public const uint ColorBit = 0x4000,
        DepthBit = 0x100,
        LessOrEqual = 0x203,
        GreaterOrEqual = 0x206;
    /// <summary>
    /// One with OneMinusSourceAlpha suits colour already multiplied by its alpha: 0.5 at alpha 0.5
    /// over 1 gives 0.5 + 1 × (1 − 0.5) = 1. DepthClamp and PolygonOffsetFill are switches for
    /// Enable and Disable.
    /// </summary>
    public const uint One = 1,
        OneMinusSourceAlpha = 0x303,
        DepthClamp = 0x864F,
        PolygonOffsetFill = 0x8037;
    public const uint Texture2D = 0xDE1,
        Rgba = 0x1908,
        Rgba8 = 0x8058,
        Rgba32F = 0x8814,
        Red = 0x1903,
        R16F = 0x822D;
    public const uint Rg16F = 0x822F,
        Rg = 0x8227,
        HalfFloat = 0x140B,
        Depth = 0x1902,
        Depth16 = 0x81A5,
        Depth32F = 0x8CAC;
    /// <summary>
    /// LinearMipmaps filters within the one nearest mip level and does not blend two levels. It is
    /// valid for MinFilter alone, as magnifying reads no smaller levels.
    /// </summary>
    public const uint MagFilter = 0x2800,
        MinFilter = 0x2801,
        Nearest = 0x2600,
        Linear = 0x2601,
        LinearMipmaps = 0x2701;
    public const uint WrapS = 0x2802,
        WrapT = 0x2803,
        Repeat = 0x2901,
        ClampToEdge = 0x812F;
    /// <summary>
    /// With CompareMode set to CompareToTexture, sampling a depth texture gives the result of a
    /// comparison instead of the stored depth, so the shader must read it through a shadow sampler.
    /// </summary>
    public const uint CompareMode = 0x884C,
        CompareToTexture = 0x884E;
    /// <summary>
    /// Binding to Framebuffer sets both the read and the draw target; the two separate names let
    /// BlitFramebuffer copy from one framebuffer to another.
    /// </summary>
    public const uint Framebuffer = 0x8D40,
        ReadFramebuffer = 0x8CA8,
        DrawFramebuffer = 0x8CA9,
        Renderbuffer = 0x8D41;
    public const uint ColorAttachment = 0x8CE0,
        DepthAttachment = 0x8D00,
        ArrayBuffer = 0x8892,
        StreamDraw = 0x88E0;
    /// <summary>
    /// MinusOneToOne is OpenGL's default depth range, which GpuState.Leave puts back after
    /// GpuState.Enter has chosen ZeroToOne.
    /// </summary>
    public const uint LowerLeft = 0x8CA1,
        MinusOneToOne = 0x935E,
        ZeroToOne = 0x935F;

    private const uint VendorName = 0x1F00,
        RendererName = 0x1F01,
        VersionName = 0x1F02,
        Extensions = 0x1F03,
        ExtensionCount = 0x821D,
        Viewport = 0xBA2;

    /// <summary>
    /// Load throws if the library is missing, which surfaces as a failure to initialise this type
    /// at its first use.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find(
        "glDepthFunc"
    );
    public static readonly delegate* unmanaged<double, void> ClearDepth = (delegate* unmanaged<double, void>)Find(
        "glClearDepth"
    );
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor = (delegate* unmanaged<
        float,
        float,
        float,
        float,
        void>)Find("glClearColor");
    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBlendFunc");
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset = (delegate* unmanaged<
        float,
        float,
        void>)Find("glPolygonOffset");
    /// <summary>
    /// Clip control entered core OpenGL in 4.5, so a driver may lack it. Check HasClipControl
    /// before calling, not the pointer, since a lookup may return an address for a function that
    /// the driver does not support.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> ClipControl = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glClipControl");
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays = (delegate* unmanaged<
        uint,
        int,
        int,
        void>)Find("glDrawArrays");
    /// <summary>
    /// With an index buffer bound, the last argument is a byte offset into it and not an address:
    /// starting at index 300 of two-byte indices means passing 600.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, void> DrawElements = (delegate* unmanaged<
        uint,
        int,
        uint,
        nint,
        void>)Find("glDrawElements");
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData = (delegate* unmanaged<
        uint,
        nint,
        void*,
        uint,
        void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
    /// <summary>
    /// The value is declared unsigned, where OpenGL has a signed int of the same size, so that the
    /// constants above pass without a cast.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri = (delegate* unmanaged<
        uint,
        uint,
        uint,
        void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<uint, void>)Find(
        "glDrawBuffer"
    );
    public static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<uint, void>)Find(
        "glReadBuffer"
    );
    /// <summary>
    /// The first four figures are the source's corners and the next four the destination's, as x0,
    /// y0, x1, y1 and not as widths. A multisampled source needs rectangles of equal size, and
    /// copying depth needs Nearest.
    /// </summary>
    public static readonly delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        uint,
        uint,
        void> BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(
        "glBlitFramebuffer"
    );
    /// <summary>
    /// Rows are written to the given memory padded to the pack alignment, four bytes by default, so
    /// a buffer for narrow formats must allow for that.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");
    public static readonly delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void> GetActiveUniform =
        (delegate* unmanaged<uint, uint, int, int*, int*, uint*, byte*, void>)Find("glGetActiveUniform");
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv = (delegate* unmanaged<
        uint,
        uint,
        int*,
        void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<uint, int, uint, uint, void*, void> GetTexImage = (delegate* unmanaged<
        uint,
        int,
        uint,
        uint,
        void*,
        void>)Find("glGetTexImage");
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");
    /// <summary>
    /// Finish blocks until the card has done all earlier work, while Flush only sees that it is
    /// submitted.
    /// </summary>
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    /// <summary>
    /// CommandsComplete is the condition that FenceSync is given; the other two are answers from
    /// ClientWaitSync, which can also report that the wait succeeded or failed.
    /// </summary>
    public const uint CommandsComplete = 0x9117,
        AlreadySignaled = 0x911A,
        TimeoutExpired = 0x911B;
    public static readonly delegate* unmanaged<uint, uint, nint> FenceSync = (delegate* unmanaged<
        uint,
        uint,
        nint>)Find("glFenceSync");
    /// <summary>
    /// The timeout is in nanoseconds, and 0 only polls. The fence must have been flushed, by Flush
    /// or by the flag in the second argument, or the wait may run out without it being reached.
    /// </summary>
    public static readonly delegate* unmanaged<nint, uint, ulong, uint> ClientWaitSync = (delegate* unmanaged<
        nint,
        uint,
        ulong,
        uint>)Find("glClientWaitSync");
    public static readonly delegate* unmanaged<nint, void> DeleteSync = (delegate* unmanaged<nint, void>)Find(
        "glDeleteSync"
    );
    /// <summary>
    /// These three queries stay above the fields below that call them while the class initialises;
    /// moved under them, they would still be null at that moment.
    /// </summary>
    private static readonly delegate* unmanaged<uint, nint> GetString = (delegate* unmanaged<uint, nint>)Find(
        "glGetString"
    );
    private static readonly delegate* unmanaged<uint, uint, nint> GetStringi = (delegate* unmanaged<
        uint,
        uint,
        nint>)Find("glGetStringi");
    private static readonly delegate* unmanaged<uint, int*, void> GetIntegerv = (delegate* unmanaged<
        uint,
        int*,
        void>)Find("glGetIntegerv");

    /// <summary>Whether depth can run from 0 to 1 in clip space, which is what makes reversed depth precise.</summary>
    public static readonly bool HasClipControl = HasExtension("GL_ARB_clip_control");

    /// <summary>Whether the processor stands in for a graphics card.</summary>
    public static readonly bool IsSoftware =
        Marshal.PtrToStringUTF8(GetString(RendererName))?.Contains("llvmpipe") ?? false;

    /// <summary>Whose driver draws, which one and its version: two drivers may draw the same things a little apart.</summary>
    public static string Driver =>
        string.Join(
            " / ",
            from name in (uint[])[VendorName, RendererName, VersionName]
            select Marshal.PtrToStringUTF8(GetString(name))
        );

    /// <summary>
    /// The driver writes x, y, width and height through the bare pointer and knows nothing of the
    /// span's length, so the caller must give room for four ints.
    /// </summary>
    public static void GetViewport(Span<int> rectangle)
    {
        fixed (int* data = rectangle)
            GetIntegerv(Viewport, data);
    }

    /// <summary>
    /// Asks for the extensions one at a time by index, because a core profile no longer gives them
    /// as a single string. The name must match in full, and a count of 0 gives false.
    /// </summary>
    private static bool HasExtension(string name)
    {
        int count;
        GetIntegerv(ExtensionCount, &count);
        return Enumerable.Range(0, count).Any(i => Marshal.PtrToStringUTF8(GetStringi(Extensions, (uint)i)) == name);
    }

    private static nint Find(string name)
    {
        // On Windows the library exports only the old OpenGL 1.1 functions, so glClear is found
        // here and glFenceSync goes on to the lookup below. On macOS this is the whole search, and
        // a name not found gives 0.
        if (NativeLibrary.TryGetExport(Library, name, out var address) || OperatingSystem.IsMacOS())
            return address;
        // wglGetProcAddress answers only while a context is current and gives 0 for a name it does
        // not know, so a pointer can be null without any exception here.
        var lookUp = (delegate* unmanaged<byte*, nint>)
            NativeLibrary.GetExport(
                Library,
                OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB"
            );
        // The name needs its closing zero because the lookup reads a C string, and fixed holds the
        // array still during the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return lookUp(text);
    }
}
