using Lorvane.Data;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>A room of the list whose host has the widest name the game takes: the whole name shows, at a size the game allows.</summary>
internal static class RoomListNames
{
    /// <summary>The widest names of the longest length a pilot may take: in the widest letter, and in kana and kanji, which stand a full square each.</summary>
    private static readonly string[] WidestNames =
    [
        new('W', AppDef.INPUT_NAME_CHARA_MAX),
        new('\u30E0', AppDef.INPUT_NAME_CHARA_MAX),
        new('\u9451', AppDef.INPUT_NAME_CHARA_MAX),
    ];

    /// <summary>Lays a room of the list out once for each name, beside the list's rooms, and fails on one it does not show whole.</summary>
    public static void CheckLongestHost(PlaytestGame game, MultiplayRecruitScreen list)
    {
        if (list.controller?.listView is not { CellTemplate: { } template } view)
        {
            game.Fail("The room list has no room to lay out.");
            return;
        }

        var cell = template.Clone(view.Transform);
        cell.SetActive(true);
        try
        {
            var host = cell.GetComponentsInChildren<Text>(includeInactive: true).FirstOrDefault(text => text.Name == "host")
                ?? game.Fail<Text>("A room of the list has no host's name.");
            foreach (var name in WidestNames)
            {
                // A letter that the font lacks takes no room, and would fit any rect.
                if (!host.Font.HasGlyph(name[0]))
                    game.Fail($"The room list's font has no {name[0]}.");
                host.SetPlainText(name);
                game.RunFrames(1);
                game.Shot("room-list-long-host-" + Array.IndexOf(WidestNames, name));
                if (CaptionFit.fault(host) is { } why)
                {
                    game.Shot("room-list-long-host");
                    game.Fail($"A room whose host is named {name} shows the name as it {why}.");
                }
            }
        }
        finally
        {
            cell.DestroyNow();
        }
    }
}
