using SkiaSharp;

namespace Lorvane.Engine;

/// <summary>
/// The typefaces that come with the game, in a folder beside it, so that every machine draws and measures texts alike whatever
/// fonts its system has. A family's face is matched by the nearest weight, as a stylesheet matches one.
/// </summary>
public static class ShippedTypefaces
{
    public const string FolderName = "fonts";

    private static readonly Lazy<IReadOnlyList<SKTypeface>> s_faces = new(Load);

    /// <summary>Where the build puts the faces: beside the program's own assemblies.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The face of <paramref name="family"/> nearest to <paramref name="weight"/>, upright; null when the game ships no face of that family.</summary>
    public static SKTypeface? Match(string family, int weight)
    {
        SKTypeface? best = null;
        foreach (var face in s_faces.Value)
        {
            if (string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase) && (best == null || IsCloser(face.FontWeight, best.FontWeight, weight)))
                best = face;
        }

        return best;
    }

    /// <summary>The game's own face in a weight, which every text falls back to.</summary>
    public static SKTypeface Default(int weight) => Match(Font.DefaultFamily, weight)
        ?? throw new FileNotFoundException($"The game's typeface, {Font.DefaultFamily}, is missing from {Folder}: build the game again to put it there.");

    // Of two faces as near, the heavier, so that a weight between two faces never reads lighter than it was asked.
    private static bool IsCloser(int candidate, int best, int weight)
    {
        var (candidateGap, bestGap) = (Math.Abs(candidate - weight), Math.Abs(best - weight));
        return candidateGap < bestGap || (candidateGap == bestGap && candidate > best);
    }

    private static List<SKTypeface> Load()
    {
        if (!Directory.Exists(Folder))
            return [];
        return [.. Directory.GetFiles(Folder, "*.otf").Order(StringComparer.Ordinal)
            .Select(file => SKTypeface.FromFile(file) ?? throw new InvalidDataException($"{file} is not a typeface that can be read."))];
    }
}
