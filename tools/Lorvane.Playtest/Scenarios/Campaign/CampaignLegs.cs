namespace Lorvane.Playtest;

/// <summary>
/// The campaign in legs of three stages, each in a process of its own beside the whole road: a leg starts where the one before it
/// ends, with what the campaign holds there (the stages before it cleared, the squad as new, for flying earns no growth), but the
/// battles before it are not flown, so its fights draw otherwise than the whole road's. The suite flies both, for the road's own
/// draws once felled world 2's boss to a squad that stood still while every leg passed.
/// </summary>
internal static class CampaignLegs
{
    private const int StagesInLeg = 3;

    [Scenario("campaign-1a", Description = "The campaign's first leg: a new pilot flies the first world's first three stages in order, printing time, HP left and rank for each.")]
    private static void World1Start(PlaytestGame game) => CampaignScenario.FlyLeg(game, world: 1, firstStage: 1, StagesInLeg);

    [Scenario("campaign-1b", Description = "The campaign's second leg: the first world's last three stages, where the boss must beat a squad that stands still before the bot clears it.")]
    private static void World1End(PlaytestGame game) => CampaignScenario.FlyLeg(game, world: 1, firstStage: 4, StagesInLeg);

    [Scenario("campaign-2a", Description = "The campaign's third leg: the second world's first three stages, flown by a pilot who has cleared the first world.")]
    private static void World2Start(PlaytestGame game) => CampaignScenario.FlyLeg(game, world: 2, firstStage: 1, StagesInLeg);

    [Scenario("campaign-2b", Description = "The campaign's fourth leg: the second world's last three stages and its boss, standing still and then flown.")]
    private static void World2End(PlaytestGame game) => CampaignScenario.FlyLeg(game, world: 2, firstStage: 4, StagesInLeg);

    [Scenario("campaign-3a", Description = "The campaign's fifth leg: the third world's first three stages, flown by a pilot who has cleared the first two worlds.")]
    private static void World3Start(PlaytestGame game) => CampaignScenario.FlyLeg(game, world: 3, firstStage: 1, StagesInLeg);

    [Scenario("campaign-3b", Description = "The campaign's last leg: the third world's last three stages and its boss, standing still and then flown.")]
    private static void World3End(PlaytestGame game) => CampaignScenario.FlyLeg(game, world: 3, firstStage: 4, StagesInLeg);
}
