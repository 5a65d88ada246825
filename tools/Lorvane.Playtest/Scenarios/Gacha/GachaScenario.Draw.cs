using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Gacha;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>One press of a draw button, from the confirmation through the presentation to the board.</summary>
internal static class Draw
{
    public sealed record Drawn(GachaCosts cost, GachaResultUI board, ObjectIDValue[] results);

    /// <param name="skipAll">Skip is pressed over the capsules, so that only the new arrivals come on.</param>
    /// <param name="skipAtShip">In a ships' draw, the ship at whose reveal Skip is pressed; none by default.</param>
    /// <param name="skipAtArrival">In a pilots' draw, the arrival on whose panel Skip is pressed; none by default.</param>
    public static Drawn Press(PlaytestGame game, GachaScreen screen, int button, string what, bool skipAll = false, int skipAtShip = -1, int skipAtArrival = -1)
    {
        var bay = screen.controller!;
        var press = bay.drawButtons[button];
        var cost = press.cost ?? game.Fail<GachaCosts>($"The button of {what} has no cost.");
        long free = NetCacheOrbInfo.Instance.getFree(), paid = NetCacheOrbInfo.Instance.getPaid();
        game.RunSeconds(0.5f);
        game.Click(EventSystem.ScreenCenterOf((RectTransform)press.Transform));
        var confirmation = WaitForDialog<GachaConfirmationDialog>(game);
        game.RunSeconds(0.5f);
        var ask = confirmation.controller!;
        if (ask.dialogType != GachaConfirmationDialogUIController.DialogType.Normal)
            game.Fail($"The confirmation of {what} is of the kind {ask.dialogType}.");
        var spentFree = Math.Min(free, cost.costNum);
        if (ask.diffRow(0) != (free, free - spentFree) || ask.diffRow(1) != (paid, paid - (cost.costNum - spentFree)))
            game.Fail($"The confirmation of {what} shows free {ask.diffRow(0)} and paid {ask.diffRow(1)} for a cost of {cost.costNum} from {free} free and {paid} paid.");
        game.Shot($"gacha-confirm-{cost.multiNum}");
        // The button that tells of payments is the window's own, not something beside it.
        LayoutCheck.Within(game, $"the confirmation of {what}", LayoutCheck.Node(game, ask.SceneObject, "funds"), LayoutCheck.Node(game, ask.SceneObject, "window"));
        game.Click("OK");

        var appear = bay.appear!;
        game.WaitUntil(() => appear.currentState is GachaAppearController.State.TimeLineCharacterPlay or GachaAppearController.State.TimeLineStrikeShipPlay
            && appear.player?.currentState == TimeLinePlayerBase.State.Play, $"the first block of {what} (the presentation stands at {appear.currentState}, its player at {appear.player?.currentState.ToString() ?? "none"})");
        if (appear.currentState == GachaAppearController.State.TimeLineStrikeShipPlay)
        {
            ShipDraw.Watch(game, appear, what, cost.multiNum, skipAtShip);
            return showBoard(game, bay, appear, cost, what, free - spentFree);
        }

        game.RunSeconds(3);
        if (appear.blockType != TimeLinePlayerBase.BlockType.TimeLineA)
            game.Fail($"The presentation of {what} went on past the launcher without a tap.");
        game.Shot($"gacha-launcher-{cost.multiNum}");
        checkCapsules(game, appear, what);
        s_capsulesSkipAt = ClickTargets.Find("Skip")?.Point;
        if (skipAll)
        {
            game.Click("Skip");
        }
        else
        {
            game.Click("Click to open");
            watchBlocks(game, appear, what, cost.multiNum);
        }

        var skips = new SkipWatch(skipAll ? SkipWatch.AtCapsules : null);
        passEntrances(game, appear, what, skips, skipAtArrival);
        skips.Check(game, appear, what);
        return showBoard(game, bay, appear, cost, what, free - spentFree);
    }

    private static Drawn showBoard(PlaytestGame game, GachaScreenUIController bay, GachaAppearController appear, GachaCosts cost, string what, long freeLeft)
    {
        var board = bay.result!;
        game.WaitUntil(() => board.currentState == GachaResultUI.State.InputWait, $"the board of {what}");
        game.RunSeconds(0.6f);
        checkBoard(game, appear, board, what);
        checkBoardLayout(game, board, what);
        checkAgain(game, board, what);
        if (NetCacheOrbInfo.Instance.getFree() != freeLeft)
            game.Fail($"{what} left {NetCacheOrbInfo.Instance.getFree()} free orbs, not the {freeLeft} that its button said.");
        return new Drawn(cost, board, [.. appear.getGachaResult().Select(result => result._resultId)]);
    }

    /// <summary>
    /// A press with too few orbs: the confirmation says so, and its way on leads to the missions, where orbs are earned;
    /// Back from there goes back to the bay's page.
    /// </summary>
    public static void Short(PlaytestGame game, GachaScreen screen, int button)
    {
        var press = screen.controller!.drawButtons[button];
        game.RunSeconds(0.5f);
        game.Click(EventSystem.ScreenCenterOf((RectTransform)press.Transform));
        var confirmation = WaitForDialog<GachaConfirmationDialog>(game);
        game.RunSeconds(0.5f);
        if (confirmation.controller!.dialogType != GachaConfirmationDialogUIController.DialogType.Failure)
            game.Fail("A draw that the player cannot pay was not refused.");
        game.Shot("gacha-short");
        var page = screen.controller.GetCurrentGachaID();
        game.Click("Get orbs");
        ScreenWaits.WaitForScreen<MissionScreen>(game, missions => missions.currentState == MissionScreen.eState.None && missions.isInteractable);
        game.RunSeconds(0.5f);
        game.Shot("gacha-missions");
        if (Lorvane.Game.Framework.FwAppManager.Instance.gameConfig._selectedGachaId != page)
            game.Fail("The way to the missions did not keep the page to come back to.");
        game.Back();
        ScreenWaits.WaitForScreen<GachaScreen>(game);
    }

    private static void watchBlocks(PlaytestGame game, GachaAppearController appear, string what, uint multi)
    {
        const int framesIntoBlock = 10;
        List<TimeLinePlayerBase.BlockType> seen = [];
        int frames = 0;
        game.WaitUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != appear.blockType)
                (seen, frames) = ([.. seen, appear.blockType], 0);
            if (++frames == framesIntoBlock)
                game.Shot($"gacha-block-{seen[^1]}-{multi}");
            return appear.currentState != GachaAppearController.State.TimeLineCharacterPlay;
        }, $"the balls of {what}");
        var expected = new[] { TimeLinePlayerBase.BlockType.TimeLineB, TimeLinePlayerBase.BlockType.TimeLineC, TimeLinePlayerBase.BlockType.TimeLineD, TimeLinePlayerBase.BlockType.TimeLineE };
        if (!seen.SequenceEqual(expected) && !seen.Skip(1).SequenceEqual(expected))
            game.Fail($"The blocks of {what} played as {string.Join(' ', seen)}.");
    }

    /// <summary>Where Skip stood over the last draw's capsules, on the screen.</summary>
    private static Vector2? s_capsulesSkipAt;

    /// <summary>How far apart, in reference units, the capsules' Skip and an arrival's may stand and still read as one button.</summary>
    private const float SkipDrift = 12f;

    // A player looks for Skip in one place, over the capsules and over every arrival alike.
    private static void checkSkipStaysPut(PlaytestGame game, string what)
    {
        var skipAt = ClickTargets.Find("Skip")?.Point;
        if (skipAt is not { } here || s_capsulesSkipAt is not { } there || Vector2.Distance(here, there) > SkipDrift)
            game.Fail($"Skip stands at {skipAt} over an arrival of {what}, and at {s_capsulesSkipAt} over its capsules.");
    }

    private static void passEntrances(PlaytestGame game, GachaAppearController appear, string what, SkipWatch skips, int skipAtArrival)
    {
        HashSet<uint> wordsShot = [], posesShot = [];
        for (int shown = 0; ; shown++)
        {
            game.WaitUntil(() => appear.currentState is GachaAppearController.State.Play or GachaAppearController.State.End, $"an entrance of {what} to begin");
            if (appear.currentState == GachaAppearController.State.End)
                return;
            skips.Arrived(appear.presentedIndex);
            game.RunSeconds(1.2f);
            checkWords(game, appear, what);
            checkCapsule(game, appear, what);
            checkSkipStaysPut(game, what);
            if (shown == 0)
                game.Shot($"gacha-entrance-coming-{kindOf(appear)}");
            else if (wordsShot.Add(appear.getGachaResult()[appear.presentedIndex]._resultId.getInitRarity()))
                game.Shot($"gacha-entrance-words-{appear.getGachaResult()[appear.presentedIndex]._resultId.getInitRarity()}");

            game.WaitUntil(() => appear.currentState is GachaAppearController.State.PlayWait or GachaAppearController.State.End, $"an entrance of {what}");
            if (appear.currentState == GachaAppearController.State.End)
                return;
            game.WaitUntil(() => appear.charaUI?.isInputReady == true, "the entrance to land");
            uint rarity = appear.getGachaResult()[appear.presentedIndex]._resultId.getInitRarity();
            if (shown == 0)
                game.Shot($"gacha-entrance-{kindOf(appear)}");
            else if (posesShot.Add(rarity))
                game.Shot($"gacha-entrance-pose-{rarity}");
            if (appear.filmingCamera != appear.appearCamera?.getCamera() || appear.viewModel?.SceneObject.IsActiveInTree != true)
                game.Fail($"An entrance of {what} does not film its unit on the pad with the arrival's camera.");
            checkPose(game, appear, what);
            if (string.IsNullOrEmpty(appear.charaUI!.shownName))
                game.Fail($"An entrance of {what} shows no name.");
            checkRarity(game, appear, what);
            if (shown == skipAtArrival)
            {
                game.Shot("gacha-entrance-skip");
                skips.Pressed(appear.presentedIndex);
                game.Click("Skip");
            }
            else
            {
                game.Click(EventSystem.ScreenCenterOf((RectTransform)appear.charaUI.Transform));
            }

            game.RunFrames(2);
        }
    }

    /// <summary>
    /// Once Skip is pressed, over the capsules or over an arrival, the show passes over the repeats: every new unit after that
    /// point still comes on, in the order drawn, and no repeat does, so that one press does what a player asked of it.
    /// </summary>
    private sealed class SkipWatch(int? skippedAt)
    {
        /// <summary>Skip over the capsules comes before every arrival.</summary>
        public const int AtCapsules = -1;

        private readonly List<int> _arrivals = [];
        private int? _skippedAt = skippedAt;

        public void Pressed(int index) => _skippedAt = index;

        public void Arrived(int index) => _arrivals.Add(index);

        public void Check(PlaytestGame game, GachaAppearController appear, string what)
        {
            if (_skippedAt is not { } at)
                return;
            var results = appear.getGachaResult();
            var expected = Enumerable.Range(at + 1, Math.Max(0, results.Length - at - 1)).Where(index => results[index]._isNew).ToList();
            var after = _arrivals.Where(index => index > at).ToList();
            if (!after.SequenceEqual(expected))
                game.Fail($"After Skip at {(at == AtCapsules ? "the capsules" : $"arrival {at + 1}")} of {what}, arrivals {string.Join(", ", after.Select(index => index + 1))} came on, where the new ones are {string.Join(", ", expected.Select(index => index + 1))}.");
        }
    }

    // An arrival begins with the unit's own words on their board, before the unit itself comes onto the pad.
    private static void checkWords(PlaytestGame game, GachaAppearController appear, string what)
    {
        var words = appear.charaUI?._messageUI;
        var line = words?._messageTexts.FirstOrDefault()?.getText();
        if (words?.SceneObject.IsActiveInTree != true || string.IsNullOrEmpty(line) || appear.viewModel?.SceneObject.IsActive == true)
            game.Fail($"An entrance of {what} does not begin with the unit's words ('{line}') before the unit comes on.");
        // The words stand once: a larger faded copy rang out from them and read as the line written twice.
        var copies = words!.SceneObject.GetComponentsInChildren<TextGraphic>().Count(text => text.Text == line);
        if (copies != 1)
            game.Fail($"An entrance of {what} writes its words '{line}' {copies} times on the board.");
    }

    // The panel has landed as many stars as the unit's rarity gives, and marks it new only the first time.
    private static void checkRarity(PlaytestGame game, GachaAppearController appear, string what)
    {
        var panel = appear.charaUI!;
        var shown = appear.getGachaResult()[appear.presentedIndex];
        var landed = panel._starBaseUI?.getStarObject().Count(star => star.OrNull()?.isStay() == true);
        if (landed != shown._resultId.getInitRarity() + 1)
            game.Fail($"The panel of {panel.shownName} in {what} landed {landed} stars for rarity {shown._resultId.getInitRarity()}.");
        if (panel._newUI?.SceneObject.IsActive != shown._isNew)
            game.Fail($"The panel of {panel.shownName} in {what} shows its new tag as {panel._newUI?.SceneObject.IsActive}.");
    }

    // The launcher holds one capsule for each result, in the colour of that result's rarity, filmed on the deck.
    private static void checkCapsules(PlaytestGame game, GachaAppearController appear, string what)
    {
        if (appear.player?.boundObjects.GetValueOrDefault("Launcher")?.GetComponentInChildren<TimeLineBallRoot>() is not { } capsules)
        {
            game.Fail($"The launcher of {what} holds no capsules.");
            return;
        }

        var shown = capsules.models.Select(model => model?.SceneObject.Name ?? "").ToList();
        var expected = appear.getGachaResult().Select(result => $"Pf_Gacha_Ball_S{result._resultId.getInitRarity():D2}").ToList();
        if (!shown.SequenceEqual(expected) || capsules.SceneObject.Layer != Lorvane.Game.Screens.Quest.UIStageViewer.StageLayer)
            game.Fail($"The launcher of {what} shows the capsules [{string.Join(' ', shown)}] for [{string.Join(' ', expected)}], on layer {capsules.SceneObject.Layer}.");
        if (appear.filmingCamera?.SceneObject.GetComponent<PostLayer>()?.Volume?.Profile?.Name != "Pste_Gacha_CharcSpace0")
            game.Fail($"The deck of {what} is not filmed through the look of deep space.");
        checkInsideCage(game, capsules, what);
    }

    // The cage's bars stand on a circle round the launcher's dome, as high as the dome's roof: every capsule, a ball of the
    // capsule's half height round its middle, stays within them.
    private const float CageInside = 1.12f - 0.03f;
    private const float CageHeight = 1.8f;
    private const float CapsuleRadius = 0.25f;

    private static void checkInsideCage(PlaytestGame game, TimeLineBallRoot capsules, string what)
    {
        if (capsules.Transform.Parent is not { } dome)
            return;
        foreach (var model in capsules.models)
        {
            if (model.OrNull() is not { } capsule)
                continue;
            var middle = dome.WorldToLocalPoint(capsule.Transform.LocalToWorldPoint(new Vector3(0, CapsuleRadius, 0)));
            var rim = dome.WorldToLocalPoint(capsule.Transform.LocalToWorldPoint(new Vector3(CapsuleRadius, CapsuleRadius, 0)));
            float radius = (rim - middle).Length;
            float outward = MathF.Sqrt(middle.X * middle.X + middle.Z * middle.Z) + radius;
            if (outward > CageInside || middle.Y + radius > CageHeight || middle.Y - radius < 0)
                game.Fail($"A capsule of {what} pokes through the launcher's cage: it reaches {outward:0.00} out and {middle.Y + radius:0.00} up.");
        }
    }

    // While the words show, a capsule in the arrival's rarity colour stands on the pad, so that the pad is never bare and the colour
    // tells the rarity before the name does.
    private static void checkCapsule(PlaytestGame game, GachaAppearController appear, string what)
    {
        var shown = appear.getGachaResult()[appear.presentedIndex]._resultId.getInitRarity();
        var capsule = appear.padCapsule.model;
        if (capsule?.SceneObject.IsActiveInTree != true || !capsule.SceneObject.Name.Contains($"S{Math.Min(shown, 2):D2}", StringComparison.Ordinal))
            game.Fail($"No capsule of rarity {shown} stands on the pad during the words of {what} ({capsule?.SceneObject.Name ?? "none"}).");
        if (appear.stageSet?._rarityLights.Any(light => light.OrNull()?.IsActive == true) == true)
            game.Fail($"The deck of {what} still stands in an earlier arrival's light during the words.");
    }

    // An arrival holds its pose, and its camera its place, at the moment the panel shows; a pilot strikes it in its entrance clip.
    private static void checkPose(PlaytestGame game, GachaAppearController appear, string what)
    {
        var unit = appear.viewModel!;
        float cameraAt = appear.appearCamera?.getPlayableAnimator()?.getCurrentTime() ?? 0;
        bool isPilot = appear.charaUI?.shownId.isChara() == true;
        if (isPilot && (unit.getAnimClips(0)?.Name.Contains("Appear", StringComparison.Ordinal) != true || MathF.Abs(unit.getCurrentTime() - GachaAppearController.PAUSE_TIME) > 0.05f))
            game.Fail($"A pilot of {what} holds {unit.getAnimClips(0)?.Name} at {unit.getCurrentTime()} s, not its entrance at {GachaAppearController.PAUSE_TIME} s.");
        if (MathF.Abs(cameraAt - GachaAppearController.PAUSE_TIME) > 0.05f)
            game.Fail($"The arrival's camera of {what} holds at {cameraAt} s.");
        checkFacing(game, appear, what);
    }

    // The pilot turns its face to the camera as it strikes its pose: its head looks within about 25 degrees of the lens.
    private const float MinFacing = 0.9f;

    private static void checkFacing(PlaytestGame game, GachaAppearController appear, string what)
    {
        if (appear.viewModel?.Transform.Find("Body/Head") is not { } head || appear.appearCamera?.getCamera() is not { } camera)
            return;
        var toCamera = (camera.Transform.Position - head.Position).Normalized;
        float facing = Vector3.Dot(head.Forward, toCamera);
        if (facing < MinFacing)
            game.Fail($"{appear.charaUI?.shownName} of {what} strikes its pose facing away from the camera ({facing:0.00}).");
    }

    private static string kindOf(GachaAppearController appear) =>
        appear.getGachaResult().FirstOrDefault()?._resultId.isChara() == true ? "pilot" : "ship";

    // The boards of a ten-draw stand apart at their grid's scale, the points before the draw stand clear of the arrow, a new mark
    // leaves the unit's element in sight, and what a duplicate brings stands under its unit's frame, clear of the unit's stars.
    private static void checkBoardLayout(PlaytestGame game, GachaResultUI board, string what)
    {
        var where = $"the board of {what}";
        var points = LayoutCheck.Node(game, board.SceneObject, "points");
        LayoutCheck.Apart(game, where, LayoutCheck.Node(game, points.SceneObject, "pointsArrow"), LayoutCheck.Node(game, points.SceneObject, "before"), LayoutCheck.Node(game, points.SceneObject, "after"));
        var shown = board.boards.Select(one => one.OrNull()).OfType<GachaResultBoardUI>().Where(one => one.SceneObject.IsActiveInTree).ToList();
        foreach (var one in shown)
        {
            LayoutCheck.Apart(game, where, (RectTransform)one.Transform, [.. shown.Where(other => other != one).Select(other => (RectTransform)other.Transform)]);
            var mark = LayoutCheck.Node(game, one.SceneObject, "new");
            if (mark.SceneObject.IsActiveInTree && one.SceneObject.GetComponentsInChildren<BaseCharaIconSet>().FirstOrDefault()?._attributeIconImg?.Transform is RectTransform element)
                LayoutCheck.Apart(game, where, mark, element);
            var piece = LayoutCheck.Node(game, one.SceneObject, "piece");
            if (!piece.SceneObject.IsActiveInTree)
                continue;
            var parts = one.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true);
            LayoutCheck.Apart(game, where, piece, [.. parts.Where(part => part.Name is "frame" or "stars")]);
        }
    }

    // The board's draw-again button says how many it draws, on one line and whole: it once read only "Again", its number cut off.
    private static void checkAgain(PlaytestGame game, GachaResultUI board, string what)
    {
        var again = LayoutCheck.Node(game, board.SceneObject, "again");
        if (!again.SceneObject.IsActiveInTree)
            return;
        var count = LayoutCheck.Node(game, again.SceneObject, "count").SceneObject.GetComponent<TextGraphic>()!;
        if (!System.Text.RegularExpressions.Regex.IsMatch(count.Text, "\u00D7[0-9]+$") || count.LineCount != 1 || CaptionFit.fault(count) != null)
            game.Fail($"The draw-again button of {what} reads \"{count.Text}\" on {count.LineCount} lines ({CaptionFit.fault(count) ?? "fits"}), not whole with its number of draws.");
    }

    private static void checkBoard(PlaytestGame game, GachaAppearController appear, GachaResultUI board, string what)
    {
        var results = appear.getGachaResult();
        for (int i = 0; i < results.Length; i++)
        {
            var shown = board.boards[i]!;
            if (shown._id != results[i]._resultId || shown._rarity != results[i]._resultId.getInitRarity())
                game.Fail($"Board {i} of {what} shows {shown._id.hexString()} at rarity {shown._rarity}.");
            if (shown.frameSprite?.Name != $"Spr_GachaFrame{shown._rarity}")
                game.Fail($"Board {i} of {what} has the frame {shown.frameSprite?.Name} for rarity {shown._rarity}.");
            if (shown.isNewShown != results[i]._isNew)
                game.Fail($"Board {i} of {what} marks new as {shown.isNewShown}.");
            var id = results[i]._resultId;
            bool owned = id.isChara() ? NetCacheCharaInfo.Instance.getAll().Values.Any(chara => chara.commonMaster.objId == id)
                : NetCacheStrikeShipInfo.Instance.getAll().Values.Any(ship => ship.commonMaster.objId == id);
            if (!owned)
                game.Fail($"{id.hexString()} of {what} is not among the player's units.");
        }
    }
}
