/*
 * Builds the page of the battle's debug window and carries out what its controls ask for. The base
 * class calls windowPage once the window's template has loaded, and gets the battle's switches
 * followed by the tuning controls. The switches keep no state here: they read and write the
 * running battle through InGameManager, and without a battle they read as off and writing does
 * nothing. The frame stall is the exception, held in _sleepTime and applied in processUpdate.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.DW.Setup;
using ExitType = Lorvane.Game.Battle.InGameSceneController.ExitType;
using Button = Lorvane.Game.DW.Setup.Button;
using Toggle = Lorvane.Game.DW.Setup.Toggle;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The battle's debug window: it ends the battle, forces a result, switches the battle's debug commands and the gyro steering,
/// stalls every frame for a chosen time, and below that edits the battle's tuning values.
/// </summary>
public sealed class InGameDebugWindow : DebugWindowHostBase<InGameDebugWindow>
{
    private static readonly (string Text, int Milliseconds)[] SleepOptions =
    [
        ("Off", 0), ("10ms", 10), ("20ms", 20), ("30ms", 30), ("50ms", 50), ("100ms", 100), ("200ms", 200), ("500ms", 500), ("1000ms", 1000),
    ];

    /// <summary>
    /// Set by the dropdown and read on each update. Hiding the window does not clear it, so the
    /// stall goes on until "Off" is chosen.
    /// </summary>
    private int _sleepTime;

    protected override string windowTitle => "InGame Debug";

    /// <summary>
    /// Without a running battle the value is dropped, not kept for the next one.
    /// </summary>
    public static void setDebugValue(InGameDebugCommand command, object value)
    {
        if (InGameManager.Instance?.ReplicatorManager?.Debug is { } debug)
            debug.setCommandValue(command, value);
    }

    public static bool getDebugValue(InGameDebugCommand command) => getDebugValue<bool>(command);

    /// <summary>
    /// Without a battle the result is default(T): false for a bool, which shows a toggle as off,
    /// and null for a reference type.
    /// </summary>
    public static T? getDebugValue<T>(InGameDebugCommand command) =>
        InGameManager.Instance?.ReplicatorManager?.Debug is { } debug ? debug.getCommandValue<T>(command) : default;

    /// <summary>The battle's page, in the order a developer reaches for it.</summary>
    public ISetup[] pageCommon() =>
    [
        new Foldout("Leave", [new Button("Leave the battle", leaveGame)]),
        new Foldout("Force the end",
        [
            new Button("Clear", () => setDebugValue(InGameDebugCommand.ForceGameClear, true)),
            new Button("Time up", () => setDebugValue(InGameDebugCommand.ForceGameOverTimeOver, true)),
            new Button("Squad down", () => setDebugValue(InGameDebugCommand.ForceGameOverDead, true)),
        ]),
        debugToggle("No game over", InGameDebugCommand.DisableGameOver),
        new HorizontalGroup([new Label("Gyro steering"), new Toggle(isGyro, setGyro)]),
        new Label(""),
        debugToggle("Players hold fire", InGameDebugCommand.DisablePlayerAttack),
        debugToggle("No auto skills", InGameDebugCommand.DisablePlayerAutoSkill),
        debugToggle("Enemies hold fire", InGameDebugCommand.DisableEnemyAttack),
        new Label(""),
        debugToggle("Players take no damage", InGameDebugCommand.PlayerInvincible),
        debugToggle("Enemies take no damage", InGameDebugCommand.EnemyInvincible),
        new Label(""),
        debugToggle("No rescue list checks", InGameDebugCommand.StopRescueListRequest),
        new Label(""),
        debugToggle("Log damage", InGameDebugCommand.DamageDebugLog),
        debugToggle("Log damage per second", InGameDebugCommand.DPSLog),
        debugToggle("Log the wipe-out score", InGameDebugCommand.NoiseScoreLog),
        new Label(""),
        new HorizontalGroup([new Label("Stall each frame"), new Dropdown<int>(SleepOptions, milliseconds => _sleepTime = milliseconds)]),
        new Label(""),
    ];

    /// <summary>
    /// The toggle gets two callbacks, not a value, so it asks the battle for the command's state
    /// whenever it reads it.
    /// </summary>
    public static HorizontalGroup debugToggle(string label, InGameDebugCommand command) =>
        new([new Label(label), new Toggle(() => getDebugValue(command), on => setDebugValue(command, on))]);

    // Below the battle's own switches, the tuning values, each with its slider or field. The editor is built only here: a
    // player's game never needs it.
    protected override ISetup?[] windowPage()
    {
        // An empty parameter list means that the tuning is not loaded yet. A window made later
        // finds it filled and skips the load; after a load that left it empty, the next window
        // tries again.
        if (InGameConfig.Debug.Params.Count == 0)
            loadTuning();
        // A null tuning page counts as empty, so the battle's switches still appear when the
        // tuning could not be built.
        return [.. pageCommon(), .. InGameConfig.Debug.debugWindowPage() ?? []];
    }

    private static void loadTuning()
    {
        // Only these two exception types are logged and passed over, which leaves the window
        // usable; others reach the base class while it is still setting the window up.
        try
        {
            InGameConfig.Debug.load();
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            FwDebugLog.PrintError($"[DebugWindow] The tuning editor could not be built: {error.Message}");
        }
    }

    protected override void processUpdate()
    {
        // Sleeps on the updating thread, which holds up the rest of the frame: 50 leaves room for
        // at most 20 updates a second.
        if (_sleepTime > 0)
            Thread.Sleep(_sleepTime);
        base.processUpdate();
    }

    private static void leaveGame() => FwMessage2Manager.create<InGameMessage.LeaveGame>().send((int)ExitType.DebugLeave);

    private static bool isGyro() => InGameManager.Instance?.InputController?.getControlType() == InGameInputController.ControlType.Gyro;

    private static void setGyro(bool on)
    {
        // The control type is set on the class, not on an instance; the check only keeps the
        // switch from acting outside a battle. Off selects Pad, whatever was active before gyro.
        if (InGameManager.Instance?.InputController != null)
            InGameInputController.setControlType(on ? InGameInputController.ControlType.Gyro : InGameInputController.ControlType.Pad);
    }
}
