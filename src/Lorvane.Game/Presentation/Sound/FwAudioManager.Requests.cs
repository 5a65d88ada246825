/*
 * Plays a cue by its label and keeps its sheet loaded for as long as the request needs it.
 * playSoundRequest only queues a pooled work; processUpdate then walks the queue and moves works
 * on one step at a time: add the sheet, wait for loading, start the cue, watch it, call back and
 * remove the sheet. Stop and pause calls find a work by id and only set flags, which the watching
 * step acts on. A work must be reset before it returns to the cache, because begin sets just the
 * request and the id.
 */
namespace Lorvane.Game.Presentation;

// Plays by cue label: the sheet is loaded for the play, the play is watched, and the sheet let go again.
public partial class FwAudioManager
{
    private const uint RequestIdLimit = 100000;

    private uint _playSoundRequestIdSeed;
    private readonly LinkedList<PlaySoundWork> _playSoundRequetList = [];
    private readonly FwObjectCache<PlaySoundWork> _playSoundWorkCache = new(() => new PlaySoundWork());

    /// <summary>Queues the request; nothing happens before the next update. Ids run 1 to 99999, then from 0.</summary>
    public uint playSoundRequest(PlaySoundRequet requetData)
    {
        _playSoundRequestIdSeed = _playSoundRequestIdSeed + 1 >= RequestIdLimit ? 0 : _playSoundRequestIdSeed + 1;
        var work = _playSoundWorkCache.create();
        work.begin(requetData, _playSoundRequestIdSeed);
        _playSoundRequetList.AddLast(work);
        return _playSoundRequestIdSeed;
    }

    /// <summary>Only once the cue plays: a request still loading plays its cue to the end.</summary>
    public void stopPlaySoundRequest(uint id) => whilePlaying(id, work => work._isDeadRequest = true);

    public void pausePlaySoundRequest(uint id) => whilePlaying(id, work => work._isPauseRequest = true);

    public void endPausePlaySoundRequest(uint id) => whilePlaying(id, work => work._isEndPauseRequest = true);

    /// <summary>Whatever the request's step: a cue not yet started is stopped as soon as it starts.</summary>
    public void stopBeforePlaySoundRequest(uint id)
    {
        if (findWork(id) is { } work)
            work._isDeadRequest = true;
    }

    public bool isPlayingSoundWork(uint id) => findWork(id)?.isPlay ?? false;

    public bool isLoadingSoundWork(uint id) => findWork(id)?.isLoading() ?? false;

    public int getPlaySoundRequestCount() => _playSoundRequetList.Count;

    // At most one request finishes a frame, and those behind it wait for the next.
    private void updatePlaySoundRequest()
    {
        // Walking by node lets a finish callback queue another request in mid-pass; a foreach over
        // the list would throw after such a change.
        for (var node = _playSoundRequetList.First; node != null; node = node.Next)
        {
            if (!node.Value.update(this))
                continue;

            // A removed node keeps its value but loses its link to the next, so the work can still
            // be reset and released below.
            _playSoundRequetList.Remove(node);
            node.Value.reset();
            _playSoundWorkCache.release(node.Value);
            return;
        }
    }

    /// <summary>
    /// Searches from the oldest request. Null once the request has left the list, so marking a
    /// finished id does nothing and the queries answer false.
    /// </summary>
    private PlaySoundWork? findWork(uint id)
    {
        foreach (var work in _playSoundRequetList)
        {
            if (work._id == id)
                return work;
        }

        return null;
    }

    /// <summary>
    /// The mark is only a flag; the cue itself is stopped or paused when watch next runs.
    /// </summary>
    private void whilePlaying(uint id, Action<PlaySoundWork> mark)
    {
        if (findWork(id) is { isPlay: true } work)
            mark(work);
    }

    /// <summary>One live request, stepped once a frame from loading its sheet to calling back.</summary>
    public class PlaySoundWork
    {
        public PlaySoundRequet _reqData;
        public uint _id;
        public uint _step;
        /// <summary>
        /// Zero cannot stand for no sound, since the source table hands out handles from 0 up.
        /// </summary>
        public uint _soundHandle = INVALID_HANDLE;
        public bool _isDeadRequest;
        public bool _isPauseRequest;
        public bool _isEndPauseRequest;
        public int _startScreenId;
        public string? _sheetName;
        public bool _isCheckScreenChange;

        public bool isPlay => _soundHandle != INVALID_HANDLE;

        /// <summary>
        /// Steps 0 to 2, so a request that is still queued or about to start counts as loading too.
        /// </summary>
        public bool isLoading() => _step < 3;

        public void begin(PlaySoundRequet request, uint id) => (_reqData, _id) = (request, id);

        public void reset()
        {
            (_reqData, _id, _step, _soundHandle) = (default, 0, 0, INVALID_HANDLE);
            (_isDeadRequest, _isPauseRequest, _isEndPauseRequest, _isCheckScreenChange) = (false, false, false, false);
            (_startScreenId, _sheetName) = (0, null);
        }

        /// <returns>Whether the request is over.</returns>
        public bool update(FwAudioManager manager)
        {
            switch (_step)
            {
                case 0:
                    return loadSheet(manager);
                case 1:
                    // Asks about the manager's loading as a whole, so other sheets still loading
                    // hold this request back as well.
                    if (!manager.isLoadingCueSheet())
                        _step = 2;

                    return false;
                case 2:
                    // The label is resolved only now, because getCueId gives the invalid id for a
                    // cue that is not loaded.
                    _soundHandle = manager.play(manager.getCueId(_reqData.soundLabel), _reqData.playTypeWork);
                    _step = 3;
                    return false;
                case 3:
                    watch(manager);
                    return false;
                case 4:
                    // Cleared before the callback, so that isPlayingSoundWork already answers
                    // false inside it. The work is still in the list then, and leaves it on a
                    // later update by way of step 5.
                    _soundHandle = INVALID_HANDLE;
                    _reqData.onFinishFunc?.Invoke();
                    if (_sheetName != null)
                        manager.removeCueSheet(_sheetName);

                    _step = 5;
                    return false;
                default:
                    return true;
            }
        }

        private bool loadSheet(FwAudioManager manager)
        {
            // The screen is noted at the first update, not when the request was made. Without a
            // front screen there is nothing to compare with, so the check stays off.
            if (_reqData.isScreenChangeSoundStop && FwAudioScreens.frontScreenUniqueId() is { } screenId)
                (_startScreenId, _isCheckScreenChange) = (screenId, true);

            var dictionary = manager.getCueDictionaryData();
            if (dictionary == null)
                FwDebugLog.PrintError(FwDebugLog.eTag.Sound, "cueDictionaryData NULL");

            var (path, sheetName) = dictionary?.getSheetInfoByCueName(_reqData.soundLabel) ?? (null, null);
            if (path == null || sheetName == null)
            {
                // No sheet was added, so there is nothing to remove: the callback runs at once and
                // true takes the work off the list in this same update.
                _reqData.onFinishFunc?.Invoke();
                return true;
            }

            _sheetName = sheetName;
            manager.addCueSheet(sheetName, path);
            _step = 1;
            return false;
        }

        /// <summary>
        /// The order of the cases matters: a stop beats a pause, and a pause holds off the two
        /// checks below it, so a paused request neither ends by itself nor reacts to a screen
        /// change. Ending only sets step 4; the callback and the sheet's removal come with the next
        /// step.
        /// </summary>
        private void watch(FwAudioManager manager)
        {
            if (_isDeadRequest)
            {
                manager.stop(_soundHandle, false);
                _step = 4;
            }
            else if (_isEndPauseRequest && _isPauseRequest)
            {
                manager.pause(_soundHandle, false);
                (_isPauseRequest, _isEndPauseRequest) = (false, false);
            }
            else if (_isPauseRequest)
            {
                // The flag stays set, so this is sent again at each step until the pause is ended
                // or the request stopped.
                manager.pause(_soundHandle, true);
            }
            else if (!manager.isPlaying(_soundHandle))
            {
                _step = 4;
            }
            else if (_isCheckScreenChange && FwAudioScreens.frontScreenUniqueId() is { } screenId && screenId != _startScreenId)
            {
                manager.stop(_soundHandle, false);
                _step = 4;
            }
        }
    }
}
