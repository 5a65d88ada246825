namespace Lorvane.Game.Foundation;

// The home hub's own navigation messages.
public static partial class HomeEventMessage
{
    /// <summary>A footer tab was clicked.</summary>
    public sealed class ClickHomeFooter : FwMessage2<Lorvane.Game.Screens.TitleHome.HomeFooterHudUIController.eTab>;

    /// <summary>The home character speaks a line: the talk window shows it.</summary>
    public sealed class TalkTextWindowDialog : FwMessage2<TalkTextWindowParam>;

    /// <summary>A line has been spoken; the talk window goes once every line shown has ended.</summary>
    public sealed class TalkTextWindowDialogEndRequest : FwMessage2;

    /// <summary>The home menu asks for the account settings.</summary>
    public sealed class ChangeAccountSetting : FwMessage2;

    /// <summary>The home menu asks for the hold.</summary>
    public sealed class ChangePropertyScreen : FwMessage2;

    /// <summary>The home menu asks for the stamp editor.</summary>
    public sealed class ChangeStampEditScreen : FwMessage2;

    public readonly record struct TalkTextWindowParam(string name, string text);
}

/// <summary>A lobby screen holds the footer's tabs while a search or a join is out, and gives them back after.</summary>
public static class HomeFooterButtonCtrlMessage
{
    public sealed class DisableFooterButton : FwMessage2;

    public sealed class EnableFooterButton : FwMessage2;
}
