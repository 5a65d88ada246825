namespace Lorvane.Engine;

/// <summary>The groups whose volumes the player sets apart. The numbers are the mixer's category indexes.</summary>
public enum SoundCategory
{
    Music = 0,
    Effects = 1,
    Voice = 2,
}
