namespace Lorvane.Game.Network.PresentBox;

/// <summary>A present's id at the server.</summary>
public enum PresentId : long;

public sealed class PresentInfo(ResPresent present)
{
    public PresentId presentId { get; } = (PresentId)present.PresentId;

    public uint messageId { get; } = present.PresentMessageId;

    public string? message { get; } = present.Message;

    public ObjectIDValue objectId { get; } = new(present.ObjectId);

    public uint num { get; } = present.Num;

    public TimeValueObject startDate { get; } = new(present.StartDate);

    public TimeValueObject endDate { get; } = new(present.EndDate);

    public TimeValueObject receivedDate { get; } = new(present.ReceivedDate);

    /// <summary>The dialogs then take the text of the message master rather than <see cref="message"/>.</summary>
    public bool isValidMessageId => messageId != 0;

    public static PresentInfo[] listOf(List<ResPresent>? presents) => [.. (presents ?? []).Select(present => new PresentInfo(present))];
}
