namespace Lorvane.Realtime;

/// <summary>Who sits where, for the game's server, which trusts what a request says of a room only as far as the relay bears it out.</summary>
public sealed partial class RelayServer
{
    /// <summary>
    /// The names of the rooms on this relay in which all these users hold seats, one of them at least connected: a seat kept for
    /// a user whose connection dropped counts. Safe on any thread; the answer comes from the relay's own thread, once the work
    /// queued before the question is done, and never if the relay has stopped.
    /// </summary>
    public Task<IReadOnlyList<string>> RoomsSeating(IReadOnlyList<string> userIds)
    {
        var answer = new TaskCompletionSource<IReadOnlyList<string>>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (userIds.Count == 0)
        {
            answer.SetResult([]);
            return answer.Task;
        }

        _work.Add(() => answer.TrySetResult([.. _guests.Values
            .Where(guest => userIds.Contains(guest.UserId))
            .Select(guest => guest.Seat?.Room)
            .OfType<HostedRoom>()
            .Where(room => userIds.All(userId => room.SeatOf(userId) is not null))
            .Select(room => room.Name)
            .Distinct()]));
        return answer.Task;
    }
}
