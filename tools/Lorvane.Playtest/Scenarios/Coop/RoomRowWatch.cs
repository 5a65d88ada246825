using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Room;

namespace Lorvane.Playtest;

/// <summary>
/// Watches the room's board while others come in: each member's row must name its pilot and count its panels within a second of
/// game time after the member shows up in the room, as the member's data travels every second.
/// </summary>
internal sealed class RoomRowWatch(PlaytestGame game, QuestFormationScreen screen)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    // What an empty seat shows in place of a pilot and its panels.
    private const string Empty = "---";

    private readonly Dictionary<FwMultiplayMemberId, DateTimeOffset> _cameAt = [];
    private readonly HashSet<FwMultiplayMemberId> _filled = [];

    public int FilledCount => _filled.Count;

    /// <summary>The longest a row stood blank, in seconds of game time.</summary>
    public double LongestBlank { get; private set; }

    /// <summary>Once a frame: notes who came, and fails on a row that has stood blank too long.</summary>
    public void Look()
    {
        if (FwMultiplayManager.CurrentRoom is not { IsJoined: true } room)
            return;

        var now = game.Time.GetUtcNow();
        for (var position = 0; position < room.MemberCount; position++)
        {
            var member = room.Members[position];
            if (_filled.Contains(member.Id))
                continue;
            var came = _cameAt.TryGetValue(member.Id, out var at) ? at : _cameAt[member.Id] = now;
            var row = screen.boardEntry(PlayerTypeExtension.toPlayerType((InGameDef.DockingPos)position));
            var pilot = row?._charaNameText?.getText() ?? "";
            var panels = row?._skillPanelTotalCountText?.getText() ?? "";
            var blank = (now - came).TotalSeconds;
            if (pilot is not ("" or Empty) && panels is not ("" or "0" or Empty))
            {
                _filled.Add(member.Id);
                LongestBlank = Math.Max(LongestBlank, blank);
            }
            else if (now - came > Patience)
            {
                var held = member.getProperty<InGameLobby.MemberProperty>()?.getEquipData() is null ? "without" : "with";
                game.Fail(string.Create(CultureInfo.InvariantCulture,
                    $"{member.NickName}'s row on the room's board still shows pilot \"{pilot}\" and panels \"{panels}\" {blank:0.0} s after it came in, {held} its equipment at hand."));
            }
        }
    }
}
