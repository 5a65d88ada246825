using Block = Lorvane.Game.Screens.Gacha.TimeLinePlayerBase.BlockType;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>The timelines of a draw's blocks: the paths that its direction chose, their loads, and the timelines that came back.</summary>
public sealed class GachaTimelineSet
{
    private readonly Dictionary<Block, List<TimelineAsset>> _tlAssetsDict = [];
    private Dictionary<Block, List<string>> _tlAssetsLoadDict = [];
    private FwAssetRequestPack? _tlAssetRequestPack;

    public bool isDone => _tlAssetRequestPack?.isDone() == true;

    /// <summary>Loads every block's paths, the blocks in the order given and each block's in list order.</summary>
    public void load(Dictionary<Block, List<string>> paths, Block[] blocks)
    {
        destroy();
        _tlAssetsLoadDict = paths;
        _tlAssetRequestPack = new FwAssetRequestPack(blocks.SelectMany(block => paths[block]).Select(path => new FwResourceLoadData(path, false, false)));
    }

    // The requests come back in block order, as many for each block as it had paths.
    public void take(Block[] blocks)
    {
        int request = 0;
        _tlAssetsDict.Clear();
        foreach (var block in blocks)
        {
            List<TimelineAsset> loaded = [];
            foreach (var _ in _tlAssetsLoadDict.GetValueOrDefault(block) ?? [])
            {
                if (_tlAssetRequestPack?.getMainAsset<TimelineAsset>(request++) is { } asset)
                    loaded.Add(asset);
            }

            _tlAssetsDict[block] = loaded;
        }
    }

    // A place past the end of a block's list takes its last timeline, so that short master rows still play something.
    public TimelineAsset? at(Block block, int index) =>
        _tlAssetsDict.GetValueOrDefault(block) is { Count: > 0 } list ? list[Math.Clamp(index, 0, list.Count - 1)] : null;

    /// <summary>A block's first timeline as a list to skip over, empty when it has none.</summary>
    public IEnumerable<TimelineAsset> first(Block block) => at(block, 0) is { } found ? [found] : [];

    public void destroy()
    {
        _tlAssetRequestPack?.destroyRequest();
        _tlAssetsDict.Clear();
    }
}
