using Lorvane.Game.Battle;

namespace Lorvane.Playtest;

/// <summary>
/// The cubes a fight brought home are one number wherever the player reads it: the HUD's count as the fight ends is the count
/// on the result's score panel, and the points they gave beside it say that they are points.
/// </summary>
internal static class ResultCubes
{
    /// <summary>The HUD's cube count as it stands, or null with no HUD up.</summary>
    public static string? ShownInHud() => Scenes.FindAll<InGameUIController>().FirstOrDefault()?._scoreBoardCube?._textCount?.getText();

    private const string PointsUnit = " pts";

    /// <summary>
    /// Fails when the result's score panel counts other cubes than the HUD showed at the fight's end, or writes their points as
    /// anything but the result's figure with its unit.
    /// </summary>
    public static void Check(PlaytestGame game, InGameResult result, string? hudCubes, string where)
    {
        var panel = result.ResultUI?.Score ?? game.Fail<InGameResultScoreUI>($"{where}: the result has no score panel.");
        if (hudCubes != null && panel.ShownCubes != hudCubes)
            game.Fail($"{where}: the HUD showed Cubes {hudCubes} as the fight ended, and the result shows Cubes {panel.ShownCubes}.");
        var points = panel.ShownCubePoints;
        if (!points.EndsWith(PointsUnit, StringComparison.Ordinal) || !ShownAmount.Reads(points[..^PointsUnit.Length], panel.CubePoints))
            game.Fail($"{where}: the cubes' points read \"{points}\" beside Cubes {panel.ShownCubes}, not {panel.CubePoints}{PointsUnit}.");
    }
}
