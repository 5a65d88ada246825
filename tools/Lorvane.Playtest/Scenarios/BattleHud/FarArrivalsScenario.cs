using System.Globalization;
using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// The docked base backs into the rear left corner of world 2's boss stage and stays there with its guns firing, while the Regent and
/// the late waves come in across the whole reef: the farthest a foe can come in from a docked squad. Each foe must show clear of
/// the HUD soon after it comes, and every foe on the screen, the base and the boss's whole body must stay clear, on the game's
/// own clock.
/// </summary>
internal static class FarArrivalsScenario
{
    private const uint BossStage = 0x00020106;

    /// <summary>Long enough at the base's full speed to reach the corner from the start and press on against the walls.</summary>
    private const float PushSeconds = 4f;

    /// <summary>The late waves come in at 100 s; the watch goes on until they have had their time to show.</summary>
    private const float WatchUntilSeconds = 106f;

    /// <summary>How long after the boss comes its picture is taken.</summary>
    private const float BossPictureSeconds = 1f;

    [Scenario("far-arrivals", Description = "The docked base waits in a rear corner of world 2's boss stage while the boss and the late waves come in across the reef, and every foe that comes shows clear of the HUD within a second and a half; the boss's whole body, every foe on the screen and the base stay clear.")]
    private static void FarArrivals(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Nova");
        CampaignScenario.OpenAsFlown(game, BossStage);
        BattleLaunch.StartSoloBattle(game, BossStage, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));
        var root = BattleScenario.WaitForFight(game);
        var progress = root.ReplicatorManager!.Progress!;
        var cover = new HudCover(game);

        game.HoldKeys(new HashSet<Key> { Key.Down, Key.Left });
        var pushEnd = progress.ElapsedTime + PushSeconds;
        while (progress.ElapsedTime < pushEnd)
        {
            game.RunFrames(1);
            cover.look();
        }

        game.HoldKeys(new HashSet<Key>());
        var strikeBase = root.ReplicatorManager.SelfPlayer?.StrikeBase ?? game.Fail<InGameStrikeBase>("The battle has no base.");
        var at = strikeBase.getPosition();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"The base waits in the rear left corner at ({at.X:0.0}, {at.Z:0.0})."));

        var bot = new BattleBot(game, root, BattlePlan.StandStill)
        {
            Watch = cover.look,
            IsInterrupted = () => progress.ElapsedTime >= WatchUntilSeconds,
        };
        float? bossCame = null;
        var bossShot = false;
        bot.Watch += () =>
        {
            if (bossShot || root.ReplicatorManager.EnemyManager is not { } enemies || enemies.getBossIndex() < 0
                || InGameGraphicsManager.foeAt(enemies, enemies.getBossIndex()) is null)
                return;
            bossCame ??= progress.ElapsedTime;
            if (progress.ElapsedTime < bossCame + BossPictureSeconds)
                return;
            bossShot = true;
            game.Shot("far-arrivals-boss");
        };
        bot.FlyUntilDecided();
        if (bot.IsDecided)
            game.Fail($"The squad waiting in the corner was to see the late waves come in, but the fight ended first: {bot.Outcome}.");
        game.Shot("far-arrivals-late-wave");
        var (came, atOnce) = cover.Arrivals;
        if (bossCame == null)
            game.Fail("The boss never came into the fight.");
        Console.WriteLine($"From the rear corner, {came} foes came into the fight, {atOnce} of them clear of the HUD at once.");
    }
}
