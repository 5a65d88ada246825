namespace Lorvane.Content;

/// <summary>
/// Holds the game's code to the content: a string of the code whose first folder is one of the content's load paths must name a
/// path that the content has, or fit one where the code fills in a part. A template renamed on one side only fails the build,
/// with both places, instead of failing the screen that asks for it. The few paths that the code names and the content leaves out
/// on purpose are listed, with why, in <c>content/code_addresses.yaml</c>; an entry there that the content has, or that the code
/// names no more, is refused too, so that the list stays true.
/// </summary>
internal sealed class CodeAddressCheck : IContentCompiler
{
    public const string LeftOutFile = "code_addresses.yaml";

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        // The list is read, and its form checked, even where there is no code to hold it to.
        var leftOut = readLeftOut(build);
        if (build.CodeFolder is not { } code || !Directory.Exists(code))
            return;

        var paths = build.LoadPaths.ToList();
        var roots = paths.Where(path => path.Contains('/', StringComparison.Ordinal))
            .Select(path => path[..path.IndexOf('/', StringComparison.Ordinal)]).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var address in CodeAddresses.Read(code))
        {
            if (address.Root is not { } root || !roots.Contains(root))
                continue;

            named.Add(address.Written);
            var fits = paths.Exists(address.Fits);
            if (leftOut.TryGetValue(address.Written, out var entry))
            {
                if (fits)
                    build.Guard(() => throw entry.Error($"The content has \"{address.Written}\" now: take it off the list of what it leaves out."));
            }
            else if (!fits)
            {
                build.Guard(() => throw address.Position.Error(describe(build, address, paths)));
            }
        }

        foreach (var (written, entry) in leftOut)
        {
            if (!named.Contains(written))
                build.Guard(() => throw entry.Error($"The code names \"{written}\" no more: take it off the list of what the content leaves out."));
        }
    }

    /// <summary>Each address that the content leaves out, with where the list gives it.</summary>
    private static Dictionary<string, SourcePosition> readLeftOut(ContentBuild build)
    {
        var file = Path.Combine(build.SourceFolder, LeftOutFile);
        var leftOut = new Dictionary<string, SourcePosition>(StringComparer.Ordinal);
        if (!File.Exists(file))
            return leftOut;

        foreach (var item in build.ReadYaml(file).AsMap().TakeRequired("left-out").AsList())
        {
            build.Guard(() =>
            {
                var entry = item.AsMap().Copy();
                var address = entry.TakeRequired("address");
                entry.TakeRequired("why").AsText();
                entry.RefuseLeftovers();
                if (!leftOut.TryAdd(address.AsText(), address.Position))
                    throw address.Error($"\"{address.AsText()}\" is listed twice.");
            });
        }

        return leftOut;
    }

    private static string describe(ContentBuild build, CodeAddress address, List<string> paths)
    {
        var nearest = paths.MaxBy(path => sharedStart(path, address.Written))!;
        var where = build.PositionOf(nearest) is { } position ? $" at {position}" : "";
        return $"The code loads \"{address.Written}\", which is no load path of the content (… stands for what the code fills in); the nearest is \"{nearest}\"{where}.";
    }

    private static int sharedStart(string path, string written)
    {
        var length = 0;
        while (length < path.Length && length < written.Length && char.ToLowerInvariant(path[length]) == char.ToLowerInvariant(written[length]))
            length++;
        return length;
    }
}
