using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.UI;
using Block = Lorvane.Game.Screens.Gacha.TimeLinePlayerBase.BlockType;

namespace Lorvane.Playtest;

/// <summary>
/// A ships' draw watched block by block: the hatch waits for a tap, then the first ship comes up through it and each further one
/// in through the last one's take-off, each turning on display until a tap. Skip, pressed during a later ship, ends it at once.
/// </summary>
internal static class ShipDraw
{
    private const int FramesIntoBlock = 10;

    // A second picture of each block, late in it: the ship risen, revealed or half gone.
    private const int FramesLateInBlock = 30;

    /// <summary>From block A held to the end; with <paramref name="skipAtShip"/>, Skip is pressed as that ship is revealed.</summary>
    public static void Watch(PlaytestGame game, GachaAppearController appear, string what, uint multi, int skipAtShip = -1)
    {
        game.RunSeconds(3);
        if (appear.blockType != Block.TimeLineA || appear.currentState != GachaAppearController.State.TimeLineStrikeShipPlay)
            game.Fail($"The hatch of {what} went on without a tap, to {appear.blockType}.");
        checkFilmed(game, appear, what, "the hatch", "Hatch");
        game.Shot($"gacha-ship-hatch-{multi}");
        game.Click("Click to open");

        int ships = appear.getGachaResult().Length;
        List<Block> seen = [];
        List<Block> expected = [Block.TimeLineB, Block.TimeLineC, Block.TimeLineD, Block.TimeLineE];
        for (int ship = 0; ship < ships; ship++)
        {
            if (ship > 0)
                expected.AddRange([Block.TimeLineF, Block.TimeLineD, Block.TimeLineE]);
            if (ship == skipAtShip)
            {
                watchUntil(game, appear, seen, Block.TimeLineD, what, multi);
                game.Click("Skip");
                game.WaitUntil(() => appear.isEnd(), $"skip to end {what}");
                expected.RemoveRange(seen.Count, expected.Count - seen.Count);
                break;
            }

            watchUntil(game, appear, seen, Block.TimeLineE, what, multi);
            onDisplay(game, appear, what, ship, multi);
            game.Click("Click to go on");
        }

        game.WaitUntil(appear.isEnd, $"the end of {what}");
        if (!seen.SequenceEqual(expected))
            game.Fail($"The blocks of {what} played as {string.Join(' ', seen)}, not {string.Join(' ', expected)}.");
    }

    // Notes every block as it starts, with a picture a few frames into it, until a new block awaited has shown for a while.
    private static void watchUntil(PlaytestGame game, GachaAppearController appear, List<Block> seen, Block awaited, string what, uint multi)
    {
        int frames = 0, before = seen.Count;
        game.WaitUntil(() =>
        {
            if (appear.player?.currentState == TimeLinePlayerBase.State.Play && (seen.Count == 0 || seen[^1] != appear.blockType))
            {
                seen.Add(appear.blockType);
                frames = 0;
            }

            if (++frames is FramesIntoBlock or FramesLateInBlock && seen.Count > before && seen.Count <= 8)
                game.Shot($"gacha-ship-{seen.Count}-{seen[^1]}-{multi}{(frames == FramesLateInBlock ? "-late" : "")}");
            return seen.Count > before && seen[^1] == awaited && frames > FramesIntoBlock;
        }, $"block {awaited} of {what} (at {appear.blockType})");
    }

    // On display the ship is the one drawn, turning over the lift in its rarity's light, filmed by the block's own camera; the loop
    // goes round and round until the tap.
    private static void onDisplay(PlaytestGame game, GachaAppearController appear, string what, int ship, uint multi)
    {
        game.RunSeconds(4.5f);
        if (appear.blockType != Block.TimeLineE || appear.presentedShip != ship)
            game.Fail($"Ship {ship} of {what} left its display without a tap, for {appear.blockType}.");
        checkFilmed(game, appear, what, $"ship {ship}", "Ship");
        var shown = appear.player!.boundObjects["Ship"];
        var expected = appear.getGachaResult()[ship]._resultId;
        var resId = Lorvane.Game.MasterData.DataTableStrikeship._Data?.getRecordFromIndexKey(expected.StrikeShipId, true)?.res_id ?? 0;
        if (!shown.Name.StartsWith($"Pf_SS{resId:D4}", StringComparison.Ordinal))
            game.Fail($"Ship {ship} of {what} shows {shown.Name}, not {expected.hexString()}.");
        if (appear.stageSet?._rarityLights.Count(light => light.OrNull()?.IsActive == true) != 1)
            game.Fail($"Ship {ship} of {what} is not lit in its rarity's colour.");
        checkRarityPanel(game, appear, what, ship);
        checkFacing(game, appear, what, ship, shown);
        if (ship == 0)
            game.Shot($"gacha-ship-display-{multi}");
    }

    // On display the ship sways to show its flanks, its nose never more than about 40 degrees from the camera.
    private const float MinFacing = 0.75f;

    private static void checkFacing(PlaytestGame game, GachaAppearController appear, string what, int ship, SceneObject shown)
    {
        if (shown.Transform.Find("Frame") is not { } frame || appear.filmingCamera is not { } camera)
            return;
        float facing = Vector3.Dot(frame.Forward, (camera.Transform.Position - frame.Position).Normalized);
        if (facing < MinFacing)
            game.Fail($"Ship {ship} of {what} turns from the camera on its display ({facing:0.00}).");
    }

    // Over the display, the ship's rarity panel names it, has landed its stars and tags it if it is new.
    private static void checkRarityPanel(PlaytestGame game, GachaAppearController appear, string what, int ship)
    {
        var result = appear.getGachaResult()[ship];
        var name = Lorvane.Game.Screens.GameTextUtility.getName(result._resultId);
        if (appear.player!.boundObjects.GetValueOrDefault("Rarity")?.GetComponent<TimeLineRarityUI>() is not { } panel || !panel.SceneObject.IsActiveInTree)
        {
            game.Fail($"Ship {ship} of {what} shows no rarity panel.");
            return;
        }

        var landed = panel.starBase?.getStarObject().Count(star => star.OrNull()?.isStay() == true);
        if (panel.shownName != name || landed != result._resultId.getInitRarity() + 1 || panel.newMark?.SceneObject.IsActive != result._isNew)
            game.Fail($"The rarity panel of ship {ship} of {what} shows '{panel.shownName}' with {landed} stars, new {panel.newMark?.SceneObject.IsActive}.");
    }

    private static void checkFilmed(PlaytestGame game, GachaAppearController appear, string what, string thing, string track)
    {
        var bound = appear.player?.boundObjects.GetValueOrDefault(track);
        var camera = appear.player?.boundObjects.GetValueOrDefault("Camera")?.GetComponentInChildren<Camera>();
        if (bound?.IsActiveInTree != true || bound.Layer != Lorvane.Game.Screens.Quest.UIStageViewer.StageLayer)
            game.Fail($"{thing} of {what} is not on the deck.");
        if (camera == null || appear.filmingCamera != camera)
            game.Fail($"{thing} of {what} is not filmed by its block's camera.");
        if (appear.filmingCamera?.SceneObject.GetComponent<PostLayer>()?.Volume?.Profile?.Name != "Pste_Gacha_Ship")
            game.Fail($"The deck of {what} is not filmed through the ships' look.");
    }
}
