/*
 * Uploads triangles to one growing vertex buffer and draws them batch by batch, each batch with
 * its own texture. The field initialisers compile the shader and create the vertex array, so a
 * graphics context must exist from construction until Dispose. Each Draw sets the state it relies
 * on, has Reserve enlarge the buffer if needed, and overwrites the contents from the start.
 */
using Korvine.Engine;
using Raylib_cs;

namespace Korvine.Desktop;

/// <summary>The one shader and the one vertex buffer through which everything is drawn.</summary>
internal sealed unsafe class TrianglePipeline : IDisposable
{
    /// <summary>
    /// Maps positions with y pointing down to clip space with y pointing up: for a size of 200 by
    /// 100, (0, 0) becomes (-1, 1) and (200, 100) becomes (1, -1). The tone is flat, so one vertex
    /// supplies it for the whole triangle.
    /// </summary>
    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 texturePoint;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec3 tone;
        uniform vec2 size;
        out vec2 point;
        out vec4 tint;
        flat out vec3 weights;

        void main()
        {
            point = texturePoint;
            tint = color;
            weights = tone;
            gl_Position = vec4((position / size * 2.0 - 1.0) * vec2(1.0, -1.0), 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The weights scale the colour's distance from grey, that distance turned a quarter circle
    /// about the grey axis, and the grey itself; (1, 0, 1) changes nothing. The final min keeps the
    /// result premultiplied, where no channel may exceed alpha.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        uniform sampler2D texture0;
        uniform float detail;
        in vec2 point;
        in vec4 tint;
        flat in vec3 weights;
        out vec4 result;

        void main()
        {
            vec4 color = textureLod(texture0, point, detail) * tint;
            float grey = dot(color.rgb, vec3(0.299, 0.587, 0.114));
            vec3 turned = (color.brg - color.gbr) * 0.57735;
            vec3 toned = (color.rgb - grey) * weights.x + turned * weights.y + grey * weights.z;
            result = vec4(min(toned, color.a), color.a);
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    private readonly uint layout = Rlgl.LoadVertexArray();
    private readonly int sizeUniform;
    private readonly int detailUniform;
    private uint buffer;
    private int capacity;

    public TrianglePipeline() =>
        (sizeUniform, detailUniform) = (Raylib.GetShaderLocation(shader, "size"), Raylib.GetShaderLocation(shader, "detail"));

    /// <summary>Draws into the viewport, which stands for an area of <paramref name="size"/> in the vertices' units.</summary>
    /// <param name="blur">The level of detail read from textures that have smaller copies of themselves: 0 for the full one.</param>
    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Batch> batches, Vector2 size, float blur = 0)
    {
        if (vertices.IsEmpty)
            return;

        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniform(sizeUniform, &size, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.SetUniform(detailUniform, &blur, (int)ShaderUniformDataType.Float, 1);
        Rlgl.EnableVertexArray(layout);
        // Twice the need leaves room to grow: 300 vertices reserve 600, so later calls with up to
        // 600 reuse the buffer.
        if (vertices.Length > capacity)
            Reserve(2 * vertices.Length);
        fixed (Vertex* data = vertices)
            Rlgl.UpdateVertexBuffer(buffer, data, vertices.Length * sizeof(Vertex), 0);

        foreach (Batch batch in batches)
        {
            Rlgl.EnableTexture(batch.Texture);
            Rlgl.DrawVertexArray(batch.Start, batch.Count);
        }

        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(layout);
        Raylib.UnloadShader(shader);
    }

    private static void Describe(uint location, int parts, int type, int offset)
    {
        // Only bytes are normalised, so that 255 reaches the shader as 1.0.
        Rlgl.SetVertexAttribute(location, parts, type, type == Rlgl.UNSIGNED_BYTE, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }

    /// <summary>
    /// The vertex array must be bound, since it records which buffer each attribute reads; a new
    /// buffer therefore needs all four described again.
    /// </summary>
    private void Reserve(int vertices)
    {
        Rlgl.UnloadVertexBuffer(buffer);
        capacity = vertices;
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        Describe(0, 2, Rlgl.FLOAT, offset: 0);
        Describe(1, 2, Rlgl.FLOAT, offset: sizeof(Vector2));
        Describe(2, 4, Rlgl.UNSIGNED_BYTE, offset: 2 * sizeof(Vector2));
        Describe(3, 3, Rlgl.FLOAT, offset: 2 * sizeof(Vector2) + sizeof(uint));
    }
}
