/*
 * Records multiplay system messages in a list that the test owns, so that assertions can run over
 * it afterwards. Attach wraps the list in a Listener and registers that through Listening; the
 * test keeps the returned Listening and disposes it when done. Each receiveMessage overload
 * appends in order of arrival, storing either the message itself or only its payload.
 */
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>Keeps the multiplay layer's messages for a test to look at.</summary>
public sealed class Listener(List<object> messages)
    : IFwMessage2Listener<FwMultiplaySystemMessage.JoinedRoom>,
        IFwMessage2Listener<FwMultiplaySystemMessage.LeftRoom>,
        IFwMessage2Listener<FwMultiplaySystemMessage.JoinRoomFailed>,
        IFwMessage2Listener<FwMultiplaySystemMessage.MemberEnterRoom>,
        IFwMessage2Listener<FwMultiplaySystemMessage.MemberLeftRoom>,
        IFwMessage2Listener<FwMultiplaySystemMessage.RoomListUpdate>,
        IFwMessage2Listener<FwMultiplaySystemMessage.FriendListUpdate>,
        IFwMessage2Listener<FwMultiplaySystemMessage.RoomSearchFailed>
{
    public static Listening Attach(List<object> messages) => Listening.Attach(new Listener(messages));

    public void receiveMessage(FwMultiplaySystemMessage.JoinedRoom message) => messages.Add(message);

    public void receiveMessage(FwMultiplaySystemMessage.LeftRoom message) => messages.Add(message);

    /// <summary>
    /// Stores the payload and not the message, so a test must look for the payload's type; a check
    /// for JoinRoomFailed itself would find nothing.
    /// </summary>
    public void receiveMessage(FwMultiplaySystemMessage.JoinRoomFailed message) => messages.Add(message.Payload);

    public void receiveMessage(FwMultiplaySystemMessage.MemberEnterRoom message) => messages.Add(message);

    public void receiveMessage(FwMultiplaySystemMessage.MemberLeftRoom message) => messages.Add(message);

    public void receiveMessage(FwMultiplaySystemMessage.RoomListUpdate message) => messages.Add(message.Payload);

    public void receiveMessage(FwMultiplaySystemMessage.FriendListUpdate message) => messages.Add(message.Payload);

    public void receiveMessage(FwMultiplaySystemMessage.RoomSearchFailed message) => messages.Add(message.Payload);
}
