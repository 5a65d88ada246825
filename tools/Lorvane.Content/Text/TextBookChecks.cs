namespace Lorvane.Content;

/// <summary>
/// The game loads every book of database texts that it declares, and a screen that asks a book with no file shows a blank where
/// each text should be. A book whose rows are in the content, or that the game's code reads, must have its file. A missing book is
/// one error at its file, and the rows that need it are not each blamed.
/// </summary>
internal sealed class TextBookChecks : IContentCompiler
{
    /// <summary>The books whose texts each row of a table shows, and the rows that show them.</summary>
    private static readonly Dictionary<string, Func<ContentBuild, IEnumerable<SourcePosition>>> RowsShowing = new(StringComparer.Ordinal)
    {
        ["TxAbility"] = build => Of<DataRecordAbility>(build, ability => ability.name_txt_id > 0),
        ["TxAbilityDescription"] = build => Of<DataRecordAbility>(build, ability => ability.description_txt_id > 0),
        ["TxChallenge"] = build => Of<DataRecordEventChallengeStage>(build),
        ["TxChara"] = build => Of<DataRecordCharacter>(build),
        ["TxCharaVoice"] = build => Of<DataRecordHomeVoiceText>(build),
        ["TxEvent"] = build => Of<DataRecordEventStage>(build),
        ["TxGacha"] = Gachas,
        ["TxItem"] = build => Of<DataRecordItem>(build),
        ["TxLoadComic"] = build => Of<DataRecordLoadComic>(build),
        ["TxMission"] = build => Of<DataRecordMission>(build),
        ["TxQuest"] = build => Of<DataRecordQuestStage>(build),
        ["TxShopProduct"] = build => Of<DataRecordShopProduct>(build),
        ["TxStamp"] = build => Of<DataRecordStamp>(build),
        ["TxStillPicture"] = build => Of<DataRecordStillPicture>(build),
        ["TxStrikeShip"] = build => Of<DataRecordStrikeship>(build),
        ["TxTalunCube"] = build => Of<DataRecordTalunCube>(build),
        ["TxTips"] = build => TipsTextChecks.Captioned(build).Select(page => page.Asset.Position),
    };

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var readers = BookReaders.Of(build);
        foreach (var (book, labels) in DatabaseTextCompiler.Books())
        {
            if (!IsMissing(build, book) || IsFiledElsewhere(build, book))
                continue;
            var needing = RowsShowing.TryGetValue(book, out var showing) ? showing(build).ToList() : [];
            var file = new SourcePosition(FileOf(build, book));
            var putBack = $"Put it back, with its {string.Join(", ", labels)}.";
            if (needing.Count > 0)
                build.Guard(() => throw file.Error($"The book text/{book}.yaml is missing, and its screens would show blanks: {Rows(needing.Count)} its texts, the first at {needing[0]}. {putBack}"));
            else if (readers.TryGetValue(book, out var readAt))
                build.Guard(() => throw file.Error($"The book text/{book}.yaml is missing, and the game reads it ({readAt}): its screens would show blanks. {putBack}"));
        }
    }

    private static string Rows(int count) => count == 1 ? "a row shows" : $"{count} rows show";

    /// <summary>Whether a book has no file: the rows that need its texts are then not each blamed, since the one error names the file.</summary>
    public static bool IsMissing(ContentBuild build, string book) => !File.Exists(FileOf(build, book));

    // A book filed elsewhere is refused where it lies, and is not missing twice.
    private static bool IsFiledElsewhere(ContentBuild build, string book) => build.Service<MisfiledBooks>().HoldsBook(book);

    private static string FileOf(ContentBuild build, string book) => Path.Combine(build.SourceFolder, "text", book + ".yaml");

    private static IEnumerable<SourcePosition> Of<T>(ContentBuild build, Func<T, bool>? shows = null) where T : IMasterRecord =>
        build.Service<MainMasterRows>().Rows<T>().Where(entry => shows?.Invoke(entry.Row) ?? true).Select(entry => entry.Position);

    private static IEnumerable<SourcePosition> Gachas(ContentBuild build) =>
        from gacha in build.Service<ServerRuleSources>().Map("gacha.yaml")?["groups"]?.AsList() ?? []
        from entry in gacha.AsMap()["gachas"]?.AsList() ?? []
        select entry.Position;
}
