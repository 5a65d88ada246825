namespace Lorvane.Game.Screens;

/// <summary>What icons tell their screens.</summary>
public static class IconEventMessage
{
    /// <summary>An icon was tapped or held.</summary>
    public sealed class IconClick : FwMessage2<IconClickParam>;

    /// <summary>A list cell asks its screen for the status dialog of its unit.</summary>
    public sealed class IconLongClick : FwMessage2<IconLongClickParam>;

    /// <summary>
    /// The click as a screen hears it: none while the screen takes no input, so a tap on a locked or covered screen does nothing,
    /// and every click heard goes to the debug log.
    /// </summary>
    public static IconClickParam? heardBy(this IconClick message, GameScreenInternalBase screen)
    {
        if (!screen.isInteractable)
            return null;
        var click = message.Payload;
        FwDebugLog.Print(click.logLine);
        return click;
    }

    public sealed record IconClickParam(long dataIndex, ObjectIDValue objId, BaseIconSet.eIconType iconType, bool isLongClick, bool isPlaySE)
    {
        /// <summary>The line that every screen hearing a click writes to the debug log.</summary>
        public string logLine => FormattableString.Invariant($"OnClick dataIndex={dataIndex} objId={objId} iconType={iconType} isLongClick={isLongClick}");
    }

    public sealed record IconLongClickParam(
        IconLongClickParam.eContentsType contentsType, long charaDataIndex, bool isSupport, bool isGotoCharaInfoButtonEnable, Action? callback)
    {
        public enum eContentsType
        {
            Chara = 0,
            StrikeShip = 1,
            TalunCube = 2,
        }
    }
}
