namespace Lorvane.Serializer;

/// <summary>Marks a serializer that captures its value as one raw item, so that equal bytes in two captures mean an unchanged value.</summary>
internal interface IRawValueCapture;
