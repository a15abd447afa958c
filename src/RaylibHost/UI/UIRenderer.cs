/*
 * Draws a UI draw list in one pass with its own shader and a single growing vertex buffer. Draw
 * flushes Raylib's pending batch, sets the blend, scissor and shader state, uploads the list's
 * vertices through Upload, then issues one draw call per batch with that batch's clip and texture.
 * Afterwards it puts back the blending, culling and scissor state for later drawing. Construction,
 * drawing and disposal all need the window's graphics context to exist.
 */
using Raylib_cs;
using Windage.Engine.UI;

namespace Windage.RaylibHost;

/// <summary>Draws the UI's triangles over whatever is in the bound frame buffer, which must be the size of the screen.</summary>
public sealed unsafe class UIRenderer : IDisposable
{
    /// <summary>
    /// Positions are pixels measured from the bottom left: on a screen 800 wide, x = 400 gives 400
    /// / 800 * 2 - 1 = 0, the middle.
    /// </summary>
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 texCoord;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec4 effects;
        uniform vec2 screenSize;
        out vec2 uv;
        out vec4 tint;
        flat out vec3 fx;
        void main() {
            uv = texCoord;
            tint = color;
            fx = effects.xyz;
            gl_Position = vec4(position / screenSize * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The result goes out with its colour already multiplied by alpha, as the blend mode in Draw
    /// expects. Of the effects, z multiplies the texel's colour by its alpha, x fades towards a
    /// slightly blue grey, and y fades towards white at the same coverage.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        flat in vec3 fx;
        uniform sampler2D texture0;
        out vec4 result;
        void main() {
            vec4 texel = texture(texture0, uv);
            texel.rgb *= mix(1.0, texel.a, fx.z);
            vec4 c = texel * tint;
            c.rgb = mix(c.rgb, vec3(dot(c.rgb, vec3(0.3, 0.59, 0.11))) * vec3(0.92, 1.0, 1.1), fx.x);
            result = vec4(mix(c.rgb, vec3(c.a), fx.y), c.a);
        }
        """;

    private readonly TextureCache _textures;
    private readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly int _screenSize;
    private uint _buffer;
    private int _capacity;

    public UIRenderer(TextureCache textures)
    {
        _textures = textures;
        _screenSize = Raylib.GetShaderLocation(_shader, "screenSize");
    }

    /// <summary>How many draw calls the last list took.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Call <see cref="UISystem.Paint"/> before binding the frame buffer: pictures of models may be rendered inside it.</summary>
    public void Draw(UIDrawList list)
    {
        DrawCalls = 0;
        if (list.Vertices.IsEmpty)
            return;
        // Whatever Raylib has queued must be drawn before the state changes, or it would come out
        // later, over the UI.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        // Raylib skips a blend mode that it believes to be set already.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        Rlgl.EnableShader(_shader.Id);
        var size = Screen.Size;
        Rlgl.SetUniform(_screenSize, &size, (int)ShaderUniformDataType.Vec2, 1);
        Upload(list.Vertices);

        Rlgl.ActiveTextureSlot(0);
        foreach (var batch in list.Batches)
        {
            // The edges are rounded, not the size, so clips that share an edge still meet: 10.4 to
            // 20.6 becomes 10 to 21, 11 pixels wide.
            var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
            Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
            Rlgl.EnableTexture(_textures.IdOf(batch.Texture));
            Rlgl.DrawVertexArray(batch.First, batch.Count);
            DrawCalls++;
        }

        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_array);
        Raylib.UnloadShader(_shader);
    }

    /// <summary>
    /// Bytes are also normalised, so 255 reaches the shader as 1.0. The offsets passed in must
    /// match the layout of the vertex struct.
    /// </summary>
    private static void Describe(uint attribute, int components, bool asBytes, int offset)
    {
        Rlgl.SetVertexAttribute(
            attribute,
            components,
            asBytes ? Rlgl.UNSIGNED_BYTE : Rlgl.FLOAT,
            asBytes,
            sizeof(UIDrawList.Vertex),
            offset
        );
        Rlgl.EnableVertexAttribute(attribute);
    }

    private void Upload(ReadOnlySpan<UIDrawList.Vertex> vertices)
    {
        Rlgl.EnableVertexArray(_array);
        // Capacity counts vertices, not bytes. A list of 100 makes room for 200, so one of 150
        // next reuses the buffer.
        if (vertices.Length > _capacity)
        {
            Rlgl.UnloadVertexBuffer(_buffer);
            _capacity = vertices.Length * 2;
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(UIDrawList.Vertex), true);
            // The vertex array remembers which buffer each attribute reads, so a new buffer needs
            // all four described again while both are bound.
            Describe(0, 2, asBytes: false, 0);
            Describe(1, 2, asBytes: false, 8);
            Describe(2, 4, asBytes: true, 16);
            Describe(3, 4, asBytes: true, 20);
        }
        fixed (void* data = vertices)
            Rlgl.UpdateVertexBuffer(_buffer, data, vertices.Length * sizeof(UIDrawList.Vertex), 0);
    }
}
