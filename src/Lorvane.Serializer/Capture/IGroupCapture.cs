namespace Lorvane.Serializer;

/// <summary>
/// Marks a serializer that captures its value as one group and calls the value unchanged whenever the group is captured alike,
/// so that a member of its type can be passed over whole.
/// </summary>
internal interface IGroupCapture;
