using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest;

// A red badge calls the player to a door, so none may stand on a door that only says it is not open yet.
internal static partial class HomeHubScenario
{
    private static readonly string[] ClosedDoors = ["Mentors"];

    private static void noBadgeOnClosedDoors(PlaytestGame game, string where)
    {
        foreach (var badge in Scenes.FindAll<IconBadgeUISet>())
        {
            var door = badge.Transform.Parent?.SceneObject.GetComponentsInChildren<TextGraphic>().Select(text => text.Text).FirstOrDefault(ClosedDoors.Contains);
            if (door != null)
                game.Fail($"{where}, the door {door} carries a red badge, but it does not open yet.");
        }
    }
}
