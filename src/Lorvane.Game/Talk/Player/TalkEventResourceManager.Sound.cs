/*
 * Answers the sound messages of a playing scene and, while a scene loads, tells the talk display
 * which pictures and effects its rows need. Each cue label maps to one sound id in _soundIdDict:
 * the two play handlers fill it, the stop, pause and resume handlers look it up, and the end of
 * the scene empties it. Play and stop send an answer in every case, pause and resume send none.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

// The sound service of a playing scene: one sound per cue label until it is stopped or the scene ends.
public sealed partial class TalkEventResourceManager
{
    public void receiveMessage(SoundPlay message)
    {
        // Nothing to start for an empty cue, but the command that asked still hears back, or it would wait for good.
        if (message.Payload is { Length: > 0 } label && !_soundIdDict.ContainsKey(label))
            _soundIdDict[label] = SoundAcc.playSoundRequest(label, null);
        // Sent once the request is made, not when the sound is over, and also for a label that is
        // already in the table.
        FwMessage2Base.create<SoundPlayEnd>().send();
    }

    public void receiveMessage(PlayVoice message)
    {
        var window = _talkEventUICtrl?.WindowUI;
        if (message.Payload.Label is { Length: > 0 } label && !_soundIdDict.ContainsKey(label))
        {
            // Cleared before the request, so that a finish reported during the request is not
            // overwritten.
            window?.SetPlayEndSound(false);
            // A callback in the message takes the place of the window's own; with neither a
            // callback nor a window, null is passed.
            var soundId = SoundAcc.playSoundRequest(label, message.Payload.OnFinish ?? (window != null ? window.onPlaySoundFinishFunc : null));
            _soundIdDict[label] = soundId;
            _talkEventUICtrl?.SetSoundIdWindowUI(soundId);
        }

        FwMessage2Base.create<SoundPlayEnd>().send();
    }

    public void receiveMessage(SoundStop message)
    {
        // Remove hands back the id and drops the entry in one step, which lets the same label be
        // played again.
        if (message.Payload is { Length: > 0 } label && _soundIdDict.Remove(label, out var soundId))
            SoundAcc.stopBeforePlaySoundRequest(soundId);
        FwMessage2Base.create<SoundStopEnd>().send();
    }

    public void receiveMessage(SoundPause message)
    {
        // The entry stays, so SoundEndPause finds the same id; an unknown label is passed over.
        if (message.Payload is { Length: > 0 } label && _soundIdDict.TryGetValue(label, out var soundId))
            SoundAcc.pausePlaySoundRequest(soundId);
    }

    public void receiveMessage(SoundEndPause message)
    {
        if (message.Payload is { Length: > 0 } label && _soundIdDict.TryGetValue(label, out var soundId))
            SoundAcc.endPausePlaySoundRequest(soundId);
    }

    /// <summary>Tells the talk display which pictures and effects the rows will show.</summary>
    public void loadResource(List<TalkEventCommandString> rows)
    {
        if (_talkEventUICtrl is not { } ui)
            return;

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            var name = row.getData(0);
            var label = row.getData(1) ?? "";
            // Add is reached for these three names alone and is false for a repeated label:
            // CharaIn A, CharaMoveIn A and ItemIn B raise the count by 2.
            if (name is "CharaIn" or "CharaMoveIn" or "ItemIn" && seen.Add(label))
                ui.setLoadCount(TalkEventUIController.ResourceType.Character, ui.getupLoadCount(TalkEventUIController.ResourceType.Character) + 1);
            // A face change asks for the picture named in its third column, an entrance for the
            // one called Normal.
            if (name is "CharaIn" or "CharaMoveIn" or "CharaFace")
                ui.addLoadCharaSprite(label, name == "CharaFace" ? row.getData(2) ?? "" : "Normal");
            if (name is "BattleWindowText" or "BattleWindowTextSeacret" or "BattleWindowTextV2" or "BattleWindowTextSeacretV2")
                ui.addLoadCharaSmallSprite(label);
            if (name is "BackGroundIn" or "BackGroundChange" or "TitleCallIn" or "TitleCallCurtainIn")
                ui.addLoadBGSprite(label);
            if (name == "ItemIn")
                ui.addLoadItemSprite(label);
            if (name == "EffectPlay")
            {
                ui.addLoadPtc(label);
                // Counted per row, unlike the characters: two EffectPlay rows with one label add
                // 2.
                ui.setLoadCount(TalkEventUIController.ResourceType.Particle, ui.getupLoadCount(TalkEventUIController.ResourceType.Particle) + 1);
            }
        }
    }
}
