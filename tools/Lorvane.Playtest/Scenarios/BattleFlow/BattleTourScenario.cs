using Lorvane.Data;
using Lorvane.Game.Battle;
using Lorvane.Game.Foundation;
using Lorvane.Game.Presentation;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>
/// A pilot flies the first quest and stops at each moment a player would remember: the start, the fight with the HUD, a skill with
/// its cut-in, the boss warning, the menu and the result. It fails where the HUD shows a button without its picture, or where
/// the enemies on the field have no model.
/// </summary>
internal static class BattleTourScenario
{
    [Scenario("battle-tour", Description = "Flies the first quest and looks at its start, the fight with the HUD, a skill's cut-in, the boss warning, the menu and the result.")]
    private static void BattleTour(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Lyra");
        BattleLaunch.StartSoloBattle(game, game.Options.Stage ?? BattleLaunch.DefaultStage, BattleLaunch.StarterEquipment(pilotId: 1, shipId: 1));

        WatchStageEntry(game);
        var root = WaitForState(game, null, InGameProgress.State.Appearance, 120);
        WatchWarpIn(game, root);
        WaitForState(game, root, InGameProgress.State.MissionStart, 30);
        game.RunSeconds(0.6f);
        game.Shot("tour-mission-start");
        WaitForState(game, root, InGameProgress.State.Stay, 30);
        game.RunSeconds(1.5f);
        var hud = root.UIManager?.UIController ?? game.Fail<InGameUIController>("The battle has no HUD.");
        CheckSkillButtons(game, hud);
        game.WaitUntil(() => IsOnScreen(hud._skillIconChara), "the HUD to come in after the opening lines", seconds: 30);
        game.RunSeconds(0.5f);
        game.Shot("tour-fight");
        CheckEnemiesShown(game, root);
        CheckConditionShown(game, hud);

        UseStrikeSkill(game, hud);
        UsePilotSkillByKey(game, hud);
        OpenAndCloseMenu(game, hud);
        CheckFrameSkip(game);
        WaitForBossWarning(game, root, hud);

        var bot = new BattleBot(game, root, BattlePlan.Fight);
        bot.FlyUntilDecided();
        if (bot.Outcome != "StageClear")
            game.Fail($"The squad did not clear the stage: {bot.Report()}");
        var clearBanner = hud._signal._animators.ElementAtOrDefault((int)InGameUISignal.SignalType.MissionClear);
        game.WaitUntil(() => clearBanner?.SceneObject.IsActiveInTree == true, "the clear's banner", seconds: 10);
        game.RunSeconds(0.8f);
        game.Shot("tour-decided");
        CheckCountsStandStill(game, hud);
        game.WaitUntil(() => Scenes.FindAll<InGameResult>().FirstOrDefault()?.ResultUI?.Score.CurrentState == InGameResultScoreUI.State.End,
            "the result to count up to its rank", seconds: 90);
        game.RunSeconds(0.5f);
        game.Shot("tour-result");
        ExpectTheSquadOnTheResult(game, root);
        if (Scenes.FindAll<InGameResult3DController>().FirstOrDefault() is not { } stage || !stage.IsFilming)
            game.Fail("The result shows no stage behind its panels: its camera is not filming.");
    }

    /// <summary>The result names a member for every ship that launched, each under the name that flew it.</summary>
    private static void ExpectTheSquadOnTheResult(PlaytestGame game, InGameManager root)
    {
        var flown = Enumerable.Range(0, (int)InGameDef.DockingPos.__Count__)
            .Select(pos => root.getEquipData((InGameDef.DockingPos)pos)?.userName).OfType<string>().ToList();
        var rows = Scenes.FindAll<InGameResult>().FirstOrDefault()?.ResultUI?.Members
            .Where(row => row?.SceneObject.IsActiveInTree == true).OfType<InGameResultMemberUI>().ToList() ?? [];
        if (flown.Count == 0 || rows.Count != flown.Count)
            game.Fail($"The result shows {rows.Count} members for the {flown.Count} ships that launched.");

        // Alone, every ship is the player's own: each row names the pilot that flew it, not the player four times over, and
        // bears that pilot's own level under a caption that says so, not the player's rank beside every pilot.
        var names = rows.Select(row => row.ShownName).ToList();
        var player = Lorvane.Game.Network.NetCachePlayerInfo.Instance.get();
        if (names.Distinct().Count() != names.Count || names.Contains(player?.nickName ?? ""))
            game.Fail($"The solo result names its rows {string.Join(", ", names)}, not each pilot.");
        var levelCaption = FwUISSManager.MessageManager?.getMessage(Lorvane.Game.MessageLabels.ingame.result.CAPTION_PILOT_LEVEL);
        string levelOf(string pilotName) => Lorvane.Game.Network.NetCacheCharaInfo.Instance.getAll().Values
            .Where(pilot => Lorvane.Game.Screens.GameTextUtility.getName(pilot.commonMaster.objId) == pilotName)
            .Select(pilot => pilot.lv.ToString(System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault() ?? "none";
        if (rows.Find(row => row.ShownLevelCaption != levelCaption || row.ShownRank != levelOf(row.ShownName)) is { } stale)
            game.Fail($"{stale.ShownName}'s row of the result reads {stale.ShownLevelCaption} {stale.ShownRank}, not its pilot's {levelCaption} {levelOf(stale.ShownName)}.");
        ResultMemberCards.Check(game, Scenes.FindAll<InGameResult>().First().ResultUI!);
    }

    /// <summary>A stage with an opening plays it before the battle is built, and it ends by itself when nobody clicks.</summary>
    private static void WatchStageEntry(PlaytestGame game)
    {
        if (string.IsNullOrEmpty(Lorvane.Game.MasterData.DataTableQuestStage._Data?.getStageEntryName(game.Options.Stage ?? BattleLaunch.DefaultStage, false)))
            return;
        InGameStageEntry? entry = null;
        game.WaitUntil(() => (entry = Scenes.FindAll<InGameStageEntry>().FirstOrDefault()) != null, "the stage's opening", seconds: 60);
        game.WaitUntil(() => entry!.IsStarted && FwUIManager.checkInstance() && !FwUIManager.Instance.isDuringFade(), "the opening to come out of the dark", seconds: 20);
        game.RunSeconds(1.6f);
        game.Shot("tour-stage-entry");
        game.WaitUntil(() => !entry.IsAlive(), "the opening to end by itself", seconds: 30);
    }

    /// <summary>The squad's ships warp down one after another, each in a column of light where it lands.</summary>
    private static void WatchWarpIn(PlaytestGame game, InGameManager root)
    {
        var particle = InGameDef.APPEARANCE_PARTICLE_ID;
        game.WaitUntil(() => ParticleAcc.isParticleLoadFinish((DataRecordParticle.Particle)particle), "the warp's particle to load", seconds: 30);
        game.WaitUntil(() => Scenes.FindAll<FwParticle>().Count(effect => effect.getResName().Contains("BaseAppear", StringComparison.Ordinal) && effect.isParticlePlaying()) >= 2,
            "two ships to warp in, each in its column of light", seconds: 10);
        game.Shot("tour-warp-in");
    }

    private static InGameManager WaitForState(PlaytestGame game, InGameManager? root, InGameProgress.State state, float seconds)
    {
        game.WaitUntil(() => (root ??= InGameManager.Instance)?.ReplicatorManager?.Progress?.CurrentState >= state, $"the battle's {state}", seconds);
        return root!;
    }

    private static bool IsOnScreen(Component? widget) =>
        widget?.Transform is RectTransform rect && EventSystem.ScreenCenterOf(rect) is var at && at.X is > 0 and < 1920 && at.Y is > 0 and < 1080;

    /// <summary>Each enemy on the field has a view that holds its model while the camera sees it.</summary>
    private static void CheckEnemiesShown(PlaytestGame game, InGameManager root)
    {
        var graphics = root.GraphicsManager ?? game.Fail<InGameGraphicsManager>("The battle has no views.");
        game.WaitUntil(() => graphics.Objects.OfType<InGameGraphicsEnemy>().Any(enemy => enemy.Model != null), "an enemy's model on the field", seconds: 30);
    }

    /// <summary>Every skill button of the player's ship shows the skill's picture.</summary>
    private static void CheckSkillButtons(PlaytestGame game, InGameUIController hud)
    {
        foreach (var (name, button) in new[] { ("character", hud._skillIconChara), ("ship", hud._skillIconShip), ("friend", hud._skillIconFriend), ("strike", hud._skillIconStrike) })
        {
            var icon = button?._icon?._image;
            game.WaitUntil(() => icon?.Sprite != null && icon.Enabled, $"the {name} skill button's picture", seconds: 5);
        }
    }

    /// <summary>Steers with the keys while the mouse presses the strike skill once it has charged, and looks at the pilot's cut-in.</summary>
    private static void UseStrikeSkill(PlaytestGame game, InGameUIController hud)
    {
        var skill = hud._skillIconStrike ?? game.Fail<InGameUISkillIcon>("The HUD has no strike skill button.");
        game.WaitUntil(() => skill.ActiveState is InGameUISkillIcon.State.On or InGameUISkillIcon.State.OverFull, "the strike skill to charge", seconds: 90);
        InputQueue.SetKey(Key.W, isDown: true);
        game.RunSeconds(0.3f);
        game.Click("strikeSkill");
        game.WaitUntil(() => hud.isPlayingSkillCutInAnim(), "the skill's cut-in", seconds: 5);
        game.RunSeconds(0.4f);
        game.Shot("tour-cut-in");
        InputQueue.SetKey(Key.W, isDown: false);
        game.WaitUntil(() => !hud.isPlayingSkillCutInAnim(), "the cut-in to end", seconds: 10);
    }

    /// <summary>The pilot's skill goes off from its key, 3, as it would from a click on its button.</summary>
    private static void UsePilotSkillByKey(PlaytestGame game, InGameUIController hud)
    {
        var skill = hud._skillIconChara ?? game.Fail<InGameUISkillIconChara>("The HUD has no pilot skill button.");
        game.WaitUntil(() => skill.ActiveState is InGameUISkillIcon.State.On or InGameUISkillIcon.State.OverFull, "the pilot skill to charge", seconds: 90);
        game.Hold(Key.Digit3, 0.2f);
        game.WaitUntil(() => skill.ActiveState is not (InGameUISkillIcon.State.On or InGameUISkillIcon.State.OverFull) || hud.isPlayingSkillCutInAnim(),
            "the pilot skill to go off by its key", seconds: 5);
        game.WaitUntil(() => !hud.isPlayingSkillCutInAnim(), "the cut-in to end", seconds: 10);
    }

    /// <summary>Once the clear is shown no skill can be used, so the counts on the buttons stand where the fight left them.</summary>
    private static void CheckCountsStandStill(PlaytestGame game, InGameUIController hud)
    {
        InGameUISkillIcon?[] skills = [hud._skillIconChara, hud._skillIconShip, hud._skillIconFriend, hud._skillIconStrike];
        string Counts() => string.Join(" ", skills.Select(skill => skill?._countText?.SceneObject.IsActiveInTree == true ? skill.CountText : "-"));
        var before = Counts();
        game.RunSeconds(2.5f);
        if (Counts() != before)
            game.Fail($"After the clear the skill buttons still count down: {before}, then {Counts()}.");
        if (skills.All(skill => skill?._countText?.SceneObject.IsActiveInTree != true))
            Console.WriteLine("Every skill had charged when the fight was decided; no count was there to stop.");
    }

    /// <summary>Under the clock the HUD says what the stage asks of the pilots.</summary>
    private static void CheckConditionShown(PlaytestGame game, InGameUIController hud)
    {
        var shown = hud._conditionText?.getText() ?? "";
        var asked = InGameResourceManager.Instance?.getStageClearConditionText() ?? "";
        if (asked.Length == 0 || shown != asked)
            game.Fail($"The HUD says \"{shown}\" of the stage's task, which is \"{asked}\".");
        CheckConditionPlated(game, hud);
    }

    /// <summary>
    /// The line stands on a plate that holds it whole, as the HUD's other texts do: bare, the deck's seams ran through it and it
    /// read as struck out.
    /// </summary>
    private static void CheckConditionPlated(PlaytestGame game, InGameUIController hud)
    {
        if (hud._conditionText?.SceneObject.GetComponent<TextGraphic>() is not { Transform: RectTransform line } text)
        {
            game.Fail("The stage's task has no text on the HUD.");
            return;
        }

        var at = LayoutCheck.Bounds(line);
        var width = Math.Min(text.PreferredWidth * (at.Width / Math.Max(line.Rect.Width, 1f)), at.Width);
        var drawn = new Rect(at.Center.X - (width / 2f), at.Y, width, at.Height);
        for (Transform? node = line.Parent; node != null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Image>() is { Enabled: true, Color.A: >= 0.5f } && node is RectTransform rect && node.SceneObject.IsActiveInTree)
            {
                var under = LayoutCheck.Bounds(rect);
                if (under.X <= drawn.X && under.XMax >= drawn.XMax && under.Y <= drawn.Y && under.YMax >= drawn.YMax)
                    return;
                game.Fail($"The stage's task, drawn at {drawn}, reaches past its plate at {under}.");
            }
        }

        game.Shot("condition-bare");
        game.Fail($"The stage's task under the clock, at {drawn}, stands on no plate.");
    }

    /// <summary>At the lowest graphics quality the battle is drawn on every second frame, at any other on every frame.</summary>
    private static void CheckFrameSkip(PlaytestGame game)
    {
        var quality = Option.getValue(Option.Type.SystemGraphicsQuality);
        foreach (var (level, interval) in new[] { (0, 2), (quality, 1) })
        {
            Option.setValue(Option.Type.SystemGraphicsQuality, level);
            Lorvane.Game.Framework.FwMessage2Base.create<Lorvane.Game.Screens.OptionDialogMessage.Update>().send((Option.Type.SystemGraphicsQuality, level, false));
            game.RunFrames(2);
            if (Graphics.FrameInterval != interval)
                game.Fail($"At graphics quality {level} the battle draws every {Graphics.FrameInterval} frames, not every {interval}.");
        }
    }

    /// <summary>The pause button opens the menu and pauses the fight; the back key closes it again.</summary>
    private static void OpenAndCloseMenu(PlaytestGame game, InGameUIController hud)
    {
        var pause = hud._buttons?._menuButton ?? game.Fail<InGameUIButton>("The HUD has no pause button.");
        var at = EventSystem.ScreenCenterOf((RectTransform)pause.Transform);
        if (ClickTargets.HitAt(at)?.Owner is not SceneObject owner || !pause.Transform.IsInside(owner.Transform) && !owner.Transform.IsInside(pause.Transform))
            game.Fail($"The pause button is at {at}, but a click there would reach {ClickTargets.HitAt(at)?.Description ?? "nothing"}.");
        game.Click(at);
        ScreenWaits.WaitForDialog<InGameMenuDialog>(game, seconds: 10);
        if (InGameManager.Instance?.ReplicatorManager?.Progress?.isPause() != true)
            game.Fail("The menu is open but the fight goes on.");
        game.Shot("tour-menu");
        game.Back();
        game.WaitUntil(() => FwUISSManager.ScreenManager?.dialogStack.OfType<InGameMenuDialog>().Any(dialog => !dialog.isRequestDead) != true,
            "the menu to close", seconds: 10);
    }

    /// <summary>Closes on the nearest enemy, as a player hunts the drones, until the warden's warning shows.</summary>
    private static void WaitForBossWarning(PlaytestGame game, InGameManager root, InGameUIController hud)
    {
        var alert = hud._bossAlert;
        for (var tries = 0; alert?.SceneObject.IsActiveInTree != true; tries++)
        {
            if (tries > 600)
                game.Fail("The fight ran for 150 s without the boss warning.");
            if (root.ReplicatorManager?.Progress?.CurrentState >= InGameProgress.State.GameEndWait)
            {
                // A quick squad can down the warden between two looks; the banner is then already gone.
                Console.WriteLine($"The fight was decided before the boss warning was seen ({InGameEnemyManager.Instance?.getAllDeadCount()} enemies down).");
                return;
            }

            if (HeadingToNearestEnemy(root) is { } key)
                game.Hold(key, 0.25f);
            else
                game.RunSeconds(0.25f);
        }

        game.RunSeconds(0.8f);
        game.Shot("tour-boss-warning");
    }

    private static Key? HeadingToNearestEnemy(InGameManager root)
    {
        if (root.ReplicatorManager?.StrikeBases.GetValueOrDefault(0) is not { } strikeBase || InGameEnemyManager.Instance is not { } enemies)
            return null;
        var from = strikeBase.getPosition();
        Vector3? nearest = null;
        for (var i = 0; i < enemies.getEnemyCount(); i++)
        {
            if (enemies.getEnemy(i) is not { IsSyncDead: false } enemy || !enemy.isAlive())
                continue;
            var to = enemy.getPosition() - from;
            if (nearest is not { } best || to.LengthSquared < best.LengthSquared)
                nearest = to;
        }

        if (nearest is not { } heading || heading.Length < 10f)
            return null;
        return MathF.Abs(heading.X) > MathF.Abs(heading.Z) ? heading.X > 0 ? Key.D : Key.A : heading.Z > 0 ? Key.W : Key.S;
    }
}
