using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Framework;

/// <summary>Frame time, real time, and a stack of pauses that each stop some kinds of script.</summary>
public static class FwGameTime
{
    private static readonly Stack<(float TimeScaleBefore, ScriptKind[] Kinds)> _pauseLevels = [];
    private static float _frameStartTime;

    static FwGameTime() => FrameLoop.Stopped += _pauseLevels.Clear;

    public static void update() => _frameStartTime = getRealTime();

    public static float getRealTime() => (float)Clock.Uptime.TotalSeconds;

    public static float getFrameElapsedTime() => getRealTime() - _frameStartTime;

    public static float getDeltaTime() => Clock.DeltaTime;

    public static float getUnscaledDeltaTime() => Clock.UnscaledDeltaTime;

    public static float getFixedDeltaTime() => Clock.FixedDeltaTime;

    /// <summary>The real time that one fixed step stands for.</summary>
    public static float getFixedUnscaledDeltaTime() => Clock.TimeScale > 0 ? Clock.FixedDeltaTime / Clock.TimeScale : Clock.FixedDeltaTime;

    public static int getFrameCount() => Clock.FrameCount;

    public static float getTime() => Clock.Time;

    public static float getFixedTime() => Clock.Time;

    /// <summary>Ignored during a pause.</summary>
    public static void setTimeScale(float timeScale)
    {
        if (!isPause())
            Clock.TimeScale = timeScale;
    }

    public static bool isPause() => _pauseLevels.Count > 0;

    /// <summary>Stops the scripts of these kinds. The others go on, at <paramref name="timeScale"/>.</summary>
    public static void pauseGame(ScriptKind[] pauseScriptKinds, float timeScale = 0)
    {
        _pauseLevels.Push((Clock.TimeScale, pauseScriptKinds));
        Clock.TimeScale = timeScale;
        FwScriptManager.Instance?.pauseScript(pauseScriptKinds, true);
    }

    /// <summary>Ends the newest pause, if there is one.</summary>
    public static void resumeGame()
    {
        if (!_pauseLevels.TryPop(out var level))
            return;

        Clock.TimeScale = level.TimeScaleBefore;
        FwScriptManager.Instance?.pauseScript(level.Kinds, false);
    }

    public static void resumeGameAll()
    {
        while (isPause())
            resumeGame();
    }
}
