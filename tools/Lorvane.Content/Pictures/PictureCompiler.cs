using SkiaSharp;
using Svg.Skia;

namespace Lorvane.Content;

/// <summary>
/// Every SVG picture under the content folders becomes a texture named after its file, drawn at its own size. A sprite
/// over it, with the borders of a nine-slice, is an asset of type Sprite in YAML.
/// </summary>
internal sealed class PictureCompiler : IContentCompiler
{
    // A new drawing of the same picture follows a change of this code.
    private const string Version = "pictures 3";

    private static readonly string[] s_folders = ["app", "ui", "models", "effects"];

    /// <summary>Pictures of other formats, which the builder would pass over without a word: the game would miss them at run time.</summary>
    private static readonly string[] s_otherPictures = [".png", ".jpg", ".jpeg", ".gif", ".bmp", ".webp", ".tga", ".psd"];

    static PictureCompiler()
    {
        // The checks of each picture's text already refuse a link out of it; the library is told to follow none besides.
        Svg.SvgDocument.ResolveExternalImages = Svg.ExternalType.None;
        Svg.SvgDocument.ResolveExternalElements = Svg.ExternalType.None;
    }

    public void Declare(ContentBuild build)
    {
        foreach (string file in s_folders.SelectMany(folder => build.AllFiles(folder)))
        {
            if (s_otherPictures.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
                build.Guard(() => throw new SourcePosition(file).Error(
                    $"Only .svg pictures are read, so {Path.GetFileName(file)} would be missing: draw it as {Path.GetFileNameWithoutExtension(file)}.svg."));
        }

        foreach (string file in s_folders.SelectMany(folder => build.Files(folder, "*.svg")))
        {
            var position = new SourcePosition(file);
            build.Guard(() => PictureText.Check(Read(build.ReadText(file), position), position));
            build.Guard(() => build.Declare(Path.GetFileNameWithoutExtension(file), position, _ => Draw(build, file, position)));
        }
    }

    private static Texture Draw(ContentBuild build, string file, SourcePosition position)
    {
        string text = build.ReadText(file);
        byte[] png = build.Cached(Version + "\n" + text, () => Rasterise(text, position));
        var texture = Texture.FromPng(png);
        texture.Mipmaps = false;
        return texture;
    }

    /// <summary>The picture's document, once it is known to keep its bounds and to draw nothing from outside itself.</summary>
    private static System.Xml.Linq.XDocument Read(string svgText, SourcePosition position)
    {
        PictureBounds.Check(svgText, position);
        var document = PictureText.ParseSvg(svgText, position);
        PictureReach.Check(document, position);
        PictureSize.Check(document, position);
        return document;
    }

    private static byte[] Rasterise(string svgText, SourcePosition position)
    {
        var document = Read(svgText, position);
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new ShippedTypefaceProvider(), .. svg.Settings.TypefaceProviders ?? []];
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText));
        if (svg.Load(stream) is not { } picture)
            throw position.Error("The picture is not SVG that can be drawn.");

        var bounds = picture.CullRect;
        int width = (int)Math.Ceiling(bounds.Width), height = (int)Math.Ceiling(bounds.Height);
        if (width <= 0 || height <= 0)
            throw position.Error("The picture has no size; give the svg element a width and a height.");
        PictureSize.CheckDrawn(bounds.Width, bounds.Height, position);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }

        PictureInk.Check(bitmap, (string?)document.Root!.Attribute(PictureInk.ClearMark) == "true", position);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
