namespace Lorvane.Game.Network;

/// <summary>A client cache of the player's server state, as the session client tears them all down.</summary>
public interface INetCacheBase
{
    bool IsSetup { get; }

    void setup();

    void teardown();

    void reset();
}
