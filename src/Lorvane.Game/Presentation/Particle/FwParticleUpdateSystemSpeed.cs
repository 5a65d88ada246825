namespace Lorvane.Game.Presentation;

/// <summary>Tells every effect instance that the particle manager's system speed has changed.</summary>
public class FwParticleUpdateSystemSpeed : FwMessage2;
