/*
 * Reads a drawing's size at once and defers the full parse to the first Paint or Parse, which
 * share one lazy result. Files are cached by path for the whole process.
 */
using System.Collections.Concurrent;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace LooseEnds.Engine;

/// <summary>An SVG drawing. Only its size is read until it is first painted, so a game without a window never parses it.</summary>
public sealed class SvgTexture : VectorTexture
{
    static readonly ConcurrentDictionary<string, SvgTexture> Files = new();
    static readonly Lock Parser = new();

    readonly Lazy<SKPicture?> drawing;

    public SvgTexture(string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        Size = new Vector2(Length(reader, "width"), Length(reader, "height"));
        // Lazy runs this once per drawing and keeps a thrown exception too; the static lock also
        // lets only one drawing parse at a time.
        drawing = new Lazy<SKPicture?>(() =>
        {
            lock (Parser)
                return SKSvg.CreateFromSvg(svg).Picture;
        });
    }

    public override Vector2 Size { get; }

    public static SvgTexture FromFile(string path) =>
        Files.GetOrAdd(path, static file => new SvgTexture(File.ReadAllText(file)));

    public override void Paint(SKCanvas canvas)
    {
        if (Parse() is { } picture)
            canvas.DrawPicture(picture);
    }

    internal SKPicture? Parse() => drawing.Value;

    /// <summary>
    /// Takes a plain number in XML notation, whatever the culture: "24" gives 24, while "24px"
    /// throws a FormatException.
    /// </summary>
    static float Length(XmlReader root, string name) =>
        XmlConvert.ToSingle(root.GetAttribute(name) ?? throw new XmlException($"The drawing has no {name}."));
}
