namespace Lorvane.Game.DevTools;

/// <summary>Asks the particle viewer to play the effect of this particle id.</summary>
public sealed class ParticleViewerMessage : FwMessage2<uint>;
