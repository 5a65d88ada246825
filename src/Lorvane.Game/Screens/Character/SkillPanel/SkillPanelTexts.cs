namespace Lorvane.Game.Screens;

/// <summary>The skill panel's texts, looked up by label.</summary>
internal static class SkillPanelTexts
{
    public static string text(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";

    public static string text(ulong label, params object[] args) => FwUISSManager.MessageManager?.getFormatMessage(label, args) ?? "";
}
