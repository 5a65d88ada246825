/*
 * Parses the command line and runs one content build, whose result becomes the process exit code:
 * 0 for built or already up to date, 1 for refused. Compilation gathers its errors in the build,
 * and the release files are written only when there are none.
 */
using System.CommandLine;
using Lorvane.Content;

var sources = new Option<string>("--sources") { Description = "The content folder.", DefaultValueFactory = _ => Installation.ContentSources };
var output = new Option<string>("--output") { Description = "Where the built files go.", DefaultValueFactory = _ => Installation.BuiltContent };
var force = new Option<bool>("--force") { Description = "Build even when nothing has changed." };
var command = new RootCommand("Checks the game's content and builds it into the files that the game and its server read.") { sources, output, force };
command.SetAction(given => Build(given.GetRequiredValue(sources), Path.GetFullPath(given.GetRequiredValue(output)), given.GetValue(force)));
return command.Parse(args).Invoke();

static int Build(string sourceFolder, string outputFolder, bool isForced)
{
    var stamp = new BuildStamp(sourceFolder, outputFolder);
    if (stamp.IsUpToDate && !isForced)
        return 0;

    Directory.CreateDirectory(outputFolder);
    // Cleared before compiling and saved only after the write succeeds, so a run that returns 1
    // never reaches the save.
    stamp.Clear();
    // The suffix joins the folder's own name: output /out/built caches in /out/built.cache, beside
    // it.
    var build = new ContentBuild(sourceFolder, outputFolder + ".cache", Path.Combine(Installation.Root, "src", "Lorvane.Game"));
    build.Compile();

    foreach (var error in build.Errors)
        Console.Error.WriteLine(error.Report);
    // Checked after the loop, so one run reports every error gathered.
    if (build.Errors.Count > 0)
        return 1;

    try
    {
        ReleaseOutput.Write(build, outputFolder);
    }
    catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ContentException)
    {
        // Writing names no source; the output folder is where to look.
        Console.Error.WriteLine(failure is ContentException slip ? slip.Report : $"{outputFolder}: error: The build could not be written: {failure.Message}");
        return 1;
    }

    stamp.Save();
    return 0;
}
