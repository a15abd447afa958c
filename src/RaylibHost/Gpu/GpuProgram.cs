/*
 * Compiles a vertex and a fragment shader into one program, then asks the driver which uniforms
 * survived linking and keeps their locations by name. Callers set values by name, or by location
 * and kind through the static Set. OpenGL applies those values to the program in use, so Use must
 * come before them.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Windage.RaylibHost.Gpu;

/// <summary>A compiled pair of shaders, with its uniforms by name.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    private const uint ActiveUniforms = 0x8B86;

    private readonly uint _id;
    /// <summary>
    /// Keyed by the name without "[0]", so an array is found under its plain name.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    /// <exception cref="InvalidOperationException">The source does not compile; the driver's reasons are in the log.</exception>
    public GpuProgram(string name, string vertexSource, string fragmentSource)
    {
        const string Version = "#version 330 core\n";
        // The buffers are native, zero-terminated copies that need to live only until the compile
        // call returns.
        using (var vertex = (Version + vertexSource).ToUtf8Buffer())
        using (var fragment = (Version + fragmentSource).ToUtf8Buffer())
            _id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        // Raylib falls back to its default shader when compiling fails, so that id counts as
        // failure as well as 0.
        if (_id == 0 || _id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The shader {name} does not compile.");
        Uniforms = ListUniforms();
        foreach (var uniform in Uniforms)
            _locations[uniform.Name] = uniform.Location;
    }

    /// <summary>
    /// The values are OpenGL's own type codes, so ListUniforms can cast the driver's answer
    /// directly; a type not listed, such as a matrix, keeps its bare number.
    /// </summary>
    public enum Kind : uint
    {
        Float = 0x1406,
        Vec2 = 0x8B50,
        Vec3 = 0x8B51,
        Vec4 = 0x8B52,
        Sampler = 0x8B5E,
    }

    public readonly record struct Uniform(string Name, int Location, Kind Kind, int Count);

    public Uniform[] Uniforms { get; }

    /// <summary>For whoever uses the program to note which shared values it was last given.</summary>
    public int Stamp { get; set; }

    /// <summary>The text of a file of the Shaders folder.</summary>
    public static string Source(string file)
    {
        using var reader = new StreamReader(
            typeof(GpuProgram).Assembly.GetManifestResourceStream(file)
                ?? throw new FileNotFoundException($"There is no shader {file}.")
        );
        // The added newline ends the last line, so text appended after it cannot run into a
        // comment or directive.
        return reader.ReadToEnd() + "\n";
    }

    /// <summary>
    /// The card reads only as many leading components as the kind has: Float takes X alone.
    /// Samplers need SetSlot, as here they would be sent as a vec4.
    /// </summary>
    public static void Set(int location, Vector4 value, Kind kind) =>
        Rlgl.SetUniform(
            location,
            &value,
            (int)(
                kind switch
                {
                    Kind.Float => ShaderUniformDataType.Float,
                    Kind.Vec2 => ShaderUniformDataType.Vec2,
                    Kind.Vec3 => ShaderUniformDataType.Vec3,
                    _ => ShaderUniformDataType.Vec4,
                }
            ),
            1
        );

    public void Use() => Rlgl.EnableShader(_id);

    /// <summary>Sets a vec4 or an array of them. A name that the program lacks is ignored.</summary>
    public void Set(string name, params ReadOnlySpan<Vector4> values)
    {
        // Drivers drop uniforms that do not affect the output, so a declared name can be missing
        // too.
        if (!_locations.TryGetValue(name, out var location))
            return;
        fixed (Vector4* data = values)
            Rlgl.SetUniform(location, data, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>
    /// Takes the number of a texture slot, not a texture's id.
    /// </summary>
    public void SetSlot(string sampler, int slot)
    {
        if (_locations.TryGetValue(sampler, out var location))
            Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(_id);

    private Uniform[] ListUniforms()
    {
        const int LongestName = 128;
        var name = stackalloc byte[LongestName];
        int total,
            length,
            count;
        uint kind;
        Gl.GetProgramiv(_id, ActiveUniforms, &total);
        var uniforms = new Uniform[total];
        for (var i = 0; i < total; i++)
        {
            // At most 127 bytes of the name and a closing zero are written; length leaves out the
            // zero.
            Gl.GetActiveUniform(_id, (uint)i, LongestName, &length, &count, &kind, name);
            // An array of four arrives as "name[0]" with a count of 4: the location is asked for
            // by that raw name, and "name" is stored.
            uniforms[i] = new Uniform(
                Marshal.PtrToStringUTF8((nint)name, length).Replace("[0]", ""),
                Rlgl.GetLocationUniform(_id, (sbyte*)name),
                (Kind)kind,
                count
            );
        }
        return uniforms;
    }
}
