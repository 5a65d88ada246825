namespace Lorvane.Game.Network;

/// <summary>Ends a request whose failure has already been reported, or needs no report. Completion handlers raise nothing for it.</summary>
public sealed class ManualException(string? message = null) : Exception(message ?? "");
