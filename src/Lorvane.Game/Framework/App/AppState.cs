namespace Lorvane.Game.Framework;

/// <summary>The application's passage to the background and back, on the typed bus.</summary>
public static class AppState
{
    /// <summary>The application has gone to the background; the settings have not been written yet.</summary>
    public sealed class StartSleep : FwMessage2;

    public sealed class RecoverySleep : FwMessage2;
}

/// <summary>The back key went down, after the foremost screen has had its say.</summary>
public sealed class AndroidBackKeyMessage : FwMessage2;
