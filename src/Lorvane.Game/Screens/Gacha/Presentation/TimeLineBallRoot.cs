using Lorvane.Game.UI;
using Lorvane.Game.Presentation;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>The row of balls in a pilot's block: one ball a result, each in the colour of its rarity, the rest put away.</summary>
public sealed class TimeLineBallRoot : FwUIBase, IFwMessage2Listener<TimeLineMessage.TLCharaBallSetup>
{
    [Stored] public TimeLineBall?[] _balls { get; set; } = [];

    public TimeLinePlayerBase.BlockType blockType { get; private set; } = TimeLinePlayerBase.BlockType.__Count__;

    public int shownBallCount => _balls.Count(ball => ball.OrNull()?.SceneObject.IsActive == true);

    // Asked while the root is made; the answer arrives before the send returns.
    protected override void processAwake()
    {
        base.processAwake();
        attachMessage2Listener();
        FwMessage2Base.create<TimeLineMessage.TLCharaBallStart>().send();
    }

    public void receiveMessage(TimeLineMessage.TLCharaBallSetup message)
    {
        var (block, rarities) = message.Payload;
        blockType = block;
        for (int i = 0; i < _balls.Length; i++)
        {
            if (_balls[i].OrNull() is not { } ball)
                continue;
            ball.SceneObject.SetActive(i < rarities.Length);
            if (i < rarities.Length)
                ball.setRarity(rarities[i]);
        }
    }
}

/// <summary>One ball, dressed in its rarity's look.</summary>
public sealed class TimeLineBall : Component
{
    [Stored] public SceneObject?[] _rarityLooks { get; set; } = [];

    public uint rarity { get; private set; }

    public void setRarity(uint value)
    {
        rarity = Math.Min(value, (uint)Math.Max(0, _rarityLooks.Length - 1));
        for (int i = 0; i < _rarityLooks.Length; i++)
            _rarityLooks[i].OrNull()?.SetActive(i == rarity);
    }
}
