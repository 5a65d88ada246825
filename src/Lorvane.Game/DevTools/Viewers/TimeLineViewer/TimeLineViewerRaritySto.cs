namespace Lorvane.Game.DevTools;

/// <summary>
/// Which rarity each variant of a block stands for, by the variant's place in the block's list: the timeline viewer asks it for the
/// ship that a ship's variant of block D shows. The final tables bound each lookup.
/// </summary>
public sealed class TimeLineViewerRaritySto : Asset
{
    private const int None = -1;

    [Stored] public int[] _rarityChara { get; set; } = [];

    [Stored] public int[] _rarityFinalChara { get; set; } = [];

    [Stored] public int[] _raritySS { get; set; } = [];

    [Stored] public int[] _rarityFinalSS { get; set; } = [];

    public int getRarityChara(int index) => lookUp(_rarityChara, _rarityFinalChara, index);

    public int getRarityFinalChara(int index) => lookUp(_rarityFinalChara, _rarityFinalChara, index);

    public int getRaritySS(int index) => lookUp(_raritySS, _rarityFinalSS, index);

    public int getRarityFinalSS(int index) => lookUp(_rarityFinalSS, _rarityFinalSS, index);

    // A table shorter than its bound answers none as well, rather than reading past its end.
    private static int lookUp(int[] table, int[] bound, int index) =>
        index >= 0 && index < bound.Length && index < table.Length ? table[index] : None;
}
