namespace Lorvane.Playtest;

/// <summary>A long run that must leave the game as it found it: battle after battle, then a long wander of random inputs.</summary>
internal static class SoakScenario
{
    public const int Battles = 30;

    public static readonly WanderPlan FullWander = new(Seed: 1851, Inputs: 20_000, OutageEvery: 2_500, OutageLength: 400, CheckEvery: 500);

    [Scenario("soak", IsLong = true, Description = "Thirty battles in a row, level in memory, objects, pools and listeners after the third; then 20,000 seeded random inputs from home with the server going down and back, and home always reachable.")]
    private static void Soak(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Soak");
        SoakBattles.Fly(game, Battles);
        SoakWander.Wander(game, FullWander);
    }
}
