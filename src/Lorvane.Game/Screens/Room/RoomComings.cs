namespace Lorvane.Game.Screens.Room;

/// <summary>
/// Who came into the room and who went, from one look at its members to the next, in words for the others: a player who joins,
/// one who leaves, and one whose link was lost. The first look only learns who is there, since a player who opens or enters a
/// room has seen nobody arrive.
/// </summary>
public sealed class RoomComings
{
    /// <summary>A member as one look saw them; whether they asked to go is read when they are gone.</summary>
    public readonly record struct Face(string UserId, string Name, bool IsSelf, Func<bool> HasLeft);

    private readonly Dictionary<string, Face> _seen = [];
    private bool _hasLooked;

    /// <summary>The words for every member who came or went since the last look.</summary>
    public List<string> look(IEnumerable<Face> members)
    {
        var now = members.Where(face => !face.IsSelf && face.UserId.Length > 0).DistinctBy(face => face.UserId).ToDictionary(face => face.UserId);
        List<string> words = [];
        if (_hasLooked)
        {
            foreach (var (id, face) in _seen.Where(seen => !now.ContainsKey(seen.Key)))
                words.Add(format(face.HasLeft() ? ML.home.formation.MEMBER_LEFT : ML.home.formation.MEMBER_LOST, face.Name));
            foreach (var face in now.Values.Where(face => !_seen.ContainsKey(face.UserId)))
                words.Add(format(ML.home.formation.MEMBER_JOINED, face.Name));
        }

        _hasLooked = true;
        _seen.Clear();
        foreach (var (id, face) in now)
            _seen[id] = face;
        return words;
    }

    public static Face faceOf(FwMultiplayMember member) => new(member.UserId, member.NickName, member.IsSelf, () => member.HasLeft);

    private static string format(ulong id, string name) => FwUISSManager.MessageManager?.getFormatMessage(id, name) ?? name;
}
