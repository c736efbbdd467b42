/*
 * Draws the kit's shapes onto a Skia canvas as stacked boxes, from back to front, such as shadow,
 * outline, lip, face and light. A later box covers the middle of an earlier one, so only a rim of
 * each layer stays in sight and the order of the calls matters. The box painters are picked by
 * Paint, which gives them a box with free space around it for shadows and soft edges. Glossy and
 * Tab share Face for their front, while Ribbon builds its own sprite and draws it from paths.
 */
using SkiaSharp;

namespace LooseEnds.Engine;

public static partial class Shapes
{
    /// <summary>The height of a ribbon as a share of its width.</summary>
    public const float RibbonAspect = 0.25f;

    /// <summary>The radius of a ribbon's arch as a multiple of its width.</summary>
    public const float RibbonArch = 2.1f;

    static Color Light(float alpha) => Color.White.WithAlpha(alpha);

    /// <summary>
    /// The outline grows with the shape but stays between 3.5 and 6: a side of 100 gives 3.3,
    /// raised to 3.5; 150 gives 4.95; 200 gives 6.6, cut to 6.
    /// </summary>
    static float LineFor(float side) => Math.Clamp(side * 0.033f, 3.5f, 6);

    /// <summary>
    /// Measures follow the height. Each inset takes the same amount off the radius, which keeps the
    /// corners concentric. At a height of 100 the body lies 3.5 inside the box, and the face ends
    /// 11 above the body's bottom, leaving the lip in sight.
    /// </summary>
    static void Glossy(SKCanvas canvas, SKRect box, float radius, Tone tone)
    {
        var (side, line) = (box.Height, LineFor(box.Height));
        canvas.Blur(box.Lowered(side * 0.045f), radius, side * 0.022f + 1, Shadow);
        canvas.Box(box, radius, tone.Outline);
        var body = box.Inset(line);
        canvas.Box(body, radius - line, tone.Lip);
        Face(canvas, body with { Bottom = body.Bottom - side * LipShare }, radius - line, tone);
    }

    static void Face(SKCanvas canvas, SKRect face, float radius, Tone tone)
    {
        // Gloss and glint scale with the width, because a tab's face reaches below the part that
        // is shown and its height would mislead.
        var side = face.Width;
        canvas.Box(face, radius, tone.Light, tone.Base, tone.Base);
        canvas.Rim(face.Inset(1.5f), radius - 1.5f, 3, Light(0.55f), Light(0.08f), Light(0.16f));
        var gloss = face.Inset(side * 0.055f);
        // Tells a capsule from a button. With a box of 100 the face is 93 wide, so the limit is
        // 41.85: a capsule's radius of 46.5 is above it, a button's 28.5 below. The glint then
        // moves further in, away from the rounder corner.
        var isRound = radius > side * 0.45f;
        canvas.Save();
        // The gloss box has small corners of its own, which would stick out over the face's
        // rounder ones without this clip.
        canvas.ClipRoundRect(new SKRoundRect(gloss, radius - side * 0.055f), antialias: true);
        canvas.Box(gloss with { Bottom = face.Top + side * GlossShare }, side * 0.14f, Light(0.42f), Light(0.1f));
        canvas.Restore();
        canvas.Glint(
            face.Left + side * (isRound ? 0.29f : 0.22f),
            face.Top + side * (isRound ? 0.21f : 0.17f),
            side * 0.18f
        );
    }

    static void Tab(SKCanvas canvas, SKRect box, Tone tone)
    {
        var (radius, line) = (box.Height * ButtonRadiusShare, LineFor(box.Height));
        // The shape runs on below the box by one radius and the clip cuts it off there, so the
        // bottom corners and the bottom outline are not seen. At a height of 100 the radius is 32,
        // and both outline and face are still straight where they are cut.
        var open = box with { Bottom = box.Bottom + radius };
        canvas.Save();
        // The box has equal margins left and right, so Right plus Left is the full width of the
        // texture. Only the bottom edge really cuts.
        canvas.ClipRect(box with { Left = 0, Top = 0, Right = box.Right + box.Left });
        canvas.Box(open, radius, tone.Outline);
        Face(canvas, open.Inset(line), radius - line, tone);
        canvas.Restore();
    }

    static void Badge(SKCanvas canvas, SKRect box, Tone tone)
    {
        var side = box.Height;
        canvas.Box(box, side, tone.Outline);
        canvas.Box(box.Inset(side * 0.05f), side, Color.White);
        canvas.Box(box.Inset(side * 0.11f), side, tone.Light, tone.Base, tone.Lip);
    }

    static void Pill(SKCanvas canvas, SKRect box, Tone tone)
    {
        canvas.Box(box.Lowered(3), box.Height, Light(0.22f));
        canvas.Box(box, box.Height, tone.Outline, tone.Lip);
    }

    static void Bar(SKCanvas canvas, SKRect box, Tone tone)
    {
        canvas.Box(box, box.Height, tone.Light, tone.Base, Color.Lerp(tone.Base, tone.Lip, 0.5f));
        var gloss = box.Inset(box.Height * 0.1f);
        canvas.Box(
            new SKRect(gloss.Left + 4, gloss.Top, gloss.Right - 4, box.MidY - 2),
            box.Height,
            Light(0.5f),
            Light(0.1f)
        );
    }

    static void Panel(SKCanvas canvas, SKRect box, Tone tone)
    {
        // Fixed measures suffice, since a panel is painted at one size and stretched; they must
        // fit within the corner that Paint gives it.
        const float Radius = 84;
        const float Line = 6;
        canvas.Blur(box.Lowered(14), Radius, 14, Shadow);
        canvas.Box(box, Radius, tone.Outline);
        canvas.Box(box.Inset(Line), Radius - Line, tone.Lip);
        var frame = box.Inset(Line) with { Bottom = box.Bottom - Line - PanelLip };
        canvas.Box(frame, Radius - Line, tone.Light, tone.Base, tone.Base);
        canvas.Rim(frame.Inset(5), Radius - Line - 5, 4, Light(0.6f), Light(0.2f));
        // The frame already lies 6 inside the box, so 24 more makes the full 30 at the left, right
        // and top. At the bottom the lip is added, and the cream ends 30 + 22 = 52 above the box's
        // edge.
        var inset = frame.Inset(PanelFrame - Line);
        var radius = Radius - PanelFrame;
        canvas.Box(inset.Inset(-4), radius + 4, tone.Outline);
        canvas.Box(inset, radius, Tone.Cream.Lip);
        canvas.Box(
            inset with
            {
                Top = inset.Top + 8,
            },
            radius,
            Color.Rgb(0xFFF8E6),
            Tone.Cream.Base,
            Color.Rgb(0xFFE7BF)
        );
    }

    static void Card(SKCanvas canvas, SKRect box, float radius, Tone tone)
    {
        const float Line = 4.5f;
        canvas.Blur(box.Lowered(6), radius, 4, Shadow.WithAlpha(0.25f));
        canvas.Box(box, radius, tone.Outline);
        canvas.Box(box.Inset(Line), radius - Line, tone.Lip);
        // The lip shrinks with the radius on small cards: a radius of 39.2 would give 15.7 and is
        // held at 14, while 16.8 gives 6.7.
        var face = box.Inset(Line) with { Bottom = box.Bottom - Line - MathF.Min(CardLip, radius * 0.4f) };
        canvas.Box(face, radius - Line, tone.Light, Color.Lerp(tone.Light, tone.Base, 0.7f), tone.Base);
        canvas.Rim(face.Inset(1.5f), radius - Line - 1.5f, 3, Light(0.6f), Light(0.15f));
    }

    static void Well(SKCanvas canvas, SKRect box, float radius, Tone tone)
    {
        // Cream's light shade is already white, so mixing it with white as below would leave the
        // hollow flat; it has colours of its own. Night stays dark instead of being lightened.
        var (top, bottom, edge) =
            tone == Tone.Cream ? (Color.Rgb(0xF4D8A8), Color.Rgb(0xF8E0B6), tone.Lip)
            : tone == Tone.Night ? (tone.Outline, tone.Lip, tone.Outline)
            : (
                Color.Lerp(tone.Light, Color.White, 0.72f),
                Color.Lerp(tone.Light, Color.White, 0.25f),
                Color.Lerp(tone.Light, tone.Base, 0.6f)
            );
        canvas.Box(box, radius, edge);
        canvas.Box(box.Inset(3.5f), radius - 3.5f, top, bottom);
    }

    static void Band(SKCanvas canvas, SKRect box, Tone tone, bool edgeIsBelow)
    {
        // Reaches past both sides of the texture, whose margin is 28, so the ends of the band are
        // never painted and it can stretch without showing corners.
        var wide = SKRect.Inflate(box, 80, 0);
        var edge = edgeIsBelow ? wide with { Top = box.Bottom - 20 } : wide with { Bottom = box.Top + 8 };
        canvas.Blur(edge.Lowered(edgeIsBelow ? 8 : -4), 0, 6, Shadow);
        canvas.Box(wide, 0, tone.Base, Color.Lerp(tone.Base, tone.Lip, edgeIsBelow ? 0.55f : 1));
        canvas.Box(edge, 0, edgeIsBelow ? tone.Lip : tone.Outline, tone.Outline, tone.Outline);
        canvas.Box(
            SKRect.Create(wide.Left, edgeIsBelow ? edge.Top : edge.Bottom, wide.Width, 4),
            0,
            tone.Light.WithAlpha(0.7f)
        );
    }

    static Sprite Ribbon(float width, Tone tone) =>
        new(
            "",
            new PaintedTexture(
                new Vector2(width, width * RibbonAspect),
                canvas =>
                {
                    // Drawn 1000 wide; the right end mirrors the left.
                    canvas.Scale(width / 1000);
                    for (var end = 0; end < 2; end++)
                    {
                        canvas.Figure($"M6 112L150 84L186 208L26 240L50 170Z", tone.Outline, 7, tone.Base, tone.Lip);
                        canvas.Figure($"M98 186L180 170L186 208Z", tone.Outline, 7, tone.Outline);
                        // Mirrors about x = 500, so a point at 6 lands on 994. The second pass
                        // mirrors back, which leaves the canvas as it was for the arch below.
                        canvas.Scale(-1, 1, 500, 0);
                    }
                    canvas.Figure($"M100 196Q500 124 900 196", tone.Lip.WithAlpha(0.16f), 16);
                    canvas.Figure(
                        $"M82 48Q500 -34 918 48L902 186Q500 110 98 186Z",
                        tone.Outline,
                        7,
                        Color.Lerp(tone.Light, tone.Base, 0.3f),
                        tone.Base,
                        Color.Lerp(tone.Base, tone.Lip, 0.45f)
                    );
                    var stitch = tone == Tone.Gold ? Color.White : Tone.Gold.Light;
                    canvas.Figure($"M100 62Q500 -17 900 62M112 167Q500 94 888 167", stitch.WithAlpha(0.85f), 4.5f);
                }
            )
        );
}
