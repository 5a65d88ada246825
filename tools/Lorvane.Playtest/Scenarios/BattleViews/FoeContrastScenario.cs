using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.MasterData;
using Lorvane.Game.Presentation;
using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;

namespace Lorvane.Playtest;

/// <summary>
/// Every kind of foe on every stage's deck, as the battle's camera sees the field ahead of the base: each foe's body is measured
/// on the picture against the bare deck behind it, its ring and pool hidden, the picture taken again with the bodies hidden too. A foe whose body sinks into the
/// deck, so that a player sees its gauge and not the machine, fails.
/// </summary>
internal static class FoeContrastScenario
{
    /// <summary>
    /// A pixel of the body stands out from the deck behind it when it is lighter by this ratio of their lightness: every deck is
    /// dark, and a body darker than it reads as a hole or a shadow, the pool round it taken for the foe.
    /// </summary>
    private const double PixelContrast = 1.6;

    /// <summary>
    /// Lighter than this, what lies behind a body is no deck but a lit prop, such as the planet over the event field, which a body
    /// stands out from as a silhouette: such pixels are not judged.
    /// </summary>
    private const double LitBackdrop = 0.18;

    /// <summary>
    /// The least share of a body's pixels that stand out from the deck where it reads worst: dark bodies on the dark decks measured
    /// a quarter to a half, so that the player saw their pools and gauges and not the machines.
    /// </summary>
    private const double MinimumStandingOut = 0.6;

    /// <summary>A pixel whose colour moved by more than this, summed over its channels, belongs to the body that was hidden.</summary>
    private const int ChangedPixel = 36;

    /// <summary>A spot is judged where the deck shows behind at least this many of a body's pixels, a third of the smallest kind's.</summary>
    private const int JudgedPixels = 500;

    /// <summary>Fewer pixels than this and the body did not show at all.</summary>
    private const int MinimumBodyPixels = 40;

    private const int PerRank = 5;
    private const float Spacing = 7f;
    private const float RankDepth = 8f;

    /// <summary>Half the side of the square about a foe's middle whose pixels are its own; the foes stand farther apart.</summary>
    private const int ReachPixels = 70;

    [Scenario("foe-contrast", Description = "Lays every kind of foe over each stage's deck as the battle's camera sees it, and measures each body, without its pool, against the deck behind it on the picture wherever it stands.")]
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
            foes.Add(resources.ModelCache.getEnemyModel(kinds[i].id, "", 1f, false));
        }

        game.WaitUntil(() => resources.Requests.All(request => request.isDone()) && foes.All(foe => foe.getAnimator()?.isScriptReady() == true), "the foes to load");
        // As the battle frames a docked base: behind and above, looking ahead over the field.
        camera.Transform.SetPose(new Vector3(0f, 22f, -26f), Quaternion.FromEuler(35f, 0f, 0f));

        List<string> faint = [];
        var spots = (kinds.Count + PerRank - 1) / PerRank * PerRank;
        foreach (var deck in Decks())
        {
            var scenery = LoadDeck(game, deck);
            // A foe is judged where it reads worst: each kind takes every spot of the field in turn, over the deck's light tiles and
            // its dark ones, as it would in a fight.
            var worst = new (double Share, int Pixels)[foes.Count];
            Array.Fill(worst, (double.MaxValue, 0));
            for (var turn = 0; turn < spots; turn++)
            {
                for (var i = 0; i < foes.Count; i++)
                    Place(foes[i], (i + turn) % spots);
                BattleViewsEnemies.Hold(game, foes, AnimType.Wait, _ => 0f);
                if (turn == 0)
                    game.Shot($"foe-contrast-{deck}");
                // The body is judged alone against the bare deck: against its own glowing pool and shadow a dark body stood apart
                // on the picture, though a player saw the pool and not the machine.
                ShowFloor(foes, false);
                var shown = game.Picture()!;
                ShowBodies(foes, false);
                var behind = game.Picture()!;
                ShowBodies(foes, true);
                ShowFloor(foes, true);
                for (var i = 0; i < foes.Count; i++)
                {
                    // Where a lit prop stands behind nearly all of it, the spot tells nothing of the deck.
                    var measured = StandingOut(shown, behind, camera, foes[i]);
                    if (measured.Pixels >= JudgedPixels && measured.Share < worst[i].Share)
                        worst[i] = measured;
                }
            }

            for (var i = 0; i < foes.Count; i++)
            {
                var (standingOut, pixels) = worst[i].Pixels > 0 ? worst[i] : (0, 0);
                Console.WriteLine($"{deck} {kinds[i].resouce_name}: at worst {standingOut:P0} of {pixels} pixels stand out from the deck");
                if (pixels < MinimumBodyPixels || standingOut < MinimumStandingOut)
                    faint.Add($"{kinds[i].resouce_name} on {deck} ({standingOut:P0} of {pixels} pixels)");
            }

            // The next deck is laid where this one stood.
            scenery.DestroyNow();
        }

        if (faint.Count > 0)
            game.Fail($"These foes sink into the deck, fewer than {MinimumStandingOut:P0} of their pixels standing out from it where they read worst: {string.Join(", ", faint)}.");
    }

    /// <summary>Stands a foe on a spot of the field ahead of the base, in ranks of <see cref="PerRank"/>.</summary>
    private static void Place(InGameEnemyModel foe, int spot)
    {
        var (rank, file) = (spot / PerRank, spot % PerRank);
        foe.Transform.SetPose(new Vector3((file - ((PerRank - 1) / 2f)) * Spacing, 0f, 4f + (rank * RankDepth)), Quaternion.FromEuler(0f, 180f, 0f));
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

    /// <summary>Shows or hides each foe's body, what it lays on the floor left as it is.</summary>
    private static void ShowBodies(List<InGameEnemyModel> foes, bool shown) => Show(foes, shown, onFloor: false);

    /// <summary>Shows or hides what each foe lays on the floor: its ring, its pool and its shadow.</summary>
    private static void ShowFloor(List<InGameEnemyModel> foes, bool shown) => Show(foes, shown, onFloor: true);

    private static void Show(List<InGameEnemyModel> foes, bool shown, bool onFloor)
    {
        foreach (var foe in foes)
        {
            var ring = foe.GetComponentsInChildren<Transform>(true).FirstOrDefault(node => node.Name == "Threat");
            foreach (var renderer in foe.GetComponentsInChildren<Renderer>(true))
            {
                var isOnFloor = renderer is BlobShadow || (ring != null && IsUnder(renderer.Transform, ring));
                if (isOnFloor == onFloor)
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
    /// The body's pixels are those about the foe that changed when it was hidden; the share of them that stand out, lighter, from the
    /// same pixel with the deck behind it, as the eye finds a shape by its edges and faces, not by its mean.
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
                if (under >= LitBackdrop)
                    continue;
                if ((lit + 0.05) / (under + 0.05) >= PixelContrast)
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
