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

    readonly Lazy<SKSvg> drawing;

    public SvgTexture(string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        Size = new Vector2(Length(reader, "width"), Length(reader, "height"));
        drawing = new Lazy<SKSvg>(() =>
        {
            lock (Parser)
                return SKSvg.CreateFromSvg(svg);
        });
    }

    public override Vector2 Size { get; }

    public static SvgTexture FromFile(string path) =>
        Files.GetOrAdd(path, static file => new SvgTexture(File.ReadAllText(file)));

    public override void Paint(SKCanvas canvas)
    {
        if (drawing.Value.Picture is { } picture)
            canvas.DrawPicture(picture);
    }

    static float Length(XmlReader root, string name) =>
        XmlConvert.ToSingle(root.GetAttribute(name) ?? throw new XmlException($"The drawing has no {name}."));
}
