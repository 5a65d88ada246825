namespace Lorvane.Game.Battle;

/// <summary>The sound of the stamps that room members show: one at a time for each member, a new stamp ending the last one's sound.</summary>
public sealed class StampSoundControl
{
    private readonly Dictionary<FwMultiplayMemberId, uint> _soundReqs = [];

    public void playSound(FwMultiplayMemberId memberId, InGameStampId stampId)
    {
        if (stampId.getRecord() is not { } record || !record.hasSound())
            return;
        stop(memberId);
        _soundReqs[memberId] = SoundAcc.playSoundRequest(record.sound_label, null);
    }

    public void stop(FwMultiplayMemberId memberId)
    {
        if (_soundReqs.Remove(memberId, out var request))
            SoundAcc.stopPlaySoundRequest(request);
    }

    public void stopAll()
    {
        foreach (var request in _soundReqs.Values)
            SoundAcc.stopPlaySoundRequest(request);
        _soundReqs.Clear();
    }
}
