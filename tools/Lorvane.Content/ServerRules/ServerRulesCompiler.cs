using YamlDotNet.Core;
using Rules = Lorvane.Server.GameRules;

namespace Lorvane.Content;

/// <summary>
/// Reads the server's rules (<c>content/server</c>) as the server does, refuses what it could not read with the line, and writes
/// them into the build beside the stage layouts that the server measures battles by: the server reads nothing of the sources.
/// </summary>
internal sealed class ServerRulesCompiler : IContentCompiler
{
    public const string Folder = "server";
    public const string RulesOutput = "rules/";
    public const string StagesOutput = "stages/";

    public void Declare(ContentBuild build)
    {
        // Content without a server folder (a test's own) has no rules to build; the server refuses to start without them.
        var folder = Path.Combine(build.SourceFolder, Folder);
        if (!Directory.Exists(folder))
            return;

        // A rules file renamed is one error at it, naming the file it should be, rather than one there and one for the missing file.
        var missing = Rules.Files.Select(known => known.Name).Where(name => !File.Exists(Path.Combine(folder, name))).ToList();
        var renamed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in build.Files(Folder, "*.yaml"))
        {
            var name = Path.GetFileName(file);
            if (Rules.Files.Any(known => known.Name == name))
                continue;
            if (Spelling.Nearest(name, missing) is { } meant && renamed.Add(meant))
                build.Guard(() => throw new SourcePosition(file).Error($"The server has no rules file '{name}', and needs {meant}: name this file {meant}."));
            else
                build.Guard(() => throw new SourcePosition(file).Error($"The server has no rules file '{name}'. Its files are {string.Join(", ", Rules.Files.Select(known => known.Name))}."));
        }

        foreach (var (name, shape) in Rules.Files.Where(known => !renamed.Contains(known.Name)))
        {
            var file = Path.Combine(folder, name);
            build.Guard(() =>
            {
                if (!File.Exists(file))
                    throw new SourcePosition(file).Error($"The server's rules need {name}, which is missing from {Folder}/.");
                var text = build.ReadText(file);
                RuleRanges.Check(build.ReadYaml(file), shape);
                ReadAsTheServerDoes(file, text, shape, build.ReadYaml(file));
                build.Service<ServerRuleSources>().Add(name, build.ReadYaml(file));
                build.ExportServerFile(RulesOutput + name, File.ReadAllBytes(file), new SourcePosition(file));
            });
        }

        foreach (var file in build.Files("stages", "*.yaml"))
            build.ExportServerFile(StagesOutput + Path.GetFileName(file), File.ReadAllBytes(file), new SourcePosition(file));
    }

    public void Check(ContentBuild build) => ServerRulesChecks.Run(build, build.Service<ServerRuleSources>());

    /// <summary>A key that no field has, or a value that does not fit its field, stops the server at its start: here it stops the build.</summary>
    private static void ReadAsTheServerDoes(string file, string text, Type shape, Source written)
    {
        object? rules;
        try
        {
            rules = Rules.Reader.Deserialize(text, shape);
        }
        catch (YamlException failure)
        {
            var why = failure.InnerException?.Message ?? failure.Message;
            throw new SourcePosition(file, Math.Max(1, (int)failure.Start.Line)).Error($"The server cannot read this: {why}");
        }

        if (rules == null)
            throw new SourcePosition(file).Error("The file is empty.");
        if (rules is List<Lorvane.Server.HouseAccount> houses)
        {
            // One at a time, so that the refusal is at the pilot's own row.
            var rows = written.AsList();
            for (var i = 0; i < houses.Count; i++)
            {
                try
                {
                    Lorvane.Server.HouseAccount.CheckAll([houses[i]]);
                }
                catch (InvalidDataException refused)
                {
                    throw (i < rows.Count ? rows[i].Position : new SourcePosition(file)).Error(refused.Message);
                }
            }
        }
    }
}

/// <summary>The rules files as read in this run, by file name.</summary>
internal sealed class ServerRuleSources(ContentBuild build)
{
    private readonly Dictionary<string, Source> _files = new(StringComparer.Ordinal);

    public ContentBuild Build { get; } = build;

    public void Add(string name, Source file) => _files[name] = file;

    public SourceMap? Map(string name) => _files.GetValueOrDefault(name) as SourceMap;

    public Source? File(string name) => _files.GetValueOrDefault(name);
}
