/*
 * Implementing an interface here is the whole subscription: call tests the work's replicator and
 * controller by type at each event.
 */
namespace Lorvane.Game.Multiplay;

/// <summary>Callbacks that a replicator or its controller may take. The replicator hears each first, then its controller.</summary>
public static class FwMultiplayReplicatorCallback
{
    public interface IPreSend
    {
        /// <summary>
        /// Runs before the state is captured, so values set here go out in this send.
        /// </summary>
        void preSend(IFwMultiplayReplicatorWork work);
    }

    public interface IPostSend
    {
        /// <summary>
        /// Runs even when the pass found nothing new and sent no patch.
        /// </summary>
        void postSend(IFwMultiplayReplicatorWork work);
    }

    public interface IPreReceive
    {
        void preReceive(IFwMultiplayReplicatorWork work);
    }

    public interface IPostReceive
    {
        /// <summary>
        /// Runs even when the image was rejected and a full one requested.
        /// </summary>
        void postReceive(IFwMultiplayReplicatorWork work);
    }

    public interface IOnChangedMaster
    {
        void onChangedMaster(IFwMultiplayReplicatorWork work);
    }

    public interface IOnCreated
    {
        /// <summary>
        /// A readable stored image is already applied; one from a received record comes only
        /// afterwards.
        /// </summary>
        void onCreated(IFwMultiplayReplicatorWork work);
    }

    public interface IOnDestroy
    {
        void onDestroy(IFwMultiplayReplicatorWork work);
    }

    internal static void call<TCallback>(IFwMultiplayReplicatorWork work, Action<TCallback, IFwMultiplayReplicatorWork> callback)
    {
        if (work.Replicator is TCallback onReplicator)
            callback(onReplicator, work);
        if (work.Controller is TCallback onController)
            callback(onController, work);
    }
}
