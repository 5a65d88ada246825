namespace Lorvane.Content;

/// <summary>
/// Plays a part of the built content as the game or its server would, headless, and refuses what breaks in play at the source's
/// line. Every implementation in this assembly is found and run, once every check has passed: a trial of content that does not
/// build would only repeat what the checks already said.
/// </summary>
public interface IContentTrial
{
    void Try(ContentBuild build);
}
