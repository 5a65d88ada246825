namespace Lorvane.Realtime;

/// <summary>Where a user is. <paramref name="RoomName"/> is null unless the user is in a room that the asker may enter.</summary>
public sealed record FriendLocation(string UserId, bool IsOnline, string? RoomName);
