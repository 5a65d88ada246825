using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Room;

namespace Lorvane.Playtest;

/// <summary>
/// Watches the room's board while others come in: once a member's equipment is at hand, its row must name its pilot and count its
/// panels within a second of game time. Until then the row may wait on the member's data, which travels every second on the
/// sender's clock and can come late from a busy machine, but not for as long as a player would take for a broken row.
/// </summary>
internal sealed class RoomRowWatch(PlaytestGame game, QuestFormationScreen screen)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan DataPatience = TimeSpan.FromSeconds(10);

    // What an empty seat shows in place of a pilot and its panels.
    private const string Empty = "---";

    private readonly Dictionary<FwMultiplayMemberId, DateTimeOffset> _cameAt = [];
    private readonly Dictionary<FwMultiplayMemberId, DateTimeOffset> _equippedAt = [];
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
            else if (StoodTooLong(member, came, now) is { } held)
            {
                game.Fail(string.Create(CultureInfo.InvariantCulture,
                    $"{member.NickName}'s row on the room's board still shows pilot \"{pilot}\" and panels \"{panels}\" {blank:0.0} s after it came in, {held} its equipment at hand."));
            }
        }
    }

    /// <summary>"with" or "without" its equipment when a blank row has waited past its patience; null while it may still wait.</summary>
    private string? StoodTooLong(FwMultiplayMember member, DateTimeOffset came, DateTimeOffset now)
    {
        if (member.getProperty<InGameLobby.MemberProperty>()?.getEquipData() is null)
            return now - came > DataPatience ? "without" : null;
        var equipped = _equippedAt.TryGetValue(member.Id, out var at) ? at : _equippedAt[member.Id] = now;
        return now - equipped > Patience ? "with" : null;
    }
}
