using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// One room member's pictures of a boss stage's fight: as the boss comes in with its lines, while it fights the squad close by, and
/// late in its fight; each is named by the seconds the boss has stood and the member, so the screens of one moment lie side by side.
/// </summary>
internal sealed class RoomBossPictures(PlaytestGame game, InGameManager root)
{
    /// <summary>Seconds into the boss's stand at which each picture is taken: its arrival and lines, the fight, and its last stand.</summary>
    private static readonly float[] PictureSeconds = [1f, 6f, 20f, 40f];

    private readonly BossFightWatch _boss = new();
    private int _taken;

    /// <summary>How long the boss stood, or null while it has not shown.</summary>
    public float? Seconds => _boss.Seconds;

    /// <summary>One step of the fight.</summary>
    public void Watch()
    {
        _boss.look(root);
        if (_taken < PictureSeconds.Length && _boss.Seconds >= PictureSeconds[_taken])
            game.Shot(string.Create(CultureInfo.InvariantCulture, $"coop-boss-{PictureSeconds[_taken++]:00}-{CoopRoad.Nickname}"));
    }

    /// <summary>
    /// After the clear: the boss showed, and under MISSION CLEAR it has fallen and gone with its gauge on this member's screen too.
    /// </summary>
    public void ExpectGoneAtTheClear()
    {
        if (_boss.Seconds is null)
            game.Fail($"{CoopRoad.Nickname} cleared the boss's stage and never saw the boss.");
        BattleScenario.ExpectNoFoeLeftAtTheClear(game, root, $"coop-boss-clear-{CoopRoad.Nickname}");
    }
}
