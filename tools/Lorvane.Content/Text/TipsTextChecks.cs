using Lorvane.Game.Screens;

namespace Lorvane.Content;

/// <summary>A page of tips shows the caption of the tips book that it names by id; one without it shows its picture over nothing.</summary>
internal sealed class TipsTextChecks : IContentCompiler
{
    private const string Book = "TxTips";
    private const string Label = "Title";

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        if (TextBookChecks.IsMissing(build, Book))
            return;
        var texts = build.Service<DatabaseTexts>();
        foreach (var (asset, ids) in Captioned(build))
        {
            foreach (var id in ids.Where(id => !texts.Has(Book, Label, (uint)id)).Distinct())
                build.Guard(() => throw asset.Position.Error($"{asset.Key} shows the tip caption {id}, which text/{Book}.yaml lacks under {Label}: add it there."));
        }
    }

    /// <summary>The tip pages that show captions, and the caption ids that they name.</summary>
    public static IEnumerable<(DeclaredAsset Asset, int[] Ids)> Captioned(ContentBuild build) =>
        from asset in build.Declared
        let ids = CaptionsOf(asset.Value).Where(id => id != 0).ToArray()
        where ids.Length > 0
        select (asset, ids);

    private static IEnumerable<int> CaptionsOf(EngineObject asset) => asset switch
    {
        TipsParam pages => pages._tipsSprites.Select(page => page._dbtextId),
        TipsImagesParam pages => pages._tipsDatas.SelectMany(page => page._dbtextIds),
        _ => [],
    };
}
