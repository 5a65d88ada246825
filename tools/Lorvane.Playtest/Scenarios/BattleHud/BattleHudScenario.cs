using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Framework;
using Lorvane.Game.Network;
using Lorvane.Game.Network.User;
using Lorvane.Game.UI;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Playtest;

/// <summary>The battle HUD over a battle root of its own, fed as the HUD manager feeds it, for a look at every widget.</summary>
internal static class BattleHudScenario
{
    [Scenario("battle-hud", Description = "Shows the battle HUD: its entry, the fight with skills, HP, a boss and hits, stamps, and the end banners.")]
    private static void BattleHud(PlaytestGame game)
    {
        var content = PlaytestContent.Build(game);
        var app = content.Load<SceneObject>(game, "Prefabs/Pf_AppManager").Clone();
        app.Name = "Pf_AppManager";
        Lorvane.Game.Framework.FwAppManager.onRuntimeInitializeAfterSceneLoad();
        game.WaitUntil(() => FwUISSManager.findHub()?.isScriptReady() == true, "the screen system");
        SignUp(game);

        var root = new SceneObject("InGameManager").AddComponent<InGameManager>();
        game.WaitUntil(() => InGameManager.Instance == root, "the battle root");
        InGameUIResources.Current = new ContentIcons(content);
        var hud = content.Load<SceneObject>(game, "ui/battle_pack_abpack").Clone().GetComponent<InGameUIController>()
            ?? game.Fail<InGameUIController>("The HUD's template has no controller.");
        Scenes.Keep(root.SceneObject);
        Scenes.Keep(hud.SceneObject);
        game.RunFrames(2);
        // The title's flow, which the app starts, loads its screens once the pilot is signed in; a battle comes after them.
        game.RunSeconds(1);
        game.WaitUntil(() => FwUISSManager.SystemUIManager.LoadingIndicatorCounter == 0, "the title's loads");
        game.RunSeconds(0.5f);

        Entry(game, hud);
        Fight(game, hud);
        Ending(game, hud);
        InGameUIResources.Current = null;
    }

    /// <summary>
    /// The pilot as the base makes one: registered, the master tables loaded and the common data built as after a download, and
    /// the login spread over the caches as the way home does, so that the stamp window holds the stamps a new account starts with.
    /// </summary>
    private static void SignUp(PlaytestGame game)
    {
        var registration = new RegistrationAndLoginRequest(new RegistrationAndLoginRequest.RequestData { _nickName = "Vessa" });
        registration.request();
        game.WaitUntil(() => registration.IsFinished, "the registration");
        if (!registration.IsSuccess)
            game.Fail("The registration failed.");
        FwAppManager.Instance.loadDataTable();
        game.WaitUntil(FwAppManager.Instance.isDataTableLoadFinish, "the master tables");
        NetCacheCommonDataInfo.Instance.reset();
        NetCacheCommonDataInfo.Instance.setupCache();
        NetworkClient.Instance.syncDBSetupAfter();

        // The cover that the requests raised fades out before the HUD comes in.
        game.WaitUntil(() => Lorvane.Game.Network.RequestAPI.ConnectingIndicator.ConnectingIndicatorCounter == 0, "the base to answer");
        game.RunSeconds(1);
    }

    /// <summary>Every slot shows a picture: an owned stamp its own, an empty slot the empty one.</summary>
    private static void ShowsTheStamps(PlaytestGame game, InGameUIController hud)
    {
        var owned = NetCacheStampInfo.Instance.getStampSetFormation(StampWindowUI.STAMP_COUNT)
            ?? game.Fail<ICacheDataStamp[]>("The pilot has no stamp palette.");
        var icons = hud._stampWindow!.Stamps;
        if (icons.Count != owned.Length || !owned.Any(stamp => stamp.objId.isValid()))
            game.Fail($"The window has {icons.Count} slots for a palette of {owned.Count(stamp => stamp.objId.isValid())} stamps.");
        for (int i = 0; i < icons.Count; i++)
        {
            uint expected = new InGameStampId(owned[i].objId).getResId();
            if (icons[i].IconId != expected || icons[i]._image?.Sprite == null)
                game.Fail($"Slot {i + 1} shows picture {icons[i].IconId} ({(icons[i]._image?.Sprite == null ? "none" : "drawn")}), not {expected}.");
        }
    }

    private static void Entry(PlaytestGame game, InGameUIController hud)
    {
        for (int slot = 0; slot < 4; slot++)
            hud.initializeAlly(slot, Lorvane.Game.Multiplay.FwMultiplayReplicatorId.Invalid);
        hud.setConditionText("Shoot down 10 drones before time runs out");
        hud.setCrushStatusActive(true);
        hud.setCrushStatus(0, 10);
        // A stage that asks for no cubes, as the manager tells the board at the battle's start.
        hud.setCubeNeed(0);
        hud.setCubeCount(0);
        hud.setTimerTime(180f);
        hud.setPlayerHp(1200, 1200, InGameDef.DockingPos.Front);
        hud.setBlocksRaycasts(false);
        var zoom = hud.playInAnim();
        hud.playSignalIn(InGameUISignal.SignalType.MissionStart);
        game.RunFrames(6);
        shot(game, hud, "hud-entry");
        game.WaitUntil(zoom, "the HUD to zoom in", 5);
        game.RunSeconds(0.6f);
        shot(game, hud, "hud-mission-start");
        var signalOut = hud.playSignalOut(InGameUISignal.SignalType.MissionStart);
        game.WaitUntil(signalOut, "the start banner to go", 5);
    }

    /// <summary>
    /// One number of each kind: a hit, a critical hit, a repair and a hit taken. With no camera in this scene every place is the
    /// screen's middle, so each is lifted by a height of its own.
    /// </summary>
    private static void ShowHits(InGameUIController hud)
    {
        var middle = new Spot(Vector3.Zero);
        hud.createDamage(InGameUIDamage3D.Type.EnemyDamage, 1280, middle, 0f, -140f);
        hud.createDamage(InGameUIDamage3D.Type.EnemyDamageCritical, 4096, middle, 0f, -230f);
        hud.createDamage(InGameUIDamage3D.Type.PlayerDamage, -9, middle, 0f, -320f);
        hud.createDamage(InGameUIDamage3D.Type.Recovery, 75, middle, 0f, -410f);
    }

    private sealed class Spot(Vector3 position) : IInGameGraphicTransform
    {
        public Vector3 getPosition() => position;
    }

    private static void Fight(PlaytestGame game, InGameUIController hud)
    {
        hud.setSkillCharaIcon(ResourceType.AbilityIcon, 1);
        hud.setSkillStrikeIcon(ResourceType.CharaIcon, 1);
        hud.setSkillShipIcon(ResourceType.AbilityIcon, 3);
        hud.setSkillFriendIcon(ResourceType.AbilityIcon, 2);
        hud.setSeparationButtonType(InGameUISeparationButton.Type.Dash);
        // The boss's gauge shows as the boss comes into sight, and the warning plays as it comes: the player reads both at once.
        hud.setBossName("Hollow Warden");
        hud.setBossElement(Element.Dark);
        hud.setBossActive(true);
        hud.setBossHp(10000, 10000, 9);
        var alert = hud.playBossAlert();
        game.RunSeconds(0.8f);
        shot(game, hud, "hud-boss-warning");
        LayoutCheck.Apart(game, "the boss warning", hud._bossAlert!.SceneObject.GetComponent<RectTransform>()!, hud._bossHpGauge!.SceneObject.GetComponent<RectTransform>()!);
        game.WaitUntil(alert, "the boss warning to play out", 6);
        hud.setDamageUp(35);
        hud.playInstructIn("Take the cubes back to your base!");

        for (int frame = 0; frame < 90; frame++)
        {
            float t = frame / 60f;
            hud.setTimerTime(180f - (t * 30f));
            hud.setSkillCharaTime(Charge(1, 12f, 12f, Math.Min(1f, 0.55f + (t * 0.6f))), false);
            hud.setSkillStrikeTime(Charge(1, 30f, 30f, 0.35f), false);
            hud.setSkillShipTime(Charge(3, 8f, 24f, 1.6f), false);
            hud.setSkillFriendTime(Charge(1, 20f, 20f, 1f), true);
            hud.setSeparationButtonTime(Math.Max(0f, 2f - t), 3f, docking: false);
            if (frame == 20)
            {
                hud.setPlayerHp(1200, 740, InGameDef.DockingPos.Front);
                hud.startShake();
                hud.setBossHp(10000, 7300, 9);
                hud.setCrushStatus(3, 10);
                hud.setCubeCount(2);
            }

            if (frame == 78)
                ShowHits(hud);
            game.RunFrames(1);
        }

        shot(game, hud, "hud-fight");
        HudLayoutCheck.Check(game, hud.SceneObject);
        EffectCounts.Check(game, hud.SceneObject);
        ReadsItsTotals(game, hud);
        DownFitsTwoFigures(game, hud);
        var instructOut = hud.playInstructOut();
        game.WaitUntil(instructOut, "the instruction to go", 5);
        hud.openStampWindow();
        game.RunSeconds(0.5f);
        shot(game, hud, "hud-stamps");
        ShowsTheStamps(game, hud);
        hud.closeStampWindow();
        game.RunSeconds(0.5f);
    }

    private static void Ending(PlaytestGame game, InGameUIController hud)
    {
        hud.setPlayerHp(1200, 0, InGameDef.DockingPos.Front);
        hud.hideSignal(InGameUISignal.SignalType.GameOver);
        hud.playSignalIn(InGameUISignal.SignalType.GameOver);
        game.RunSeconds(0.8f);
        shot(game, hud, "hud-game-over");
        game.WaitUntil(hud.playSignalOut(InGameUISignal.SignalType.GameOver), "the game-over banner to go", 5);
        hud.playSignalIn(InGameUISignal.SignalType.MissionClear);
        game.RunSeconds(0.8f);
        shot(game, hud, "hud-mission-clear");
    }

    private static void shot(PlaytestGame game, InGameUIController hud, string name)
    {
        hideTheTitle(hud);
        game.RunFrames(1);
        game.Shot(name);
    }

    // The application starts at its title; this HUD stands in for a battle scene, so nothing of the title shows behind it.
    private static void hideTheTitle(InGameUIController hud)
    {
        foreach (var scene in Scenes.All)
        {
            foreach (var canvas in scene.GetRoots().SelectMany(root => root.GetComponentsInChildren<Canvas>(includeInactive: true)))
            {
                if (!canvas.Transform.IsInside(hud.Transform) && !canvas.IsNested)
                    canvas.Enabled = false;
            }
        }
    }

    private static InGameStatus.CTValue Charge(int charges, float timeBase, float timeMax, float rate) =>
        new() { chargeMax = charges, chargeTimeBase = timeBase, chargeTimeMax = timeMax, chargeRate = rate };

    /// <summary>The HUD's pictures straight from the built content, as the battle's requests would give them.</summary>
    private sealed class ContentIcons(PlaytestContent content) : IInGameUIResources
    {
        public bool isLoadEnd(ResourceType type, uint id) => pathOf(type, id) is { } path && find(path) is not null;

        public void loadResource(ResourceType type, uint id)
        {
        }

        public Sprite? getTexture2DSprite(ResourceType type, uint id) =>
            pathOf(type, id) is { } path && find(path) is { } assets ? assets.OfType<SpriteLoadAsset>().FirstOrDefault()?.sprite : null;

        public SceneObject? getLoadedObject(ResourceType type, uint id) => null;

        private EngineObject[]? find(string path) =>
            content.Exports.FirstOrDefault(export => string.Equals(export.Path, path, StringComparison.OrdinalIgnoreCase)).Assets;

        private static string? pathOf(ResourceType type, uint id) => type switch
        {
            ResourceType.CharaIcon => $"UIIcon/Chara_2D_S/Sto/Sto_Chara_2D_S_Icon_SC{id:0000}",
            ResourceType.AbilityIcon => $"UIIcon/ASIcon/Sto/Sto_Icon_AS_{id:000000}",
            ResourceType.ButtonSkillIcon => $"UIIcon/ButtonSkill/Sto/Sto_Icon_ButtonSkill_SC{id:0000}",
            ResourceType.CharaMissionStart => $"uiicon/chara_2d_t/sto/sto_chara_2d_t_icon_sc{id:0000}",
            ResourceType.StampIcon => InGameResourceManager.getResourcePath(type, id).Path,
            ResourceType.ElementIcon => "UIIcon/Type/Sto/Sto_Icon_Type_" + ((Element)id switch
            {
                Element.Fire => "Fire",
                Element.Water => "Water",
                Element.Wood => "Wood",
                Element.Light => "Light",
                Element.Dark => "Dark",
                _ => "Non",
            }),
            _ => null,
        };
    }

    /// <summary>
    /// The drones down at two figures each, as a stage of ten or more ends: every figure stays on its line and the whole count
    /// stands in its plate. The part, the stroke and the whole share the plate's row, so a row too narrow for them wraps each.
    /// </summary>
    private static void DownFitsTwoFigures(PlaytestGame game, InGameUIController hud)
    {
        hud.setCrushStatus(99, 99);
        shot(game, hud, "hud-down-99");
        var count = hud._scoreBoardCrush!._textCount!.SceneObject.Transform.Parent!.SceneObject;
        var broken = count.GetComponentsInChildren<TextGraphic>(includeInactive: false).Where(text => text.LineCount > 1).Select(text => $"\"{text.Text}\" in {text.LineCount} lines").ToList();
        if (broken.Count > 0)
            game.Fail($"The drones down at 99 / 99 break: {string.Join(", ", broken)}.");

        CaptionFit.CheckTexts(game, "the drones down at 99 / 99", count);
        // The foes' one word, Defeated, fits its label and stands clear of the count beside it.
        var label = LayoutCheck.Node(game, hud._scoreBoardCrush.SceneObject, "crushLabel");
        CaptionFit.CheckTexts(game, "the drones down's label", label.SceneObject);
        LayoutCheck.Apart(game, "the drones down's label and count", 4, label, count.GetComponent<RectTransform>()!);
        LayoutCheck.Within(game, "the drones down at 99 / 99", count.GetComponent<RectTransform>()!, hud._scoreBoardCrush.SceneObject.GetComponent<RectTransform>()!);
        hud.setCrushStatus(3, 10);
        game.RunFrames(2);
    }

    /// <summary>
    /// The ship's HP, once it has counted down, reads in digit groups as it does on every other screen; the drones down read as the
    /// HUD's counts do, bare, with the figures fed.
    /// </summary>
    private static void ReadsItsTotals(PlaytestGame game, InGameUIController hud)
    {
        string hp() => ShownAmount.LineOf(hud._playerHpText!.SceneObject);
        game.WaitUntil(() => ShownAmount.ReadsOutOf(hp(), 740, 1200), "the ship's HP to count down to 740 / 1,200", seconds: 3);
        string down = ShownAmount.LineOf(hud._scoreBoardCrush!._textCount!.SceneObject.Transform.Parent!.SceneObject);
        if (!PlainFigure.ReadsOutOf(down, 3, 10))
            game.Fail($"The drones down read \"{down}\", not 3 / 10.");
    }
}
