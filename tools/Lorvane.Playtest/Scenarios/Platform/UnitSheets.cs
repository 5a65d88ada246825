using Lorvane.Content;
using Lorvane.Data;
using Lorvane.Game.MasterData;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;

namespace Lorvane.Playtest;

/// <summary>
/// One picture for each kind of unit, every model standing beside the card and the icon that the game shows for it, so that an
/// eye can pair them: pilots, ships, cubes, enemies and bosses.
/// </summary>
internal static class UnitSheets
{
    private static readonly Color ModelBackdrop = Color.FromHex("#1B2350");

    /// <summary>Where the models stand while pictured, far from anything else and from one another.</summary>
    private static readonly Vector3 FirstStand = new(5000, 0, 5000);
    private const float StandStep = 200;

    /// <summary>After every camera of the screens that the boot opened, so that nothing of theirs shows through.</summary>
    private const float SheetDepth = 1000;

    /// <summary>The share of its cell's height that a card fills, at most.</summary>
    private const float CardShare = 0.7f;

    private static readonly Vector2 CardSize = new(200, 240);
    private const float IconWidth = 160;

    /// <summary>An enemy's icon, square, fills this much of an icon's width, the size of a pilot's small icon beside its card.</summary>
    private const float PictureIconShare = 0.8f;
    private const float Gap = 12;

    /// <summary>A card alone on its sheet is drawn this much larger than in a list, to set beside its model's close-up.</summary>
    private const float LargestCard = 2f;

    /// <summary>Where the battle seats a rider in a ship's model, and how large, in the model's own measure.</summary>
    private static readonly Vector3 RiderSeat = new(0, 0, 1.2f);
    private const float RiderScale = 3.2f;

    /// <summary>A cube shows its face on -z, which its stands turn to the viewer; the sheet turns it so, a little aside, as its card does.</summary>
    private const float CubeTurn = 215;

    /// <summary>A moment of a clip that a model holds on its sheet, over whatever its own animator plays.</summary>
    private sealed record Pose(AnimationClip Clip, float Share);

    /// <summary>A unit of the sheet: its card and icon are the roster's, made by the game's icon factory, or pictures of their own.</summary>
    private sealed record Entry(string Key, string Name, SceneObject Template, Icon? Card, Icon? Small, SceneObject? Rider = null, float Turn = 0, Pose? Held = null)
    {
        public Sprite? CardPicture { get; init; }

        public Sprite? IconPicture { get; init; }

        public bool HasCard => Card != null || CardPicture != null;
    }

    /// <summary>
    /// The moments of a pilot's own moves that its pose sheets show, with no cards beside them: waiting at the top of its sway, the
    /// cheer at the top of its bounce, half way round its turn, and the pose it strikes for the camera as it arrives.
    /// </summary>
    private static readonly (string Sheet, string Clip, float Share)[] PilotMoments =
        [("idle", "HomeWait", 0.5f), ("cheer", "HomeCommon02", 0.5f), ("turn", "HomeAction01", 0.4f), ("arrival", "Appear", 0.95f)];

    /// <summary>The moments of a boss's attack that its sheet shows: the wind-up at its fullest, and the strike.</summary>
    private static readonly (string Name, float Share)[] AttackMoments = [("wind-up", 0.62f), ("strike", 0.72f)];

    [Scenario("unit-sheets", Description = "Writes the gallery's sheets alone: each model beside its card and icon, one sheet per kind.")]
    private static void SheetsAlone(PlaytestGame game)
    {
        if (!game.CanTakeShots)
            game.Fail("The sheets need a folder for their pictures: give it --shots DIR.");
        var content = PlaytestContent.Build(game);
        Picture(game, ScreenSystemBoot.Start(game, content), content.Exports);
    }

    public static void Picture(PlaytestGame game, IIconCreater factory, IEnumerable<(string Path, EngineObject[] Assets)> exports)
    {
        var templates = exports.SelectMany(export => export.Assets.OfType<SceneObject>())
            .GroupBy(template => template.Name).ToDictionary(group => group.Key, group => group.First());
        SceneObject Model(string name) => templates.GetValueOrDefault(name) ?? throw new InvalidOperationException($"No model is named {name}.");

        var pilots = DataTableCharacter._Data!.getAllRecord().Select((pilot, i) => new Entry($"{pilot.res_id:D4}", $"SC{pilot.res_id:D4}", Model($"Pf_SC{pilot.res_id:D4}"),
            Icon.createLargeCharaData(i, new ObjectIDValue(pilot.object_id), pilot.res_id, 1, (uint)pilot.rarity, 0, false, false),
            Icon.createCharaData(i, new ObjectIDValue(pilot.object_id), pilot.res_id, 1, (uint)pilot.rarity, false, false)));
        var ships = DataTableStrikeship._Data!.getAllRecord().Select((ship, i) => new Entry($"{ship.res_id:D4}", $"SS{ship.res_id:D4}", Model($"Pf_SS{ship.res_id:D4}"),
            Icon.createLargeStrikeShipData(i, new ObjectIDValue(ship.object_id), ship.res_id, ship.rarity, 0, false, false),
            Icon.createStrikeShipData(i, new ObjectIDValue(ship.object_id), ship.res_id, ship.rarity, false, false), Model("Pf_SC0001")));
        var cubes = DataTableTalunCube._Data!.getAllRecord().Select((cube, i) => new Entry($"{cube.res_id:D4}", $"Cube{cube.res_id:D4}", Model($"Pf_CubeTalun{cube.res_id:D4}"),
            Icon.createLargeCubeData(i, new ObjectIDValue(cube.object_id), cube.res_id, 1, 0, false, false),
            Icon.createCubeData(i, new ObjectIDValue(cube.object_id), cube.res_id, 1, false, false), Turn: CubeTurn));
        var enemies = Enemies(templates, exports);
        var clips = exports.SelectMany(export => export.Assets.OfType<AnimationClip>())
            .GroupBy(clip => clip.Name).ToDictionary(group => group.Key, group => group.First());
        var bosses = enemies.Where(enemy => enemy.IsBoss).Select(enemy => enemy.Entry).ToArray();

        Sheets(game, factory, "sheet-pilots", [.. pilots], columns: 4);
        foreach (var (sheet, clip, share) in PilotMoments)
            Sheet(game, factory, $"sheet-pilots-{sheet}", [.. pilots.Select(pilot => Moving(pilot, clips, clip, share))], columns: 6);
        Sheets(game, factory, "sheet-ships", [.. ships], columns: 3);
        Sheets(game, factory, "sheet-cubes", [.. cubes], columns: 4);
        Sheets(game, factory, "sheet-enemies", [.. enemies.Where(enemy => !enemy.IsBoss).Select(enemy => enemy.Entry)], columns: 4);
        Sheets(game, factory, "sheet-bosses", bosses, columns: 3);
        Sheet(game, factory, "sheet-bosses-attack", [.. bosses.SelectMany(boss => Attacking(boss, clips))], columns: 3);
    }

    /// <summary>The pilot alone, without its card, held at a moment of one of its own clips.</summary>
    private static Entry Moving(Entry pilot, Dictionary<string, AnimationClip> clips, string clip, float share) =>
        pilot with
        {
            Card = null,
            Small = null,
            Held = new Pose(clips.GetValueOrDefault($"Anim_{pilot.Name}{clip}") ?? throw new InvalidOperationException($"{pilot.Name} has no {clip} clip."), share),
        };

    /// <summary>The boss at each moment of its attack, by the clip that the battle plays for it.</summary>
    private static IEnumerable<Entry> Attacking(Entry boss, Dictionary<string, AnimationClip> clips)
    {
        var attack = clips.GetValueOrDefault($"Anim_{boss.Key}Attack00") ?? clips.GetValueOrDefault($"Anim_{boss.Key}Attack")
            ?? throw new InvalidOperationException($"{boss.Key} has no attack clip.");
        return AttackMoments.Select(moment => boss with { Name = $"{boss.Key}: {moment.Name}", Held = new Pose(attack, moment.Share) });
    }

    /// <summary>The kind's sheet, then each of its units alone and large, for a close look at one pair.</summary>
    private static void Sheets(PlaytestGame game, IIconCreater factory, string name, Entry[] entries, int columns)
    {
        Sheet(game, factory, name, entries, columns);
        foreach (var entry in entries)
            Sheet(game, factory, $"{name}-{entry.Key}", [entry], columns: 1);
    }

    /// <summary>
    /// Each kind of enemy once, by the model its rows name, with the card and icon that the builder drew from that model; a kind
    /// is a boss when any of its rows is.
    /// </summary>
    private static List<(Entry Entry, bool IsBoss)> Enemies(Dictionary<string, SceneObject> templates, IEnumerable<(string Path, EngineObject[] Assets)> exports)
    {
        var pictures = exports.ToDictionary(export => export.Path, export => export.Assets, StringComparer.OrdinalIgnoreCase);
        Sprite Picture(string path) => pictures.GetValueOrDefault(path)?.OfType<SpriteLoadAsset>().FirstOrDefault()?.sprite
            ?? throw new InvalidOperationException($"The content has no picture at {path}.");

        return
        [
            .. DataTableBattleEnemy._Data!.getAllRecord()
                .Where(enemy => templates.ContainsKey($"Pf_{enemy.resouce_name}"))
                .GroupBy(enemy => enemy.resouce_name)
                .Select(kind => (kind, isBoss: kind.Any(enemy => enemy.boss_type != 0)))
                .Select(found => (new Entry(found.kind.Key, $"{found.kind.First().name} ({found.kind.Key})", templates[$"Pf_{found.kind.Key}"], null, null)
                {
                    CardPicture = Picture(UnitPictures.CardPath(found.kind.Key, found.isBoss)),
                    IconPicture = Picture(UnitPictures.IconPath(found.kind.Key, found.isBoss)),
                }, found.isBoss)),
        ];
    }

    private static void Sheet(PlaytestGame game, IIconCreater factory, string name, Entry[] entries, int columns)
    {
        if (entries.Length == 0)
            game.Fail($"{name} has nothing to show.");
        var rows = (entries.Length + columns - 1) / columns;
        var cell = new Vector2(1920f / columns, 1080f / rows);
        var hasCards = entries.Any(entry => entry.HasCard);
        var modelWidth = hasCards ? cell.X * 0.55f : cell.X;

        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = 30000;
        var back = new SceneObject("Sheet camera").AddComponent<Camera>();
        back.Clear = CameraClear.Color;
        back.Depth = SheetDepth;
        var light = new SceneObject("Sheet light").AddComponent<Light>();
        light.Transform.Rotation = Quaternion.FromEuler(40, 150, 0);
        List<SceneObject> made = [canvas.SceneObject, back.SceneObject, light.SceneObject];
        for (var i = 0; i < entries.Length; i++)
        {
            var corner = new Vector2(i % columns * cell.X, 1080f - ((i / columns) + 1) * cell.Y);
            made.AddRange(Stand(entries[i], FirstStand + new Vector3(i * StandStep, 0, 0), new Rect(corner.X / 1920f, corner.Y / 1080f, modelWidth / 1920f, (cell.Y - 34) / 1080f)));
            // A long name runs across its card; it stays inside its own cell.
            Label(canvas, entries[i].Name, corner + new Vector2(cell.X / 2, cell.Y - 17), cell.X);
            var scale = Math.Min(Math.Min(LargestCard, cell.Y * CardShare / CardSize.Y), (cell.X - modelWidth) / (CardSize.X + IconWidth + Gap * 3));
            var cardAt = modelWidth + Gap + CardSize.X / 2 * scale;
            var iconAt = corner + new Vector2(cardAt + (CardSize.X / 2 + Gap + IconWidth / 2) * scale, cell.Y * 0.5f);
            if (entries[i].Card is { } card)
                Place(factory, canvas, card, corner + new Vector2(cardAt, cell.Y * 0.5f), scale);
            if (entries[i].Small is { } small)
                Place(factory, canvas, small, iconAt, scale);
            if (entries[i].CardPicture is { } cardPicture)
                Place(canvas, cardPicture, corner + new Vector2(cardAt, cell.Y * 0.5f), CardSize * scale);
            if (entries[i].IconPicture is { } iconPicture)
                Place(canvas, iconPicture, iconAt, new Vector2(IconWidth, IconWidth) * scale * PictureIconShare);
        }

        game.WaitUntil(FwUISSManager.CacheManager.isLoadEnd, "the icons' pictures");
        game.RunSeconds(0.6f);
        game.Shot(name);
        foreach (var thing in made)
            thing.Destroy();
        game.RunFrames(1);
    }

    /// <summary>A copy of the model, three-quarters on from the front, filmed by a camera of its own into its part of the sheet.</summary>
    private static SceneObject[] Stand(Entry entry, Vector3 place, Rect viewport)
    {
        var model = entry.Template.Clone(place, Quaternion.FromEuler(0, entry.Turn, 0));
        model.SetActive(true);
        if (entry.Held is { } held)
            model.AddComponent<HeldPose>().Hold(held.Clip, held.Clip.Length * held.Share);
        if (entry.Rider is { } rider)
        {
            var seated = rider.Clone(model.Transform);
            seated.Transform.LocalPosition = RiderSeat;
            seated.Transform.LocalScale = Vector3.One * RiderScale;
            seated.SetActive(true);
        }

        var bounds = new Bounds(place, Vector3.Zero);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
            bounds.Include(renderer.Bounds);

        var camera = new SceneObject($"{entry.Name} camera").AddComponent<Camera>();
        camera.Clear = CameraClear.Color;
        camera.Background = ModelBackdrop;
        camera.Depth = SheetDepth + 1;
        camera.Viewport = viewport;
        camera.FieldOfView = 30;
        var view = Quaternion.FromEuler(20, 168, 0);
        var radius = Math.Max(bounds.Extents.Length, 0.1f);
        var aspect = viewport.Width * 16 / (viewport.Height * 9);
        var distance = radius / MathF.Sin(camera.FieldOfView * MathF.PI / 360) / Math.Min(1f, aspect) * 1.05f;
        // The model lies well within half the distance either way; a near plane close to it keeps the depth test sharp
        // enough for marks laid just proud of a surface.
        camera.Near = distance / 2;
        camera.Far = distance * 2;
        camera.Transform.SetPose(bounds.Center - view * Vector3.Forward * distance, view);
        return [model, camera.SceneObject];
    }

    private static void Place(IIconCreater factory, Canvas canvas, Icon data, Vector2 at, float scale)
    {
        var slot = IconGalleryScenario.Child("slot", canvas).GetOrAddComponent<RectTransform>();
        slot.AnchorMin = slot.AnchorMax = Vector2.Zero;
        slot.AnchoredPosition = at;
        slot.LocalScale = new Vector3(scale, scale, 1);
        factory.createIcon(data, slot);
    }

    /// <summary>A picture of the content's own, at a size on the sheet.</summary>
    private static void Place(Canvas canvas, Sprite sprite, Vector2 at, Vector2 size)
    {
        var image = IconGalleryScenario.Child("picture", canvas).AddComponent<Image>();
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.Zero;
        image.RectTransform.AnchoredPosition = at;
        image.RectTransform.SizeDelta = size;
        image.PreserveAspect = true;
        image.Sprite = sprite;
    }

    private static void Label(Canvas canvas, string text, Vector2 at, float width)
    {
        var label = IconGalleryScenario.Child("label", canvas).AddComponent<Text>();
        label.RectTransform.AnchorMin = label.RectTransform.AnchorMax = Vector2.Zero;
        label.RectTransform.AnchoredPosition = at;
        label.RectTransform.SizeDelta = new Vector2(width, 34);
        label.FontSize = 26;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.FromHex("#F2F5FF");
        label.Text = text;
    }
}

/// <summary>Poses its object at one moment of a clip after every animator has had its frame.</summary>
internal sealed class HeldPose : Component
{
    private AnimationClip? _clip;
    private float _time;

    public void Hold(AnimationClip clip, float time) => (_clip, _time) = (clip, time);

    protected override void callbackLateUpdate() => _clip?.Sample(SceneObject, _time);
}
