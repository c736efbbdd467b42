namespace LooseEnds.Engine;

/// <summary>Walks a canvas and turns what its graphics draw, each in its own space, into quads on the screen.</summary>
public sealed class UiPainter
{
    /// <summary>All of a texture. The height is negative because a picture's rows run down while the UI runs up.</summary>
    public static readonly Rect WholeTexture = new(0, 1, 1, -1);

    readonly List<UiVertex> mesh = [];

    /// <summary>The canvases that slots have drawn in this pass, which are not drawn again in their own place.</summary>
    readonly List<Canvas> slotted = [];
    IReadOnlyList<Canvas> canvases = [];
    int order;
    QuadList target = null!;
    Matrix3x2 canvasToScreen;
    Matrix3x2 localToScreen;
    Inherited state;

    /// <summary>What groups hand down to everything below them.</summary>
    record struct Inherited(float Alpha, bool Grey, Rect Clip);

    /// <summary>Draws a whole texture, or without one a flat colour, over a local rectangle.</summary>
    public void Add(Texture? texture, Rect area, Color color, Blend blend = Blend.Normal) =>
        Add(texture, area, WholeTexture, color, texture is null ? 1 : Magnification(area.Size, texture.Size), blend);

    /// <summary>Draws a part of a texture, one unit of which covers <paramref name="scale"/> canvas units.</summary>
    public void Add(Texture? texture, Rect area, Rect uv, Color color, float scale, Blend blend = Blend.Normal) =>
        Add(texture, area, uv, color, new Vector2(scale), blend);

    /// <summary>Draws a part of a texture stretched unevenly, one unit of which covers so many canvas units each way.</summary>
    public void Add(Texture? texture, Rect area, Rect uv, Color color, Vector2 scale, Blend blend = Blend.Normal) =>
        Add(texture, area.Min, new Vector2(area.Width, 0), new Vector2(0, area.Height), uv, color, scale, blend);

    /// <summary>Draws a whole texture turned about its centre, as a particle or a limb.</summary>
    public void AddTurned(
        Texture? texture,
        Vector2 center,
        Vector2 size,
        float degrees,
        Color color,
        float scale,
        Blend blend = Blend.Normal
    )
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var (right, up) = (new Vector2(cos, sin) * size.X, new Vector2(-sin, cos) * size.Y);
        Add(texture, center - (right + up) / 2, right, up, WholeTexture, color, new Vector2(scale), blend);
    }

    /// <summary>
    /// A local rectangle moved out to the nearest whole pixels of the screen, where the renderer also puts pictures
    /// shown at their own size: so pieces drawn edge to edge leave no seam. A turned graphic keeps the rectangle.
    /// </summary>
    public Rect OnWholePixels(Rect area)
    {
        if (localToScreen.M12 != 0 || localToScreen.M21 != 0 || !Matrix3x2.Invert(localToScreen, out var toLocal))
            return area;
        var (min, max) = (Vector2.Transform(area.Min, localToScreen), Vector2.Transform(area.Max, localToScreen));
        var (from, to) = (Vector2.Round(Vector2.Min(min, max)), Vector2.Round(Vector2.Max(min, max)));
        var (corner, opposite) = (Vector2.Transform(from, toLocal), Vector2.Transform(to, toLocal));
        return Rect.Between(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    internal static float Magnification(Vector2 drawn, Vector2 natural) =>
        MathF.Max(drawn.X / natural.X, drawn.Y / natural.Y);

    /// <summary>Starts a pass over these canvases, lowest order first.</summary>
    internal void Begin(IReadOnlyList<Canvas> all)
    {
        canvases = all;
        slotted.Clear();
    }

    internal bool WasSlotted(Canvas canvas) => slotted.Contains(canvas);

    internal void Paint(Canvas canvas, QuadList quads)
    {
        target = quads;
        canvasToScreen =
            Matrix3x2.CreateScale(Screen.PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.PlayArea.Center);
        order = canvas.Order;
        Paint(canvas.Owner, new Inherited(1, false, new Rect(Vector2.Zero, Screen.Size)));
    }

    void Paint(SceneObject item, Inherited inherited)
    {
        if (!item.ActiveSelf)
            return;
        foreach (var component in item.Components)
        {
            if (component is Control { LooksOff: true })
                inherited.Grey = true;
            if (component is not UiGroup { Enabled: true } group)
                continue;
            inherited.Alpha *= group.Alpha;
            inherited.Grey |= group.Grey;
            if (group.Clips)
                inherited.Clip = inherited.Clip.Intersect(item.Rect.ScreenBounds);
        }
        if (inherited.Alpha <= 0 || inherited.Clip.IsEmpty)
            return;

        state = inherited;
        var first = target.Quads.Length;
        CanvasSlot? slot = null;
        foreach (var component in item.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
                Draw(graphic);
            else if (component is ParticleSystem { Enabled: true } particles)
                particles.Paint(target, inherited.Clip, inherited.Alpha);
            else if (component is IMeshEffect effect && component.Enabled)
                Recolor(target.From(first), effect);
            else if (component is CanvasSlot { Enabled: true } found)
                slot = found;
        }
        if (slot is not null && Guest(slot) is { } guest)
            PaintSlotted(guest, inherited);
        foreach (var child in item.Transform.Children)
            Paint(child.Owner, inherited);
    }

    // A canvas of a lower order has been drawn already, and one drawn twice would show twice.
    Canvas? Guest(CanvasSlot slot)
    {
        foreach (var canvas in canvases)
            if (canvas.Order > order && canvas.Owner.Name == slot.Canvas && !slotted.Contains(canvas))
                return canvas;
        return null;
    }

    void PaintSlotted(Canvas guest, Inherited inherited)
    {
        slotted.Add(guest);
        var host = order;
        order = guest.Order;
        Paint(guest.Owner, inherited);
        (order, state) = (host, inherited);
    }

    void Draw(Graphic graphic)
    {
        ref readonly var world = ref graphic.Transform.LocalToWorld;
        localToScreen =
            new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42) * canvasToScreen;
        try
        {
            graphic.Draw(this);
        }
        catch (Exception exception)
        {
            graphic.Owner.World.Report(exception);
        }
    }

    void Add(
        Texture? texture,
        Vector2 corner,
        Vector2 right,
        Vector2 up,
        Rect uv,
        Color color,
        Vector2 scale,
        Blend blend
    )
    {
        color = color.WithAlpha(Maths.Clamp01(color.A * state.Alpha));
        (corner, right, up) = (
            Vector2.Transform(corner, localToScreen),
            Vector2.TransformNormal(right, localToScreen),
            Vector2.TransformNormal(up, localToScreen)
        );
        var covered = Rect.Around(corner + (right + up) / 2, Vector2.Abs(right) + Vector2.Abs(up));
        if (color.A <= 0 || !covered.Overlaps(state.Clip))
            return;
        target.Add(
            new Quad
            {
                Texture = texture,
                Resolution = scale * canvasToScreen.M11,
                Origin = corner,
                Right = right,
                Up = up,
                UvOrigin = uv.Min,
                UvOpposite = uv.Max,
                BottomLeft = color,
                BottomRight = color,
                TopLeft = color,
                TopRight = color,
                Clip = state.Clip,
                Blend = blend,
                Grey = state.Grey,
            }
        );
    }

    void Recolor(Span<Quad> quads, IMeshEffect effect)
    {
        mesh.Clear();
        foreach (ref var quad in quads)
        {
            mesh.Add(new UiVertex(quad.Origin, quad.BottomLeft));
            mesh.Add(new UiVertex(quad.Origin + quad.Right, quad.BottomRight));
            mesh.Add(new UiVertex(quad.Origin + quad.Up, quad.TopLeft));
            mesh.Add(new UiVertex(quad.Origin + quad.Right + quad.Up, quad.TopRight));
        }
        effect.ModifyMesh(mesh);
        var (next, fade) = (0, Color.White.WithAlpha(state.Alpha));
        foreach (ref var quad in quads)
        {
            quad.BottomLeft = mesh[next++].Color * fade;
            quad.BottomRight = mesh[next++].Color * fade;
            quad.TopLeft = mesh[next++].Color * fade;
            quad.TopRight = mesh[next++].Color * fade;
        }
    }
}
