/*
 * Draws ranges of a QuadStream through OpenGL, into the window or a Sheet. The constructor builds
 * the program, a fixed index buffer and the vertex layout and leaves them bound, as Draw relies
 * on. Begin chooses the target and the mapping to clip space, Within may then narrow it, and Draw
 * uploads vertices and issues a call for each run. Target, mapping and scissor live in the GL
 * context, so they carry over from one Draw to the next.
 */
using Silk.NET.OpenGL;

namespace LooseEnds.Desktop;

/// <summary>Draws quads with the game's only shader, each run that shares a sheet in one call.</summary>
sealed unsafe class QuadPipeline
{
    /// <summary>As many as 16-bit indices can number.</summary>
    const int Capacity = 16384;

    /// <summary>
    /// The point's z goes out as w, so the division by w cancels the multiplication: z leaves the
    /// place on screen alone and only makes uv perspective-correct.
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

    public QuadPipeline(GL gl)
    {
        this.gl = gl;
        var program = gl.CreateProgram();
        Attach(program, ShaderType.VertexShader, VertexShader);
        Attach(program, ShaderType.FragmentShader, FragmentShader);
        gl.LinkProgram(program);
        // A shader that did not compile makes the link fail too, so this one check covers both
        // calls of Attach.
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new CannotStartException(
                $"The graphics driver refused the shader of Loose Ends ({gl.GetProgramInfoLog(program)})."
            );
        gl.UseProgram(program);
        toClip = gl.GetUniformLocation(program, "toClip");

        ushort[] ring = [0, 1, 2, 0, 2, 3];
        // Quad 1 starts at i = 6 and gets 4, 5, 6, 4, 6, 7; the last index is 16383 * 4 + 3 =
        // 65535, the largest ushort.
        ushort[] indices = [.. Enumerable.Range(0, Capacity * 6).Select(i => (ushort)(i / 6 * 4 + ring[i % 6]))];
        // The vertex array records the index buffer and the layout, so it is bound before both.
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        Describe(0, 3, VertexAttribPointerType.Float, 0);
        Describe(1, 2, VertexAttribPointerType.Float, sizeof(Vector3));
        Describe(2, 4, VertexAttribPointerType.UnsignedByte, sizeof(Vector3) + sizeof(Vector2));
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>
    /// Aims at a sheet, or else the window, whose far corner is to be the point <paramref name="space"/>. A sheet that is
    /// only ever copied to the window, <paramref name="upright"/>, holds its rows as the window does.
    /// </summary>
    public void Begin(Sheet? target, Vector2 space, Color? background, bool upright = false)
    {
        if (target is null)
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        else
            target.BindAsTarget();
        var pixels = target?.Size ?? space;
        gl.Viewport(0, 0, (uint)pixels.X, (uint)pixels.Y);
        // A rectangle left by Within would otherwise clip the clear below.
        gl.Disable(EnableCap.ScissorTest);

        // A sheet that is drawn from holds its top row first.
        var flip = target is null || upright ? 1 : -1;
        // With flip 1, y from 0 to space.Y maps to -1 up to 1; with flip -1 it runs from 1 down to
        // -1, so the far edge lands in the sheet's first row.
        gl.Uniform4(toClip, 2 / space.X, flip * 2 / space.Y, -1, -flip);
        if (background is { } color)
            Clear(color);
    }

    /// <summary>Keeps what follows, clearing too, within a rectangle of whole pixels of a window or upright sheet.</summary>
    public void Within(Rect pixels)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor((int)pixels.X, (int)pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
    }

    public void Clear(Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void Draw(QuadStream stream, Range quads, bool opaque = false)
    {
        var (start, count) = quads.GetOffsetAndLength(stream.Count);
        if (count == 0)
            return;
        if (opaque)
            gl.Disable(EnableCap.Blend);
        else
            gl.Enable(EnableCap.Blend);
        // Only the range is uploaded, so the offsets of the runs below count from its first quad,
        // not the stream's.
        gl.BufferData(
            BufferTargetARB.ArrayBuffer,
            stream.Vertices.Slice(start * 4, count * 4),
            BufferUsageARB.StreamDraw
        );
        var sheets = stream.Sheets[quads];
        // The end goes one past the last quad to flush the final run: sheets A, A, B draw two
        // quads at end = 2 and one at end = 3.
        for (int first = 0, end = 1; first < count; end++)
        {
            if (end < count && sheets[end] == sheets[first] && end - first < Capacity)
                continue;
            gl.BindTexture(TextureTarget.Texture2D, sheets[first].Handle);
            // The base vertex is added to each 16-bit index, so runs that start beyond quad 16384
            // reuse the same indices.
            gl.DrawElementsBaseVertex(
                PrimitiveType.Triangles,
                (uint)(end - first) * 6,
                DrawElementsType.UnsignedShort,
                null,
                first * 4
            );
            first = end;
        }
    }

    void Attach(uint program, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
    }

    void Describe(uint location, int components, VertexAttribPointerType type, int offset)
    {
        gl.EnableVertexAttribArray(location);
        // Bytes are normalised, so 255 reaches the shader as 1.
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
