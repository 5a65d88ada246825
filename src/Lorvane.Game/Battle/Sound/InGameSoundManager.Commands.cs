/*
 * Collects requests for effects and voices as pooled commands, then plays them in one pass a
 * frame. addCommand fills the queue during the ticks; the frame update requeues effects whose
 * sheets have loaded, drops or moves the effects still playing, and then calls runCommands. Equal
 * requests of a frame become a single playback, and a positioned effect keeps the places of its
 * twins in an SEData. Playing effects and voices are capped, the oldest giving way to the new one.
 */
using CueId = Lorvane.Game.Foundation.SoundData.CueId;

namespace Lorvane.Game.Battle;

// Effects and voices are only queued during the battle's ticks; they play once a frame, after the ticks.
public sealed partial class InGameSoundManager
{
    private readonly FwObjectCacheInheritance<Command> _commandCache = new();
    private readonly List<Command> _commands = [];
    private readonly FwObjectCache<SEData> _seDataCache = new(() => new SEData());
    /// <summary>
    /// Oldest first, the order in which addSEData ends them at the limit.
    /// </summary>
    private readonly LinkedList<SEData> _seDatas = [];
    private readonly List<uint> _voiceHandles = [];
    /// <summary>
    /// Sheets asked for on demand in this battle; they are removed from the audio manager when the
    /// sound manager is destroyed.
    /// </summary>
    private readonly HashSet<string> _loadCueSheets = [];
    private readonly Queue<(string cueName, Vector3 position)> _loadPlaySEs = [];

    public abstract class Command;

    public sealed class CommandPlaySE : Command
    {
        public Vector3 Pos;
        public CueId Id;
    }

    public sealed class CommandPlaySE2D : Command
    {
        public CueId Id;
    }

    public sealed class CommandPlayVoice : Command
    {
        public InGameStrikeShip? Ship;
        public CueId Id;
    }

    public void playSE(Vector3 position, CueId cueId) => addCommand<CommandPlaySE, (Vector3, CueId)>((position, cueId), (c, a) => (c.Pos, c.Id) = a);

    /// <summary>A cue whose sheet is not loaded yet has its sheet loaded and plays once it is, where it was asked for.</summary>
    public void playSE(Vector3 position, string cueName)
    {
        var cueId = cueOf(cueName);
        if (cueId != CueId.__Invalid__)
        {
            playSE(position, cueId);
            return;
        }

        if (!FwAudioManager.checkInstance() || FwAudioManager.Instance.getCueDictionaryData() is not { } dictionary)
            return;
        var (path, sheetName) = dictionary.getSheetInfoByCueName(cueName);
        if (path == null || sheetName == null)
            return;
        // The set lets a sheet be requested once, while the effect itself still joins the waiting
        // queue each time.
        if (_loadCueSheets.Add(sheetName))
            FwAudioManager.Instance.addCueSheet(sheetName, path);
        _loadPlaySEs.Enqueue((cueName, position));
    }

    public void playSE2D(CueId cueId) => addCommand<CommandPlaySE2D, CueId>(cueId, (c, id) => c.Id = id);

    public void playVoice(InGameStrikeShip ship, CueId cueId) => addCommand<CommandPlayVoice, (InGameStrikeShip, CueId)>((ship, cueId), (c, a) => (c.Ship, c.Id) = a);

    /// <summary>Takes a command of its kind from the cache, fills it and queues it for the next update.</summary>
    public TCommand addCommand<TCommand, TArgument>(TArgument argument, Action<TCommand, TArgument> initialize)
        where TCommand : Command
    {
        var command = _commandCache.create<TCommand>();
        initialize(command, argument);
        _commands.Add(command);
        return command;
    }

    /// <summary>Drops, from the last to the first, every queued command for which the test holds.</summary>
    public void removeCommands<TArgument>(Func<Command, int, TArgument, bool> predicate, TArgument argument)
    {
        // Walking backwards keeps the indexes still to be visited valid after a removal.
        for (var i = _commands.Count - 1; i >= 0; i--)
        {
            var command = _commands[i];
            if (!predicate(command, i, argument))
                continue;
            _commands.RemoveAt(i);
            _commandCache.release(command);
        }
    }

    /// <summary>Adds an effect record, first ending the oldest ones while the limit is reached.</summary>
    public SEData addSEData<TArgument>(TArgument argument, Action<SEData, TArgument> initialize)
    {
        // With 20 records the first is stopped and released, leaving 19, and the new one makes 20
        // again. The stop must come before the release, which wipes the handle.
        while (_seDatas.Count >= MAX_SE_COUNT)
        {
            var oldest = _seDatas.First!.Value;
            SoundAcc.stop(oldest.Handle, false);
            releaseSEData(oldest);
            _seDatas.RemoveFirst();
        }

        var data = _seDataCache.create();
        initialize(data, argument);
        _seDatas.AddLast(data);
        return data;
    }

    private void playWaitingSEs()
    {
        // Waits until no sheet is loading at all, not just the one a waiting effect needs.
        if (_loadPlaySEs.Count == 0 || (FwAudioManager.checkInstance() && FwAudioManager.Instance.isLoadingCueSheet()))
            return;
        while (_loadPlaySEs.TryDequeue(out var waiting))
        {
            var cueId = cueOf(waiting.cueName);
            // Queued as a normal command, it plays in this same update, because runCommands comes
            // later. A name that still has no cue is dropped.
            if (cueId != CueId.__Invalid__)
                playSE(waiting.position, cueId);
        }
    }

    private void updatePlayingSEs()
    {
        var listener = listenerPosition();
        for (var node = _seDatas.First; node != null;)
        {
            // Taken before the node can be removed, since a removed node loses its link to the
            // next.
            var next = node.Next;
            var data = node.Value;
            if (!SoundAcc.isPlaying(data.Handle))
            {
                releaseSEData(data);
                _seDatas.Remove(node);
            }
            else if (data.Positions.Count > 1)
            {
                // The blended point depends on the listener and must follow it; an effect with one
                // place stays where it was started.
                SoundAcc.setPosition(data.Handle, data.calcPosition(listener));
            }

            node = next;
        }
    }

    // The newest request first; each takes its twins of the frame with it.
    private void runCommands()
    {
        while (_commands.Count > 0)
        {
            var command = _commands[^1];
            // Removed before it is handled, so that the searches for twins below find only other
            // requests and the command is released just once.
            _commands.RemoveAt(_commands.Count - 1);
            switch (command)
            {
                case CommandPlaySE se:
                    playMerged(se);
                    break;
                case CommandPlaySE2D se2D:
                    addSEData(se2D.Id, (data, id) => data.Handle = SoundAcc.play(id));
                    removeCommands((c, _, id) => c is CommandPlaySE2D other && other.Id == id, se2D.Id);
                    break;
                case CommandPlayVoice voice:
                    playVoiceNow(voice);
                    break;
            }

            _commandCache.release(command);
        }
    }

    /// <summary>
    /// Plays one effect for all queued requests of the same cue. With the listener at 0 and
    /// requests at x = 1 and x = 2, the weights are 1 and 0.25, so it sounds from (1 + 0.5) / 1.25
    /// = 1.2.
    /// </summary>
    private void playMerged(CommandPlaySE command)
    {
        var data = addSEData(command, (data, c) =>
        {
            data.Positions.Add(c.Pos);
            // The twins are only read here; they stay queued until their places are stored and the
            // effect has started.
            foreach (var other in _commands)
            {
                if (other is CommandPlaySE twin && twin.Id == c.Id)
                    data.Positions.Add(twin.Pos);
            }
        });
        data.Handle = SoundAcc.play(command.Id, data.calcPosition(listenerPosition()));
        if (data.Positions.Count >= 2)
            removeCommands((c, _, id) => c is CommandPlaySE other && other.Id == id, command.Id);
    }

    private void playVoiceNow(CommandPlayVoice command)
    {
        // At four voices the oldest is stopped to make room, whichever ship it belongs to.
        if (_voiceHandles.Count >= MAX_VOICE_COUNT)
        {
            SoundAcc.stop(_voiceHandles[0], false);
            _voiceHandles.RemoveAt(0);
        }

        _voiceHandles.Add(SoundAcc.play(command.Id));
        // Twins must match in ship and cue, so two ships saying the same line are both heard. Only
        // queued requests are compared, not voices already playing.
        removeCommands((c, _, voice) => c is CommandPlayVoice other && other.Ship == voice.Ship && other.Id == voice.Id, command);
    }

    /// <summary>
    /// Clears the record before it returns to the cache, so its next user finds no old places.
    /// Unlinking it from the list is left to the caller.
    /// </summary>
    private void releaseSEData(SEData data)
    {
        data.clear();
        _seDataCache.releaseObject(data, check: true);
    }

    /// <summary>
    /// Before the listener object exists, distances are measured from the world's origin.
    /// </summary>
    private Vector3 listenerPosition() => _listenerAttachTransform?.Transform.Position ?? Vector3.Zero;
}
