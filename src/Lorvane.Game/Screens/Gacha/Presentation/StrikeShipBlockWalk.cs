using Block = Lorvane.Game.Screens.Gacha.TimeLinePlayerBase.BlockType;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The order of a ships' draw. The first ship plays A, B, C, D and the display loop E; every later ship comes in through the
/// transition F, then its reveal D and E. A tap moves E on, and jumps from a reveal or a transition to the display, except into the
/// rarest ship, whose reveal always plays. Taps during B and C count for nothing.
/// </summary>
public sealed class StrikeShipBlockWalk
{
    /// <summary>A ship of this rarity is always revealed, even when a tap cuts its transition short.</summary>
    public const int RevealedRarity = 2;

    private readonly IReadOnlyList<int> _rarities;
    private readonly IReadOnlyList<bool> _isNormalDirection;
    private readonly IReadOnlyList<int> _specialIndex;
    private readonly bool _isCollab;

    /// <param name="rarities">Each ship's rarity, in result order.</param>
    /// <param name="isNormalDirection">Each ship's: whether it plays the ships' common direction, whose blocks go by rarity.</param>
    /// <param name="specialIndex">For each block, the place of the special direction's timeline in the block's list.</param>
    /// <param name="isCollab">The draw took its direction's special preset.</param>
    public StrikeShipBlockWalk(IReadOnlyList<int> rarities, IReadOnlyList<bool> isNormalDirection, IReadOnlyList<int> specialIndex, bool isCollab)
    {
        (_rarities, _isNormalDirection, _specialIndex, _isCollab) = (rarities, isNormalDirection, specialIndex, isCollab);
    }

    /// <summary>What to play next: a block's timeline by its place in the block's list, the ship whose model it binds, and the block jumped over.</summary>
    public sealed record Move(Block block, int timeline, int ship, (Block block, int timeline)? skipped = null)
    {
        public DirectorWrapMode wrapMode => block switch
        {
            Block.TimeLineA => DirectorWrapMode.Hold,
            Block.TimeLineE => DirectorWrapMode.Loop,
            _ => DirectorWrapMode.None,
        };
    }

    /// <summary>The walk's place: 0 to 5 for A, B, C, D, E and F.</summary>
    public int step { get; private set; }

    /// <summary>The ship on show; during a transition already the one coming.</summary>
    public int index { get; private set; }

    public bool isEnd { get; private set; }

    private int count => _rarities.Count;

    /// <summary>Block A of the first ship.</summary>
    public Move start()
    {
        (step, index, isEnd) = (0, 0, false);
        return new Move(Block.TimeLineA, _isCollab ? special(Block.TimeLineA) : 0, 0);
    }

    /// <summary>The next block once a tap or the block's end calls for it, else none. Past the last ship's display it ends.</summary>
    public Move? next(bool isTap, bool isStopped)
    {
        if (isEnd)
            return null;

        switch (step)
        {
            case 0 when isTap || isStopped:
                return go(1, Block.TimeLineB, _isCollab ? special(Block.TimeLineB) : rarity(index), skipped: (Block.TimeLineA, _isCollab ? special(Block.TimeLineA) : 0));
            case 1 when isStopped:
                return go(2, Block.TimeLineC, rarityIndex(index, Block.TimeLineC));
            case 2 when isStopped:
                return go(3, Block.TimeLineD, rarityIndex(index, Block.TimeLineD));
            case 3 when isTap:
                return go(4, Block.TimeLineE, fixedIndex(index, Block.TimeLineE), skipped: (Block.TimeLineD, rarityIndex(index, Block.TimeLineD)));
            case 3 when isStopped:
                return go(4, Block.TimeLineE, fixedIndex(index, Block.TimeLineE));
            case 4 when isTap && index >= count - 1:
                isEnd = true;
                return null;
            case 4 when isTap:
                return transition();
            case 5 when isTap && rarity(index) >= RevealedRarity:
                return go(3, Block.TimeLineD, rarityIndex(index, Block.TimeLineD), skipped: (Block.TimeLineF, rarityIndex(index, Block.TimeLineF)));
            case 5 when isTap:
                return go(4, Block.TimeLineE, fixedIndex(index, Block.TimeLineE), skipped: (Block.TimeLineD, rarityIndex(index, Block.TimeLineD)));
            case 5 when isStopped:
                return go(3, Block.TimeLineD, rarityIndex(index, Block.TimeLineD));
            default:
                return null;
        }
    }

    /// <summary>The rarity of a ship, 0 for one that the walk does not know.</summary>
    public int rarity(int ship) => ship >= 0 && ship < count ? _rarities[ship] : 0;

    // The transition is picked for the ship coming, and still shows the one leaving.
    private Move transition()
    {
        var move = new Move(Block.TimeLineF, rarityIndex(index + 1, Block.TimeLineF), index);
        (step, index) = (5, index + 1);
        return move;
    }

    private Move go(int nextStep, Block block, int timeline, (Block, int)? skipped = null)
    {
        step = nextStep;
        return new Move(block, timeline, index, skipped);
    }

    // A ship of the common direction takes the block's timeline of its rarity; a special one the special timeline.
    private int rarityIndex(int ship, Block block) => isNormal(ship) ? rarity(ship) : special(block);

    // The blocks shared by every rarity have one common timeline.
    private int fixedIndex(int ship, Block block) => isNormal(ship) ? 0 : special(block);

    private bool isNormal(int ship) => ship < 0 || ship >= _isNormalDirection.Count || _isNormalDirection[ship];

    private int special(Block block) => (int)block < _specialIndex.Count ? _specialIndex[(int)block] : 0;
}
