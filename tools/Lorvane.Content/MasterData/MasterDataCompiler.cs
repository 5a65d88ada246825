namespace Lorvane.Content;

/// <summary>
/// Builds the master-data files: all of <c>content/master</c> into "db", each layout of <c>content/stages</c> into the placement data
/// of one stage, and each talk file that names its database into that database.
/// </summary>
internal sealed class MasterDataCompiler : IContentCompiler
{
    public const string MainFileName = "db";
    public const string StagePathFormat = Lorvane.Game.Battle.InGameStageResource.MOVE_FILE;

    public void Declare(ContentBuild build)
    {
        var databases = new List<MasterDatabaseSource>();
        var main = new MasterDatabaseSource(MasterDatabaseKind.Main, MainFileName, new(Path.Combine(build.SourceFolder, "master")), isDataTable: true);
        databases.Add(main);
        build.Service<MainMasterRows>().Database = main;
        var isEveryFileRead = true;
        foreach (var file in build.Files("master", "*.yaml"))
            build.Guard(() => main.Read(build, ReadOrNote(build, file, ref isEveryFileRead).AsMap()));

        foreach (var file in build.Files("stages", "*.yaml"))
        {
            var layout = ReadStage(build, file);
            databases.Add(layout);
            build.Service<MainMasterRows>().Layouts.Add(layout);
        }

        // The talk folder's other files are the story's own, which its compiler reads.
        foreach (var file in build.AllFiles("talk", "*.yaml"))
            build.Guard(() => ReadDeclared(build, file, databases));

        foreach (var database in databases)
        {
            MasterDataChecks.CheckKeys(build, database);
            MasterDataChecks.CheckPeriods(build, database);
            ColumnRanges.CheckDeclared(build, database);
        }

        // The rows of a file that could not be read are missing, and every id that names one of them would be reported too.
        if (isEveryFileRead)
            MasterDataChecks.CheckReferences(build, databases);
        foreach (var database in databases)
            build.Guard(() => Export(build, database));
    }

    private static Source ReadOrNote(ContentBuild build, string file, ref bool isRead)
    {
        try
        {
            return build.ReadYaml(file);
        }
        catch (ContentException)
        {
            isRead = false;
            throw;
        }
    }

    /// <summary>A stage's placement file is made from its layout: the layout's rows become the file's tables.</summary>
    private static MasterDatabaseSource ReadStage(ContentBuild build, string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var stage = new MasterDatabaseSource(MasterDatabaseKind.Stage, string.Format(StagePathFormat, name), new(file), isDataTable: false);
        build.Guard(() =>
        {
            var scene = StageLayoutReader.Read(build, name, build.ReadYaml(file).AsMap());
            foreach (var row in StageLayoutRows.Write(scene))
                build.Guard(() => stage.Add(StageLayoutRows.ToRecord(row), row.At));
        });
        return stage;
    }

    /// <summary>A talk file holds tables only when it says which database and path they make.</summary>
    private static void ReadDeclared(ContentBuild build, string source, List<MasterDatabaseSource> databases)
    {
        var file = build.PeekYaml(source).AsMap().Copy();
        if (file.Take("database") is not { } kindName)
            return;
        build.Uses(source);

        var kind = MasterDatabaseKind.All.FirstOrDefault(kind => kind.Name == kindName.AsText()) ??
            throw kindName.Error($"'{kindName.AsText()}' is no database. Choose from {string.Join(", ", MasterDatabaseKind.All.Select(k => k.Name))}.");
        var path = file.TakeRequired("path");
        var database = new MasterDatabaseSource(kind, LoadPathText.Of(path), path.Position, isDataTable: false);
        database.Read(build, file);
        databases.Add(database);
    }

    private static void Export(ContentBuild build, MasterDatabaseSource database)
    {
        var name = Path.GetFileName(database.Path);
        var file = new DataFile { Name = name, Bytes = database.Write(TablePacking.Plain) };
        if (database.IsDataTable)
            build.ExportDataTable(database.Path, file, database.Position);
        else
            build.Export(database.Path, file);
    }
}
