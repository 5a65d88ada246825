namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayNetworkClient
{
    private Action[]? _preUpdateSteps;

    // A battle flown alone runs these around each of its steps: made once, a step allocates no delegate.
    private Action? _deliverDueEvents;
    private Action? _flushEvents;

    /// <summary>The frame's start: the relay's traffic comes in, commands run, the room moves on.</summary>
    public void preUpdate()
    {
        var now = readClock();
        _timestamp = now;
        _notUpdateTimeCalcTicks += now - _endTimestamp;
        countFrame(now);

        // Each step stands alone: one bad message must not keep the queues and the room from running. The steps are made once,
        // so that a frame without traffic allocates nothing.
        foreach (var step in _preUpdateSteps ??= [updateRoomTime, _loadBalancingClient.preUpdate, _offlineModeClient.preUpdate, updateSelfStatus, updateRoom])
            guarded(step);
    }

    private void updateRoomTime() => _room?.updateRoomTime();

    private void updateSelfStatus() => _room?.SelfMember.Property?.updateStatus(Fps, Ping);

    private void updateRoom() => _room?.update();

    /// <summary>The frame's end: replicators are sent, the batches flushed and the relay's traffic goes out.</summary>
    public void postUpdate()
    {
        try
        {
            ReplicatorClient.postUpdate();
            EventController.postUpdate();
            _room?.updateRoomMaster();
            _room?.noteSilentMembers();
            _loadBalancingClient.postUpdate();
            _offlineModeClient.postUpdate();
            _statistics?.update();
        }
        catch (Exception error)
        {
            logFailure(error);
        }
        finally
        {
            accountFrame();
        }
    }

    /// <summary>
    /// Before a step of a battle flown alone, which a drawn frame may hold several of: the room's events move on by the step, and
    /// those that have come due come back, as a frame's start does with one step a frame.
    /// </summary>
    public void beginOfflineStep(double milliseconds)
    {
        if (!IsOfflineMode)
            return;
        _offlineModeClient.followSteps();
        _offlineModeClient.advanceSteps(milliseconds);
        guarded(_deliverDueEvents ??= _offlineModeClient.deliverDueEvents);
    }

    /// <summary>After that step: what it sent goes out, as a frame's end sends it.</summary>
    public void endOfflineStep()
    {
        if (IsOfflineMode)
            guarded(_flushEvents ??= EventController.postUpdate);
    }

    /// <summary>The battle that stepped the solo room has gone; the room's events wait on drawn frames again.</summary>
    public void endOfflineSteps() => _offlineModeClient.stopFollowingSteps();

    private static void guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            logFailure(error);
        }
    }

    private static void logFailure(Exception error)
    {
        FwDebugLog.PrintErrorFormat("{0} : {1}", error.GetType().Name, error.Message);
        if (error.InnerException is { } inner)
            FwDebugLog.PrintException(inner);
    }

    private void countFrame(long now)
    {
        _frameCount++;
        var window = now - _fpsCountStartTimestamp;
        if (window < TimestampFrequency)
            return;
        _fps = (double)TimestampFrequency * _frameCount / window;
        (_fpsCountStartTimestamp, _frameCount) = (now, 0);
    }

    private void accountFrame()
    {
        _endTimestamp = readClock();
        _updateTimeCalcTicks += _endTimestamp - Timestamp;
        if (++_updateCalcCount < TimingWindowFrames)
            return;
        _updateTime = _updateTimeCalcTicks / (double)(TimingWindowFrames * TimestampFrequency);
        _notUpdateTime = _notUpdateTimeCalcTicks / (double)(TimingWindowFrames * TimestampFrequency);
        (_updateTimeCalcTicks, _notUpdateTimeCalcTicks, _updateCalcCount) = (0, 0, 0);
    }
}
