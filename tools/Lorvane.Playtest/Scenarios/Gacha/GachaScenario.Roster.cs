/*
 * Looks units up in the server's database and in the hangar's lists on screen. The two database
 * methods open their own connection, read only rows of the player's own user id and change
 * nothing, so they do not depend on which screen is open. CheckInHangar moves the game instead,
 * turning to each tab that should hold one of the given units.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using Button = Lorvane.Game.Screens.Deck.CharaListScreenUIController.eButton;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;

namespace Lorvane.Playtest;

/// <summary>Where a recruit must be found once it came: in the server's roster, and in the hangar's lists on the Pilots tab.</summary>
internal static class Roster
{
    public static void CheckOnServer(PlaytestGame game, PilotServer server, ObjectIDValue unit, string what)
    {
        using var db = server.OpenDatabase();
        using var find = db.CreateCommand();
        // Pilots and ships are kept in separate tables, and whatever is not a pilot is sought
        // among the ships.
        find.CommandText = unit.isChara()
            ? "SELECT COUNT(*) FROM characters WHERE user_id = $user AND object_id = $unit"
            : "SELECT COUNT(*) FROM ships WHERE user_id = $user AND object_id = $unit";
        find.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
        find.Parameters.AddWithValue("$unit", unit.ID);
        // A missing unit counts 0 and a doubled one 2, and both fail. COUNT returns a row even
        // when nothing matches, so the result is not null.
        if ((long)find.ExecuteScalar()! != 1)
            game.Fail($"{what}, {unit.hexString()}, is not in the player's roster on the server.");
    }

    public static uint PointsOnServer(PilotServer server, uint gachaId)
    {
        using var db = server.OpenDatabase();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT points FROM gacha_points WHERE user_id = $user AND gacha_id = $gacha";
        read.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
        read.Parameters.AddWithValue("$gacha", gachaId);
        // A gacha without a row gives null, which counts as 0 points; a stored integer arrives as
        // a long and is narrowed.
        return read.ExecuteScalar() is long points ? (uint)points : 0;
    }

    /// <summary>From the home hub: each unit is on its tab of the hangar's lists; leaves the game on the hangar.</summary>
    public static void CheckInHangar(PlaytestGame game, IReadOnlyCollection<ObjectIDValue> units)
    {
        game.ClickWhenShown("Hangar");
        var list = WaitForScreen<CharaListPowerUpSelectScreen>(game, screen => screen.isSupportDeckKnown && screen.isInteractable);
        game.RunSeconds(0.5f);
        foreach (var (tab, shown, isKind) in new (Button, Tab, Func<ObjectIDValue, bool>)[]
        {
            (Button.TabChara, Tab.Chara, unit => unit.isChara()),
            (Button.TabStrikeShip, Tab.StrikeShip, unit => unit.isStrikeShip()),
        })
        {
            var wanted = units.Where(isKind).ToList();
            // Only tabs with something to find are opened: three pilots and no ship leave the
            // strike ship tab alone.
            if (wanted.Count == 0)
                continue;
            game.Tap((RectTransform)list.uiController!.buttonDic[tab]!.Transform);
            // Without this wait the list read below could still be the previous tab's.
            game.WaitUntil(() => list.selectTab == shown && list.isInteractable, $"the {shown} tab");
            game.RunSeconds(0.4f);
            var listed = list.getItemDataList().Select(item => item.iconData.objId).ToHashSet();
            foreach (var missing in wanted.Where(unit => !listed.Contains(unit)))
                game.Fail($"The hangar's {shown} list does not show {missing.hexString()}.");
        }

        game.Shot("gacha-hangar");
    }
}
