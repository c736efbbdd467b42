/*
 * Packs quads into an array of vertices and sends them to OpenGL in one upload, followed by a draw
 * call for each run of neighbours on the same sheet. Add only queues; pixels are drawn when the
 * caller flushes, or when the array is full and Add flushes by itself. The constructor leaves its
 * program, vertex array, vertex buffer and blending set, and the later methods rely on them
 * without setting them again. The mapping from SetSpace is read when a flush draws, so queued
 * quads must be flushed before it changes.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Silk.NET.OpenGL;

namespace LooseEnds.Desktop;

/// <summary>Collects textured quads and draws each run that shares a sheet in one call, with the game's only shader.</summary>
sealed unsafe class QuadBatch
{
    /// <summary>As many as 16-bit indices can number.</summary>
    const int Capacity = 16384;

    /// <summary>
    /// The position is multiplied by point.z and then divided by it again as w, so a corner stays
    /// where it is while uv is interpolated in perspective; the tint is blended evenly across the
    /// screen instead.
    /// </summary>
    const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec3 point;
        layout(location = 1) in vec2 place;
        layout(location = 2) in vec4 color;
        uniform vec4 toClip;
        out vec2 uv;
        noperspective out vec4 tint;
        void main() {
            uv = place;
            tint = color;
            gl_Position = vec4((point.xy * toClip.xy + toClip.zw) * point.z, 0.0, point.z);
        }
        """;

    const string FragmentShader = """
        #version 330 core
        uniform sampler2D sheet;
        in vec2 uv;
        noperspective in vec4 tint;
        out vec4 result;
        void main() { result = textureLod(sheet, uv, 0.0) * tint; }
        """;

    readonly GL gl;
    readonly int toClip;
    readonly Vertex[] vertices = new Vertex[Capacity * 4];
    /// <summary>
    /// A run ends where the next one begins, the last at count.
    /// </summary>
    readonly List<(Sheet Sheet, int FirstQuad)> runs = [];
    int count;

    /// <summary>
    /// The order and sizes of the fields must match the offsets given to Describe: 0, 12 and 20
    /// bytes, in steps of 24.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Vertex(Vector3 Point, Vector2 Uv, uint Color);

    public QuadBatch(GL gl)
    {
        this.gl = gl;
        var program = gl.CreateProgram();
        Attach(program, ShaderType.VertexShader, VertexShader);
        Attach(program, ShaderType.FragmentShader, FragmentShader);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new CannotStartException(
                $"The graphics driver refused the shader of Loose Ends ({gl.GetProgramInfoLog(program)})."
            );
        gl.UseProgram(program);
        toClip = gl.GetUniformLocation(program, "toClip");

        ushort[] ring = [0, 1, 2, 0, 2, 3];
        // Two triangles for each quad, so its corners must come in order around it. Index 7 is 7 /
        // 6 * 4 + ring[1] = 5, and the highest is 16383 * 4 + 3 = 65535, the last that a ushort
        // holds.
        ushort[] indices = [.. Enumerable.Range(0, Capacity * 6).Select(i => (ushort)(i / 6 * 4 + ring[i % 6]))];
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        Describe(0, 3, VertexAttribPointerType.Float, 0);
        Describe(1, 2, VertexAttribPointerType.Float, sizeof(Vector3));
        Describe(2, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vector3) + sizeof(Vector2));
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Maps points from zero to <paramref name="size"/> onto the viewport. A sheet holds its top row first.</summary>
    public void SetSpace(Vector2 size, bool intoSheet)
    {
        // In the window y = 0 lands at -1, the bottom; in a sheet it lands at 1, so that the
        // picture's top goes into the first row.
        var flip = intoSheet ? -1 : 1;
        gl.Uniform4(toClip, 2 / size.X, flip * 2 / size.Y, -1, -flip);
    }

    public void Add(in Region region, Blend blend, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        if (count == Capacity)
            Flush();
        // A sheet that comes back after another starts a new run, as blending needs the quads
        // drawn in the order added.
        if (runs.Count == 0 || runs[^1].Sheet != region.Sheet)
            runs.Add((region.Sheet, count));
        var quad = vertices.AsSpan(count++ * 4, 4);
        (quad[0], quad[1], quad[2], quad[3]) = (
            Pack(region, blend, a),
            Pack(region, blend, b),
            Pack(region, blend, c),
            Pack(region, blend, d)
        );
    }

    public void Flush()
    {
        if (count == 0)
            return;
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, count * 4), BufferUsageARB.StreamDraw);
        for (var i = 0; i < runs.Count; i++)
        {
            var (sheet, first) = runs[i];
            var end = i + 1 < runs.Count ? runs[i + 1].FirstQuad : count;
            gl.BindTexture(TextureTarget.Texture2D, sheet.Handle);
            // With runs from quads 0 and 5 and a count of 8, the second draws 18 indices from byte
            // 60.
            gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)(end - first) * 6,
                DrawElementsType.UnsignedShort,
                (void*)(first * 6 * sizeof(ushort))
            );
        }
        runs.Clear();
        count = 0;
    }

    /// <summary>Colours are premultiplied, so one without alpha only adds light: both blends share a draw call.</summary>
    static Vertex Pack(in Region region, Blend blend, in Corner corner)
    {
        var color = Vector4.Clamp(corner.Color.ToVector(), Vector4.Zero, Vector4.One);
        // Adding a half makes the later truncation round. A channel of 0.5 at alpha 0.5 gives
        // 63.75 + 0.5, hence 64; the alpha byte becomes 128, or 0 when additive.
        color = (color with { W = blend == Blend.Additive ? 0 : 1 }) * (color.W * 255) + new Vector4(0.5f);
        var channels = Vector128.ConvertToInt32Native(color.AsVector128());
        var packed = (uint)(channels[0] | channels[1] << 8 | channels[2] << 16 | channels[3] << 24);
        return new Vertex(corner.Point, region.Origin + corner.Uv * region.Extent, packed);
    }

    void Attach(uint program, ShaderType type, string source)
    {
        // A shader that does not compile makes linking fail, which the constructor checks.
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
    }

    void Describe(uint location, int components, VertexAttribPointerType type, int offset)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(
            location,
            components,
            type,
            type == VertexAttribPointerType.UnsignedByte,
            (uint)sizeof(Vertex),
            (void*)offset
        );
    }
}
