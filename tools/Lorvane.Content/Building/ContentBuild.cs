using System.Security.Cryptography;
using System.Text;

namespace Lorvane.Content;

/// <summary>One run over the sources: what the compilers read from, and where their assets and errors gather.</summary>
/// <param name="cacheFolder">Keeps the results of slow steps between runs. With none, they are always done afresh.</param>
/// <param name="codeFolder">The game's source, whose load paths the content must have. With none, they are not checked.</param>
public sealed partial class ContentBuild(string sourceFolder, string? cacheFolder = null, string? codeFolder = null)
{
    private readonly Dictionary<Type, object> _services = [];
    private readonly List<ContentException> _errors = [];

    public string SourceFolder { get; } = sourceFolder;

    public string? CodeFolder { get; } = codeFolder;

    public IReadOnlyList<ContentException> Errors => _errors;

    /// <summary>The file, or the asset's line, that the build is reading now: where a failure of the builder itself is reported.</summary>
    public SourcePosition? Reading { get; set; }

    /// <summary>Runs every compiler and makes every asset, used or not. False when the content has errors.</summary>
    public bool Compile()
    {
        var compilers = Plugins.Create<IContentCompiler>();
        compilers.ForEach(compiler => Step(compiler.GetType().Name, () => compiler.Declare(this)));
        Step("making the assets", MakeAllAssets);
        Step("finding the files named nearly as the build reads them", RefuseMisnamed);
        if (_errors.Count == 0)
            compilers.ForEach(compiler => Step(compiler.GetType().Name, () => compiler.Check(this)));

        // Asked only of content that builds, when every reader has had its files: one that failed early reads nothing after.
        if (_errors.Count == 0)
            Step("finding the files that nothing reads", RefuseUnread);
        if (_errors.Count == 0)
            Plugins.Create<IContentTrial>().ForEach(trial => Step(trial.GetType().Name, () => trial.Try(this)));
        NameTheCounted();
        LeaveOnlyUnreadable();
        return _errors.Count == 0;
    }

    /// <summary>
    /// Runs one step of the build, so that a failure of the builder itself, which no check foresaw, is one error at the file being
    /// read rather than a crash, and the other steps still report theirs.
    /// </summary>
    private void Step(string name, Action step)
    {
        Reading = null;
        try
        {
            Guard(step);
        }
        catch (Exception failure)
        {
            var at = Reading ?? new SourcePosition(SourceFolder);
            _errors.Add(at.Error($"The builder could not read this ({failure.GetType().Name} in {name}: {failure.Message}). Look for a slip here that no check names yet."));
        }
    }

    /// <summary>Records a content error in <paramref name="step"/> and goes on, so that one run reports many.</summary>
    public void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error)
        {
            if (!IsCounted(error) && !_errors.Exists(error.Repeats))
                _errors.Add(error);
        }
    }

    /// <summary>This run's one instance of a class that several compilers share. Its constructor takes the build.</summary>
    public T Service<T>() where T : class
    {
        if (!_services.TryGetValue(typeof(T), out object? service))
            _services[typeof(T)] = service = Activator.CreateInstance(typeof(T), this)!;
        return (T)service;
    }

    /// <summary>The result of a slow step, made only when no earlier run had the same <paramref name="inputs"/>. Safe on any thread.</summary>
    /// <param name="inputs">All that the result depends on, with a version number for the code that makes it.</param>
    public byte[] Cached(string inputs, Func<byte[]> make)
    {
        if (cacheFolder == null)
            return make();

        string file = Path.Combine(cacheFolder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(inputs))));
        if (File.Exists(file))
            return File.ReadAllBytes(file);

        byte[] result = make();
        string draft = Path.Combine(Directory.CreateDirectory(cacheFolder).FullName, Path.GetRandomFileName());
        File.WriteAllBytes(draft, result);
        File.Move(draft, file, overwrite: true);
        return result;
    }
}
