namespace Lorvane.Game.Presentation;

// Requesting, loading and releasing cue sheets.
public partial class FwAudio
{
    /// <summary>Loads the sheet once for all who ask; each request is one reference.</summary>
    public void addCueSheet(string sheetName, string sheetFilePath, string? waveFilePath)
    {
        if (_cueSheetDict.TryGetValue(sheetName, out var held))
        {
            held.addRefCnt();
            return;
        }

        if (!FwMediaFiles.bindArchive(sheetFilePath, out var bundleGroupId))
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Sound, $"No archive holds the cue sheet {sheetName} ({sheetFilePath}), so it is not loaded.");
            return;
        }

        var data = new CueSheetData(sheetName, sheetFilePath, waveFilePath, bundleGroupId);
        data.addRefCnt();
        _cueSheetDict[sheetName] = data;
        _cueSheetLoadWorkList.Add(new CueSheetLoadWork(data));
        var sheet = new FwAudioCueSheet(sheetName);
        if (!_categoryTable.ContainsKey(sheet))
            registSoundCategoryToName(sheet);
    }

    /// <summary>Drops one reference; the last one lets the sheet go, and a load still under way is called off.</summary>
    public void removeCueSheet(string sheetName)
    {
        if (_cueSheetDict.TryGetValue(sheetName, out var data) && data.decRefCnt() == 0)
            releaseCueSheet(data);
    }

    /// <summary>
    /// Unforced, every sheet loses one reference and those left held stay loaded and findable; forced, every sheet goes.
    /// </summary>
    public void removeCueSheetAll(bool isForce)
    {
        foreach (var data in _cueSheetDict.Values.ToList())
        {
            if (isForce || data.decRefCnt() == 0)
                releaseCueSheet(data);
        }

        if (isForce)
        {
            _cueSheetDict.Clear();
            _categoryTable.Clear();
            _sheetIdTable.Clear();
            _idTable.Clear();
            _nameTable.Clear();
        }
    }

    // Moves a load on by at most one step; true once it is over.
    private bool advance(CueSheetLoadWork work)
    {
        var data = work._cueSheetReqData;
        switch (work._step)
        {
            case 0:
                work._step = 10;
                return false;
            case 10:
                if (FwMediaFiles.checkBind(data.bundleGroupId))
                    work._step = 20;

                return false;
            case 20:
                data.request = FwMediaFiles.loadCueSheet(data.sheetFilePath);
                work._step = 21;
                return false;
            case 21:
                if (data.request?.isDone() == false)
                    return false;

                work._audioCueSheet = Mixer.LoadCueSheet(data.sheetName, Task.FromResult(data.request?.getAsset<CueSheet>()));
                registerCueSheet(work._audioCueSheet);
                work._step = 99;
                return false;
            default:
                return true;
        }
    }

    private void registerCueSheet(LoadedCueSheet? loaded)
    {
        if (loaded == null || loaded.IsLoading || loaded.IsError)
            return;

        var sheet = new FwAudioCueSheet(loaded.Name);
        var numbers = new int[loaded.Cues.Count];
        for (var i = 0; i < numbers.Length; i++)
        {
            var cue = loaded.Cues[i];
            var id = new FwAudioCueId(sheet, cue.Number);
            _idTable[cue.Name] = id;
            _nameTable[id] = cue.Name;
            numbers[i] = cue.Number;
        }

        _sheetIdTable[sheet] = numbers;
        if (!_categoryTable.ContainsKey(sheet))
            registSoundCategoryToName(sheet);
    }

    private void releaseCueSheet(CueSheetData data)
    {
        data.request?.destroyRequest();
        data.request = null;
        _cueSheetLoadWorkList.RemoveAll(work => work._cueSheetReqData == data);
        FwMediaFiles.unbindArchive(data.bundleGroupId);
        Mixer.RemoveCueSheet(data.sheetName);
        _cueSheetDict.Remove(data.sheetName);

        var sheet = new FwAudioCueSheet(data.sheetName);
        if (_sheetIdTable.Remove(sheet, out var numbers))
        {
            foreach (var number in numbers)
            {
                var id = new FwAudioCueId(sheet, number);
                // A name that a later sheet took over is that sheet's now, and stays.
                if (_nameTable.Remove(id, out var name) && _idTable.TryGetValue(name, out var holder) && holder == id)
                    _idTable.Remove(name);
            }
        }

        _categoryTable.Remove(sheet);
    }
}
