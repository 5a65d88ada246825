using SkiaSharp;

namespace Lorvane.Content;

/// <summary>
/// The game's typeface is kept with the content, beside its licence, and the ordinary build puts it beside every program that
/// draws or measures text. Each face is read here as the game reads it, so that a file that no program could load is refused at
/// the file rather than leaving every text of the game without letters.
/// </summary>
internal sealed class ShippedFonts : IContentCompiler
{
    private const string Licence = "OFL.txt";

    public void Declare(ContentBuild build)
    {
        foreach (string file in build.Files(ShippedTypefaces.FolderName, "*.otf"))
        {
            build.Uses(file);
            build.Guard(() =>
            {
                using var face = SKTypeface.FromFile(file);
                if (face == null)
                    throw new SourcePosition(file).Error("This is not a typeface that the game can read: a face of the game's typeface is an OpenType file.");
            });
        }

        foreach (string file in build.Files(ShippedTypefaces.FolderName, Licence))
            build.ReadText(file);
    }
}
