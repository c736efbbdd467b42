using SkiaSharp;

namespace LooseEnds.Workbench;

/// <summary>
/// Finds texts of which a picture drawn over them hides a part: the letters are there, and the player cannot read them
/// all, as some are hidden from top to bottom. Only pictures of the text's own popup, scrolling list or bar count, and
/// none above a layer over the whole screen (a dim layer, a curtain, the frost): what lies under such a layer is meant
/// to be covered. A text hidden whole is not reported, as nobody sees it at all.
/// </summary>
public static class HiddenTexts
{
    /// <summary>Below this the text shows through well enough to read, as under a dim layer.</summary>
    const float Opaque = 0.9f;

    /// <summary>Screen pixels between two looks; the thinnest stroke of a letter is wider than this.</summary>
    const int Step = 2;

    const int LargestRaster = 1024;

    public readonly record struct Finding(Text Text, Image Picture)
    {
        public override string ToString() =>
            $"{Text.Value.ReplaceLineEndings(" ")} (under {Picture.Sprite?.Name ?? Picture.Owner.Name})";
    }

    /// <summary>Every text on the screen that pictures above it hide in part, with the first such picture.</summary>
    public static List<Finding> Find()
    {
        var rasters = new Dictionary<(Texture, int, int), SKBitmap>();
        try
        {
            var found = new List<Finding>();
            foreach (var text in Scenes.FindAll<Text>())
                if (Shows(text) && text.Value.Length > 0 && HiddenInPart(text, rasters) is { } over)
                    found.Add(new Finding(text, over));
            return found;
        }
        finally
        {
            foreach (var raster in rasters.Values)
                raster.Dispose();
        }
    }

    /// <summary>The first picture that hides some of its letters, when others still show.</summary>
    static Image? HiddenInPart(Text text, Dictionary<(Texture, int, int), SKBitmap> rasters)
    {
        var ink = ScreenBox(text.Rect, text.Ink).Intersect(Clip(text.Owner));
        List<Image> over = [];
        foreach (var graphic in Later(text))
        {
            if (CoversScreen(graphic))
                break;
            if (graphic is Image picture && ScreenBox(picture.Rect, Drawn(picture)).Overlaps(ink))
                over.Add(picture);
        }
        if (over.Count == 0)
            return null;
        // A letter is lost where a column of it, half a capital tall at least, is hidden from top to bottom: a line
        // struck through a price leaves every letter its top and foot, and may hide no more than a point.
        var (shown, lost, tallest) = (false, (Image?)null, text.CapitalPixels / 2);
        for (var x = ink.Min.X + Step / 2f; x < ink.Max.X; x += Step)
        {
            var (top, foot, seen, hider) = (float.MaxValue, float.MinValue, false, (Image?)null);
            for (var y = ink.Min.Y + Step / 2f; y < ink.Max.Y && !seen; y += Step)
            {
                var point = new Vector2(x, y);
                if (!IsLetter(text, point, rasters))
                    continue;
                (top, foot) = (MathF.Min(top, y), MathF.Max(foot, y));
                var hiding = over.Find(picture => Hides(picture, point, rasters));
                seen = hiding is null;
                hider ??= hiding;
            }
            shown |= seen;
            if (!seen && foot - top + Step >= tallest)
                lost ??= hider;
        }
        return shown ? lost : null;
    }

    /// <summary>Whether the text's own picture is opaque there: a letter, or its outline.</summary>
    static bool IsLetter(Text text, Vector2 point, Dictionary<(Texture, int, int), SKBitmap> rasters)
    {
        var drawn = Rect.Around(text.Ink.Center, text.Picture.Size);
        return IsOpaqueAt(
            text.Picture,
            drawn,
            ScreenBox(text.Rect, drawn).Size,
            text.Rect.ScreenToLocal(point),
            1,
            rasters
        );
    }

    static bool CoversScreen(Graphic graphic) =>
        graphic is Image image
        && Shows(image)
        && ScreenBox(image.Rect, Drawn(image)) is var box
        && box.Min.X <= 0
        && box.Min.Y <= 0
        && box.Max.X >= Screen.Size.X
        && box.Max.Y >= Screen.Size.Y;

    static bool Shows(Graphic graphic) => graphic.Enabled && graphic.Owner.ActiveInHierarchy && Alpha(graphic) > 0;

    /// <summary>Its own alpha, through every group above it.</summary>
    static float Alpha(Graphic graphic)
    {
        var alpha = graphic.Color.A;
        for (var item = graphic.Owner; item is not null; item = item.Transform.Parent?.Owner)
            foreach (var component in item.Components)
                if (component is UiGroup { Enabled: true } group)
                    alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>The part of the screen that the groups above it let it draw on.</summary>
    static Rect Clip(SceneObject owner)
    {
        var clip = new Rect(Vector2.Zero, Screen.Size);
        for (var item = owner; item is not null; item = item.Transform.Parent?.Owner)
            foreach (var component in item.Components)
                if (component is UiGroup { Enabled: true, Clips: true })
                    clip = clip.Intersect(item.Rect.ScreenBounds);
        return clip;
    }

    /// <summary>
    /// The graphics that the painter draws after this one, in that order, in the nearest scrolling content or popup
    /// around it, else in the whole that it belongs to below the canvas: a list scrolls under its own popup's bars.
    /// </summary>
    static IEnumerable<Graphic> Later(Text text)
    {
        var scope = text.Owner;
        for (var item = text.Owner; item.Transform.Parent?.Owner is { } parent; item = parent)
        {
            scope = item;
            if (item.Get<PopupBase>() is not null || parent.Get<ScrollView>()?.Content == item.Transform)
                break;
        }
        return InPaintOrder(scope).SkipWhile(graphic => graphic != text).Skip(1);
    }

    static List<Graphic> InPaintOrder(SceneObject item, List<Graphic>? found = null)
    {
        found ??= [];
        if (!item.ActiveSelf)
            return found;
        foreach (var component in item.Components)
            if (component is Graphic { Enabled: true } graphic)
                found.Add(graphic);
        foreach (var child in item.Transform.Children)
            InPaintOrder(child.Owner, found);
        return found;
    }

    static bool Hides(Image picture, Vector2 point, Dictionary<(Texture, int, int), SKBitmap> rasters)
    {
        var alpha = Alpha(picture);
        if (picture.Blend != Blend.Normal || !Shows(picture) || alpha < Opaque || !Clip(picture.Owner).Contains(point))
            return false;
        var drawn = Drawn(picture);
        if (Shown(picture) is not { } sprite)
            return !picture.KeepsAspect && drawn.Contains(picture.Rect.ScreenToLocal(point));
        return sprite.Texture is VectorTexture texture
            && IsOpaqueAt(
                texture,
                drawn,
                ScreenBox(picture.Rect, drawn).Size,
                picture.Rect.ScreenToLocal(point),
                alpha,
                rasters
            );
    }

    /// <summary>Whether a texture laid over a local rectangle, at about so many pixels, is opaque at a local point.</summary>
    static bool IsOpaqueAt(
        VectorTexture texture,
        Rect drawn,
        Vector2 pixels,
        Vector2 local,
        float alpha,
        Dictionary<(Texture, int, int), SKBitmap> rasters
    )
    {
        var (width, height) = (
            Math.Clamp((int)pixels.X, 1, LargestRaster),
            Math.Clamp((int)pixels.Y, 1, LargestRaster)
        );
        if (!rasters.TryGetValue((texture, width, height), out var raster))
            rasters[(texture, width, height)] = raster = Raster(texture, width, height);
        // Rows of the picture run down while the UI runs up.
        var share = (local - drawn.Min) / drawn.Size;
        var (column, row) = ((int)(share.X * width), (int)((1 - share.Y) * height));
        return column >= 0
            && column < width
            && row >= 0
            && row < height
            && raster.GetPixel(column, row).Alpha * alpha >= 255 * Opaque;
    }

    /// <summary>Where the image lays its texture, in its own space, as its painter does: bleed included.</summary>
    static Rect Drawn(Image picture)
    {
        var area = picture.Rect.Bounds;
        if (Shown(picture) is not { } sprite)
            return area;
        if (picture.KeepsAspect)
        {
            var magnification = MathF.Max(sprite.Size.X / area.Width, sprite.Size.Y / area.Height);
            area = Rect.Around(area.Center, sprite.Size / magnification);
        }
        var stretch = sprite.Border != default ? Vector2.One : area.Size / sprite.Size;
        return Rect.Between(area.Min - sprite.Bleed.Min * stretch, area.Max + sprite.Bleed.Max * stretch);
    }

    /// <summary>Its sprite, or the kit's shape that a surface without one paints for its size.</summary>
    static Sprite? Shown(Image picture) =>
        picture is Surface { Sprite: null } surface
            ? Shapes.Sprite(surface.Shape, surface.Tone, surface.Rect.Bounds.Size)
            : picture.Sprite;

    static Rect ScreenBox(RectTransform space, Rect local)
    {
        ReadOnlySpan<Vector2> corners =
        [
            local.Min,
            local.Max,
            new(local.Min.X, local.Max.Y),
            new(local.Max.X, local.Min.Y),
        ];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var pixel = Screen.FromCanvas(Vector3.Transform(new Vector3(corner, 0), space.LocalToWorld).XY());
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return Rect.Between(min, max);
    }

    /// <summary>A sliced picture is stretched whole here: near enough to tell where it is clear.</summary>
    static SKBitmap Raster(VectorTexture texture, int width, int height)
    {
        var raster = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(raster);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / texture.Size.X, height / texture.Size.Y);
        texture.Paint(canvas);
        return raster;
    }
}
