namespace Lorvane.Game.Talk;

/// <summary>
/// Hands a scene's batches to the player in order: the next goes in once the waits of those before it are through, and the scene
/// is over when every command of every batch has ended and the player holds none. The story player walks its scenes by this, and
/// so does the content build as it plays every scene through.
/// </summary>
public sealed class TalkEventBatchFeed(TalkEventData data, TalkEventPlayer player)
{
    private int _next;

    /// <summary>Whether a batch is left and the player's waits let it in now.</summary>
    public bool isNextDue => _next < data.getCount() && player.isWaitEnd();

    /// <summary>Gives the player the next batch, if one is left.</summary>
    public void feedNext()
    {
        if (data.getData(_next) is { } batch)
            player.setPlayData(batch);
        _next++;
    }

    /// <summary>Every command of every batch has ended; none fed is left waiting.</summary>
    public bool isAllEnd => data.getAllData().All(batch => batch.getAllData().All(command => command.IsEnd()));

    public bool isSceneEnd => isAllEnd && player.isEmpty();
}
