namespace Lorvane.Content;

/// <summary>
/// The engine's clock, scenes and message bus are one for the whole process: the trials that run the engine, and builds that run
/// at once, take turns in it.
/// </summary>
internal static class EngineTurn
{
    public static readonly Lock Lock = new();
}
