using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.MasterData;
using Lorvane.Game.Presentation;
using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;

namespace Lorvane.Playtest;

/// <summary>
/// Every kind of foe on every stage's deck, as the battle's camera sees the field ahead of the base: each foe's body is measured
/// on the picture against what lies behind it, the picture taken again with the bodies hidden. A foe whose body sinks into the
/// deck, so that a player sees its gauge and not the machine, fails.
/// </summary>
internal static class FoeContrastScenario
{
    /// <summary>A pixel of the body stands apart from the deck behind it at this ratio of their lightness, darker or lighter.</summary>
    private const double PixelContrast = 1.6;

    /// <summary>
    /// The least share of a body's pixels that stand apart from the deck: dark bodies on the dark decks measured a quarter for the
    /// smallest kinds, so that the player saw their gauges and rings and not the machines.
    /// </summary>
    private const double MinimumStandingOut = 0.4;

    /// <summary>A pixel whose colour moved by more than this, summed over its channels, belongs to the body that was hidden.</summary>
    private const int ChangedPixel = 36;

    /// <summary>Fewer pixels than this and the body did not show at all.</summary>
    private const int MinimumBodyPixels = 40;

    private const int PerRank = 5;
    private const float Spacing = 7f;
    private const float RankDepth = 8f;

    /// <summary>Half the side of the square about a foe's middle whose pixels are its own; the foes stand farther apart.</summary>
    private const int ReachPixels = 70;

    [Scenario("foe-contrast", Description = "Lays every kind of foe over each stage's deck as the battle's camera sees it, and measures each body against the deck behind it on the picture.")]
    private static void Measure(PlaytestGame game)
    {
        if (!game.CanTakeShots)
            game.Fail("The foes' contrast is measured on the picture: give it --shots DIR or --window.");
        if (!Lorvane.Game.Framework.FwAppManager.bootFromEntryScene())
            game.Fail("The entry scene did not open.");
        game.WaitUntil(() => FwResourceLoader.checkInstance() && FwResourceLoader.Instance.isScriptReady() && FwModelManager.checkInstance(), "the game to boot", 120);
        game.RunFrames(30);
        BattleViewsScenario.hideScreens();
        var resources = new BattleViewsResources();
        InGameBattleResources.Current = resources;
        var camera = new SceneObject("Battle view camera").AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Depth = 50f;
        var sun = new SceneObject("Battle view sun").AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.FromEuler(50f, -30f, 0f);

        var kinds = BattleViewsEnemies.Kinds(game, resources);
        List<InGameEnemyModel> foes = [];
        for (var i = 0; i < kinds.Count; i++)
        {
            resources.EnemyNames[kinds[i].id] = kinds[i].resouce_name;
            var foe = resources.ModelCache.getEnemyModel(kinds[i].id, "", 1f, false);
            var (rank, file) = (i / PerRank, i % PerRank);
            foe.Transform.SetPose(new Vector3((file - ((PerRank - 1) / 2f)) * Spacing, 0f, 4f + (rank * RankDepth)), Quaternion.FromEuler(0f, 180f, 0f));
            foes.Add(foe);
        }

        game.WaitUntil(() => resources.Requests.All(request => request.isDone()) && foes.All(foe => foe.getAnimator()?.isScriptReady() == true), "the foes to load");
        // As the battle frames a docked base: behind and above, looking ahead over the field.
        camera.Transform.SetPose(new Vector3(0f, 22f, -26f), Quaternion.FromEuler(35f, 0f, 0f));

        List<string> faint = [];
        foreach (var deck in Decks())
        {
            var scenery = LoadDeck(game, deck);
            BattleViewsEnemies.Hold(game, foes, AnimType.Wait, _ => 0f);
            game.Shot($"foe-contrast-{deck}");
            var shown = game.Picture()!;
            ShowBodies(foes, false);
            var behind = game.Picture()!;
            ShowBodies(foes, true);
            for (var i = 0; i < foes.Count; i++)
            {
                var (standingOut, pixels) = StandingOut(shown, behind, camera, foes[i]);
                Console.WriteLine($"{deck} {kinds[i].resouce_name}: {standingOut:P0} of {pixels} pixels stand apart from the deck");
                if (pixels < MinimumBodyPixels || standingOut < MinimumStandingOut)
                    faint.Add($"{kinds[i].resouce_name} on {deck} ({standingOut:P0} of {pixels} pixels)");
            }

            // The next deck is laid where this one stood.
            scenery.DestroyNow();
        }

        if (faint.Count > 0)
            game.Fail($"These foes sink into the deck, fewer than {MinimumStandingOut:P0} of their pixels standing apart from it: {string.Join(", ", faint)}.");
    }

    /// <summary>The scenery of every map that a stage is flown on.</summary>
    private static List<string> Decks() =>
        [.. DataTableBattleStageMap._Data!.getAllRecord().Select(StageModelLoader.StageNameOf).Distinct().Order(StringComparer.Ordinal)];

    private static SceneObject LoadDeck(PlaytestGame game, string deck)
    {
        var loader = new SceneObject("Deck " + deck).AddComponent<StageModelLoader>();
        game.WaitUntil(loader.isScriptReady, "the deck's loader");
        loader.loadStageModel(deck);
        game.WaitUntil(() => loader.isLoadEnd() || loader.IsError, $"the deck {deck} to load");
        if (loader.IsError || loader.getRootObject() is not { } root)
            return game.Fail<SceneObject>($"The deck {deck} did not load.");
        root.SetActive(true);
        game.RunFrames(3);
        return root;
    }

    /// <summary>Shows or hides each foe's body, its ring on the floor left as it is.</summary>
    private static void ShowBodies(List<InGameEnemyModel> foes, bool shown)
    {
        foreach (var foe in foes)
        {
            var ring = foe.GetComponentsInChildren<Transform>(true).FirstOrDefault(node => node.Name == "Threat");
            foreach (var renderer in foe.GetComponentsInChildren<Renderer>(true))
            {
                if (ring == null || !IsUnder(renderer.Transform, ring))
                    renderer.Enabled = shown;
            }
        }
    }

    private static bool IsUnder(Transform node, Transform top)
    {
        for (Transform? at = node; at != null; at = at.Parent)
        {
            if (at == top)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The body's pixels are those about the foe that changed when it was hidden; the share of them that stand apart from the same
    /// pixel with the deck behind it, as the eye finds a shape by its edges and faces, not by its mean.
    /// </summary>
    private static (double Share, int Pixels) StandingOut(Texture shown, Texture behind, Camera camera, InGameEnemyModel foe)
    {
        var middle = camera.WorldToViewport(foe.Transform.Position + new Vector3(0f, 1.2f, 0f));
        var (cx, cy) = ((int)(middle.X * shown.Width), (int)(middle.Y * shown.Height));
        var (pixels, apart) = (0, 0);
        for (var y = Math.Max(0, cy - ReachPixels); y < Math.Min(shown.Height, cy + ReachPixels); y++)
        {
            for (var x = Math.Max(0, cx - ReachPixels); x < Math.Min(shown.Width, cx + ReachPixels); x++)
            {
                var (body, deck) = (shown.GetPixel(x, y), behind.GetPixel(x, y));
                if (Math.Abs(body.R - deck.R) + Math.Abs(body.G - deck.G) + Math.Abs(body.B - deck.B) <= ChangedPixel)
                    continue;
                var (lit, under) = (Lightness(body), Lightness(deck));
                if ((Math.Max(lit, under) + 0.05) / (Math.Min(lit, under) + 0.05) >= PixelContrast)
                    apart++;
                pixels++;
            }
        }

        return (pixels == 0 ? 0 : (double)apart / pixels, pixels);
    }

    /// <summary>The relative lightness of a pixel, its channels taken out of their screen curve.</summary>
    private static double Lightness(Color32 pixel) => (0.2126 * Linear(pixel.R)) + (0.7152 * Linear(pixel.G)) + (0.0722 * Linear(pixel.B));

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
