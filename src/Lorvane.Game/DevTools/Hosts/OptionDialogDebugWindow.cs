using Lorvane.Game.Battle;
using Lorvane.Game.DW.Setup;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The option dialog's debug host. It has no page of its own, so it never makes a window; it offers the battle's debug commands to
/// whatever a developer opens over the dialog.
/// </summary>
public sealed class OptionDialogDebugWindow : DebugWindowHostBase<OptionDialogDebugWindow>
{
    protected override string windowTitle => "Option Debug";

    protected override bool hasWindowPage => false;

    public static void setDebugValue(InGameDebugCommand command, object value)
    {
        if (InGameManager.Instance?.ReplicatorManager?.Debug is { } debug)
            debug.setCommandValue(command, value);
    }

    public static T? getDebugValue<T>(InGameDebugCommand command) =>
        InGameManager.Instance?.ReplicatorManager?.Debug is { } debug ? debug.getCommandValue<T>(command) : default;

    protected override ISetup?[]? windowPage() => null;
}
