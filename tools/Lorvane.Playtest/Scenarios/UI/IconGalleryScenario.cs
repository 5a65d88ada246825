/*
 * Lays out icons from the factory in named rows on one canvas, checks that their figures and level
 * badges keep to their frames and pictures, and taps one. SetUp boots the screen system and
 * returns the factory, which Row and CountRow use to fill slots made by Child. Row names each icon
 * after its row and index, and the click and Find reach the icons by these names. A listener
 * attached before the icons are made records the click messages for the final check.
 */
using Lorvane.Game.Framework;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using Lorvane.Data;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;

namespace Lorvane.Playtest;

/// <summary>Every kind of icon the factory makes, side by side, and what a tap and a long press on them do.</summary>
internal static class IconGalleryScenario
{
    private static readonly ObjectIDValue Rookie = new(0x0100010000000001);
    private static readonly ObjectIDValue Marksman = new(0x0100010000000002);
    private static readonly ObjectIDValue Mechanic = new(0x0100010000000003);
    private static readonly ObjectIDValue Dart = new(0x0200010000000001);
    private static readonly ObjectIDValue StarterCube = new(0x0300010000000001);

    [Scenario("icons", Description = "Lays out the icons of pilots, ships, cubes, items and rewards, then taps one.")]
    private static void Icons(PlaytestGame game)
    {
        var factory = SetUp(game);
        var canvas = new SceneObject("Icon gallery").AddComponent<Canvas>();
        var back = Child("Back", canvas).AddComponent<Image>();
        // Anchors at opposite corners with no extra size stretch the backdrop over the whole
        // canvas. It is no raycast target, so it cannot take the tap meant for an icon.
        back.RectTransform.AnchorMin = Vector2.Zero;
        back.RectTransform.AnchorMax = Vector2.One;
        back.RectTransform.SizeDelta = Vector2.Zero;
        back.Color = Color.FromHex("#0E1330");
        back.RaycastTarget = false;

        var listener = new ClickListener();
        // The registration lasts until the method ends, so the listener still hears the tap made
        // near the end.
        using var registration = Listening.Attach(listener);

        Row(factory, canvas, 860, "small",
        [
            Icon.createCharaData(1, Rookie, 1, 12, 0, isOnClickCallback: true, isAutoDetailDialog: true),
            Icon.createCharaData(2, Marksman, 2, 30, 2, true, true),
            Icon.createCharaData(3, Mechanic, 3, 0, 4, true, true),
            Icon.createCharaData_HideLvRarity(3, Mechanic, 3, 3, false, false),
            Icon.createStrikeShipData(4, Dart, 1, 1, true, true),
            Icon.createCubeData(5, StarterCube, 1, 7, true, true),
            Icon.createBlankData(6, isLock: true, "Rank 5", false, false),
            Icon.createStockItemData(ObjectIDValue.OrbID, 123456, true, true),
        ]);
        var large = Icon.createLargeCharaData(1, Rookie, 1, 20, 3, (uint)(Icon.eBitFlag.Formaiotn | Icon.eBitFlag.Lock), true, true);
        large.isAllowDoubleDialog = true;
        Row(factory, canvas, 560, "large",
        [
            large,
            Icon.createLargeStrikeShipData(2, Dart, 1, 1, (uint)(Icon.eBitFlag.MotifCharaIcon | Icon.eBitFlag.EquipShip), true, true),
            Icon.createFormationCharaData(3, Marksman, 2, 45, 2, true, true),
            Icon.createFormationBlankData(4, ObjectIDValue.eType.StrikeShip, true, false),
            Icon.createPictureBookCharaData(5, Mechanic, 3, 1, 3, 0, true, true),
            Icon.createPictureBookUnknownStrikeShipData(4),
        ]);
        // This row shares its height with the count row. Its four icons stand at x 180 to 855, and
        // the counts begin at 1060; a fifth reward would stand at 1080, on top of the first count.
        Row(factory, canvas, 260, "reward",
        [
            Icon.createRewardData(Rookie, 1, isRewardAnim: true, IconCreater.eReward.FirstClear, IconCreater.eRewardCondition.New, true, true, isNotStock: true),
            Icon.createRewardData(ObjectIDValue.OrbID, 50, false, IconCreater.eReward.RankS, IconCreater.eRewardCondition.Clear, true, true, isNotStock: true),
            Icon.createRewardData(StarterCube, 1, false, IconCreater.eReward.None, IconCreater.eRewardCondition.Next, true, true, isNotStock: true),
            Icon.createNeedData(ObjectIDValue.OrbID, 40, 120, true, true),
        ]);

        CountRow(factory, canvas);

        // The pictures load after the icons are made, so the shot and the edge checks wait until
        // the cache has finished.
        game.WaitUntil(FwUISSManager.CacheManager.isLoadEnd, "the icons' pictures");
        game.RunSeconds(0.6f);
        game.Shot("icons");
        IconEdges.FiguresInsideFrames(game, "the icon gallery");
        IconEdges.LevelsOffPilots(game, "the icon gallery");

        game.Click("small0");
        // The pattern takes exactly one short click, so no report, a second report or a long press
        // fails as well as a wrong id. The id must stay that of the first icon in the small row.
        if (listener.Clicks is not [{ objId: var tapped, isLongClick: false }] || tapped != Rookie)
            game.Fail($"A tap on the rookie's icon reported {string.Join(", ", listener.Clicks)}.");

        // An icon with neither a report nor a detail dialog does not take the pointer at all.
        if (Find("small3") is not { isTouchEnable: false })
            game.Fail("An icon without taps still takes touches.");

        // A held unit opens its status, which names the unit from the database texts that the title downloads; the gallery
        // boots without that road, so the hold is tried where the game is reached as a player reaches it (the hangar).
    }

    /// <summary>
    /// Boots the screen system on freshly built content; call it before any icon is made, as the
    /// factory comes from here.
    /// </summary>
    internal static IIconCreater SetUp(PlaytestGame game) => ScreenSystemBoot.Start(game, PlaytestContent.Build(game));

    /// <summary>
    /// Puts the icons on one line at height y, both measured from the canvas's lower left corner.
    /// The first stands at x 180 and each next one 225 further, so the eight small icons end at 180
    /// + 7 * 225 = 1755.
    /// </summary>
    internal static void Row(IIconCreater factory, Canvas canvas, float y, string name, Icon[] icons)
    {
        for (int i = 0; i < icons.Length; i++)
        {
            var slot = Child($"{name}-slot{i}", canvas).GetOrAddComponent<RectTransform>();
            slot.AnchorMin = slot.AnchorMax = Vector2.Zero;
            slot.AnchoredPosition = new Vector2(180 + i * 225, y);
            // The factory may return nothing. The slot then stays empty and no icon bears that
            // name, so a later search for it finds null.
            if (factory.createIcon(icons[i], slot) is { } icon)
                icon.Name = name + i;
        }
    }

    // The widest counts a tile shows, at the sizes the lists draw their tiles: full, a gift's row, a mission's and a mentor's.
    private static readonly (float Scale, uint Count)[] s_counts = [(1f, 4_294_967_295), (0.75f, 99_999), (0.68f, 10_000), (0.68f, 99_999), (0.6f, 99_999)];

    private static void CountRow(IIconCreater factory, Canvas canvas)
    {
        for (int i = 0; i < s_counts.Length; i++)
        {
            var slot = Child($"count-slot{i}", canvas).GetOrAddComponent<RectTransform>();
            slot.AnchorMin = slot.AnchorMax = Vector2.Zero;
            slot.AnchoredPosition = new Vector2(1060 + i * 170, 260);
            // The slot is scaled, not the icon, so the icon keeps its own size inside it.
            // FiguresInsideFrames works the scale out again from the drawn width: at 0.6 its side
            // margin of 10 becomes 6.
            slot.LocalScale = new Vector3(s_counts[i].Scale, s_counts[i].Scale, 1f);
            if (factory.createIcon(Icon.createStockItemData(ObjectIDValue.GoldId, s_counts[i].Count, false, false), slot) is { } icon)
                icon.Name = "count" + i;
        }
    }

    internal static SceneObject Child(string name, Canvas canvas)
    {
        var node = new SceneObject(name);
        // The pose is not kept, so the node takes its place from the canvas and the anchors set
        // afterwards.
        node.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        return node;
    }

    /// <summary>
    /// Looks through inactive icons too and gives null when no name matches, which the touch check
    /// counts as a failure.
    /// </summary>
    private static BaseIconSet? Find(string name) => Scenes.FindAll<BaseIconSet>(includeInactive: true).Find(icon => icon.Name == name);

    /// <summary>
    /// Keeps every click message in order of arrival without sorting any out, so an unexpected
    /// extra one shows up in the check.
    /// </summary>
    private sealed class ClickListener : IFwMessage2Listener<IconEventMessage.IconClick>
    {
        public List<IconEventMessage.IconClickParam> Clicks { get; } = [];

        public void receiveMessage(IconEventMessage.IconClick message) => Clicks.Add(message.Payload);
    }
}
