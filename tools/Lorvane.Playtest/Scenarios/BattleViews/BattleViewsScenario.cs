using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Playtest;

/// <summary>The battle's models laid out without a battle, to look them over: the field from the battle camera, and a cut-in.</summary>
internal static class BattleViewsScenario
{
    /// <summary>The first worlds' boss, whose model the layout shows.</summary>
    private const uint BossId = 1020;

    /// <summary>The front, right and left docks, where the battle rests a docked ship and the base has its pads.</summary>
    private static readonly Vector3[] ShipPlaces = [new(0f, 0f, 2.6f), new(2.6f, 0f, 0f), new(-2.6f, 0f, 0f)];

    [Scenario("battle-views", Description = "Lays out the strike base, the three starter ships and pilots, the boss, cubes and rings, every kind of enemy waiting, winding up and hit, and a skill cut-in.")]
    private static void LayOut(PlaytestGame game)
    {
        if (!Lorvane.Game.Framework.FwAppManager.bootFromEntryScene())
            game.Fail("The entry scene did not open.");
        game.WaitUntil(() => FwResourceLoader.checkInstance() && FwResourceLoader.Instance.isScriptReady() && FwModelManager.checkInstance(), "the game to boot", 120);
        game.RunFrames(30);
        hideScreens();
        var resources = new BattleViewsResources();
        InGameBattleResources.Current = resources;
        var camera = new SceneObject("Battle view camera").AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Depth = 50f;
        var sun = new SceneObject("Battle view sun").AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.FromEuler(50f, -30f, 0f);

        var cache = resources.ModelCache;
        List<InGameModelLoaderBase> models = [cache.getStrikeBaseModel(0)];
        for (var i = 0; i < ShipPlaces.Length; i++)
        {
            var ship = cache.getStrikeShipModel((uint)(i + 1));
            var pilot = cache.getCharacterModel((uint)(i + 1));
            InGameGraphicsStrikeShip.setCharacterParent(pilot, ship);
            ship.Transform.Position = ShipPlaces[i];
            ship.Transform.Rotation = Quaternion.FromEuler(0f, i * 90f, 0f);
            models.AddRange([ship, pilot]);
        }

        var boss = cache.getEnemyModel(BossId, "", 1f, false);
        boss.Transform.SetPose(new Vector3(0f, 0f, 22f), Quaternion.FromEuler(0f, 180f, 0f));
        var clone = cache.getEnemyModel(BossId, InGameGraphicsEnemy.CLONE_SHADER_NAME, InGameGraphicsEnemy.CLONE_ALPHA, false);
        clone.Transform.SetPose(new Vector3(-11f, 0f, 17f), Quaternion.FromEuler(0f, 150f, 0f));
        clone.Transform.LocalScale = Vector3.One * 0.6f;
        models.AddRange([boss, clone]);

        for (var element = Element.None; element <= Element.Dark; element++)
        {
            var box = cache.getElementCubeModel(element);
            box.Transform.SetPose(new Vector3(-7.5f + ((int)element * 3f), 0.8f, 11f), Quaternion.FromEuler(0f, 20f, 0f));
            models.Add(box);
        }

        var creature = cache.getCubeModel(ResourceType.Cube, 1)!;
        creature.Transform.Position = new Vector3(9f, 0.6f, 5f);
        var rare = cache.getCubeModel(ResourceType.HatenaCube, 1)!;
        rare.Transform.Position = new Vector3(11f, 0.6f, 8f);
        var aim = cache.getAimCircleModel();
        var buff = cache.getStrikeBaseBuffCircleModel();
        var lockon = cache.getLockonSkillAimModel(7, 0);
        lockon.Transform.Position = new Vector3(0f, 0.05f, 22f);
        models.AddRange([creature, rare, aim, buff, lockon]);

        game.WaitUntil(() => resources.Requests.All(request => request.isDone()), "the battle models to load");
        game.RunFrames(3);
        aim.setScale(9f);
        aim.setGuideOutline(new Vector3(0.4f, 0f, 0.5f));
        aim.setCursolRot(0, new Vector3(0.3f, 0f, 1f));
        aim.setCursolRot(1, new Vector3(-1f, 0f, 0.4f));
        buff.setScale(1.4f);
        lockon.setInsideAimScale(7f);
        lockon.setOutsideAimScale(9f);
        creature.playAnimation(InGameCubeModel.AnimType.Jump);
        boss.playAnimation(AnimType.Wait, 0.4f, false, AnimType.__Count__, 1f);
        clone.playAnimation(AnimType.Attack, 0.7f, false, AnimType.Wait, 0f);
        pilotOf(models, 1).playAnimation(InGameCharacterModel.Anim.Attack);
        game.RunFrames(10);

        // Docked, the ships hover on low pilot flames.
        foreach (var ship in models.OfType<InGameStrikeShipModel>())
            new ShipEngineGlow().apply(ship.getModel()?.SceneObject, 0f);

        // As the battle frames a docked base: behind and above, looking ahead.
        camera.Transform.SetPose(new Vector3(0f, 22f, -26f), Quaternion.FromEuler(35f, 0f, 0f));
        game.Shot("battle_views_field");
        camera.Transform.SetPose(new Vector3(7f, 6f, -4f), Quaternion.FromEuler(25f, -40f, 0f));
        game.Shot("battle_views_ships");
        motion(game, models, boss, clone, camera);
        BattleViewsEnemies.Picture(game, resources, camera);
        cutIn(game, cache, camera);
    }

    /// <summary>
    /// The field in motion: the boss reared back at the top of its wind-up, its clone flinching from a hit, and the ships banked and
    /// dipped as the view leans them in a sliding turn and a dash, their engines burning long with the speed.
    /// </summary>
    private static void motion(PlaytestGame game, List<InGameModelLoaderBase> models, InGameEnemyModel boss, InGameEnemyModel clone, Camera camera)
    {
        float attack = boss.getAnimator()?.getAnimLength(boss.getAnimIndex(AnimType.Attack, 0)) ?? 0f;
        boss.playAnimation(AnimType.Attack, attack * InGameGraphicsEnemy.ATTACK_CLIP_RELEASE_SHARE * 0.97f, false, AnimType.Wait, 0f);
        clone.playAnimation(AnimType.Damage, 0.08f, false, AnimType.Wait, 0f);
        var ships = models.OfType<InGameStrikeShipModel>().ToList();
        for (var i = 0; i < ships.Count; i++)
        {
            var lean = new ShipLean();
            var turn = Quaternion.Identity;
            for (var frame = 0; frame < 20; frame++)
                turn = lean.update(new Vector3(frame * (i - 1) * 0.4f, 0f, frame * frame * 0.02f), Quaternion.FromEuler(0f, (i * 90f) + (frame * (i - 1) * 2f), 0f), 1f / 60f);
            ships[i].Transform.Rotation = Quaternion.FromEuler(0f, i * 90f, 0f) * turn;
            new ShipEngineGlow().apply(ships[i].getModel()?.SceneObject, lean.thrust);
        }

        game.RunFrames(4);
        camera.Transform.SetPose(new Vector3(0f, 9f, -9f), Quaternion.FromEuler(30f, 0f, 0f));
        game.Shot("battle_views_ships_leaning");
        // From behind the left dock's ship, whose engines burn long as it slides and speeds away.
        camera.Transform.SetPose(new Vector3(-11f, 3.5f, 4f), Quaternion.FromEuler(15f, 120f, 0f));
        game.Shot("battle_views_ship_thrust");
        camera.Transform.SetPose(new Vector3(-5f, 9f, 2f), Quaternion.FromEuler(15f, 12f, 0f));
        game.Shot("battle_views_boss_windup");
        entrance(game, boss, camera);
    }

    // The boss's entrance as the battle lays it over its other clips: a moment into its drop from the sky, its crown spinning.
    private static void entrance(PlaytestGame game, InGameEnemyModel boss, Camera camera)
    {
        if (boss.getEntranceClip() is not { } clip || boss.getAnimator() is not { } animator)
        {
            game.Fail("The boss has no entrance.");
            return;
        }

        boss.playAnimation(AnimType.Wait, 0f, false, AnimType.__Count__, 1f, restart: true);
        animator.initializeLayer(2);
        animator.setLayerParameter(1, false, 0f, 0f);
        animator.playLayerAnim(1, clip);
        game.RunSeconds(0.7f);
        camera.Transform.SetPose(new Vector3(-4f, 6f, -6f), Quaternion.FromEuler(-12f, 8f, 0f));
        game.Shot("battle_views_boss_entrance");
        animator.initializeLayer(1);
    }

    /// <summary>The title behind the layout steps aside, so that only the battle's models show.</summary>
    internal static void hideScreens()
    {
        foreach (var canvas in Scenes.FindAll<Canvas>())
            canvas.SceneObject.SetActive(false);
        foreach (var other in Scenes.FindAll<Camera>())
            other.Enabled = false;
    }

    private static InGameCharacterModel pilotOf(List<InGameModelLoaderBase> models, int n) => models.OfType<InGameCharacterModel>().ElementAt(n);

    /// <summary>The first starter, then the three tall pilots, for whom the close-up camera looks higher.</summary>
    private static readonly uint[] CutInPilots = [1, 2, 67, 87];

    /// <summary>How wide the close-up camera sees, as its camera group sets it.</summary>
    private const float CutInFieldOfView = 35f;

    /// <summary>Into the close-up, once the pilot has turned and points, and the camera has leaned in.</summary>
    private const float CutInMoment = 0.6f;

    /// <summary>
    /// The close-up as the skill cut-in films it: the pilot at the camera's anchor, turned to face it at its own size, before its
    /// backdrop, and the camera where its own clip leans in at that moment.
    /// </summary>
    private static void cutIn(PlaytestGame game, InGameModelCache cache, Camera camera)
    {
        var anchor = new Vector3(0f, 60f, 0f);
        var backdrop = cache.getSkillCutInBgModel();
        camera.FieldOfView = CutInFieldOfView;
        foreach (var res in CutInPilots)
        {
            var pilot = cache.getSkillCutInCharacterModel(res);
            game.WaitUntil(() => pilot.isInitialize() && backdrop.isScriptReady(), "the cut-in to load");
            backdrop.Transform.Position = anchor;
            pilot.Transform.SetPose(anchor, Quaternion.FromEuler(0f, 180f, 0f));
            pilot.startCutInAnime(true, 1.2f);
            game.RunSeconds(CutInMoment);
            if (pilot.getSkillCutInCamaraAnimClip() is not { } lens)
            {
                game.Fail($"Pilot {res} has no close-up camera clip.");
                return;
            }

            var mount = new SceneObject("Cut-in lens");
            lens.Sample(mount, CutInMoment);
            camera.Transform.SetPose(anchor + mount.Transform.LocalPosition, Quaternion.Identity);
            mount.DestroyNow();
            game.RunFrames(1);
            game.Shot(res == CutInPilots[0] ? "battle_views_cutin" : $"battle_views_cutin_{res:0000}");
            cache.releaseModel(pilot);
        }
    }
}
