using System.Globalization;

namespace Lorvane.Game.Foundation;

/// <summary>The shared definitions that need the game's own services: texts, colours, the device clock against the service end.</summary>
public static class AppDefExtensions
{
    extension(AppDef)
    {
        public static Color NotEnoughColor => new(1f, 0f, 0f, 1f);

        public static Color LevelUpColor => new(1f, 198f / 255f, 0f, 1f);

        /// <summary>True once the device's own clock, not the server's, is past the service end.</summary>
        public static bool isServiceCloseOfflineMode => Clock.UtcNow.ToUnixTimeSeconds() > DeploymentSettings.Current.ServiceEndTime;

        public static string getAttributeText(AppDef.eAattribute attr)
        {
            ulong? label = attr switch
            {
                AppDef.eAattribute.Non => MessageLabels.system.common.ATTR_NONE,
                AppDef.eAattribute.Fire => MessageLabels.system.common.ATTR_FIRE,
                AppDef.eAattribute.Water => MessageLabels.system.common.ATTR_WATER,
                AppDef.eAattribute.Tree => MessageLabels.system.common.ATTR_WOOD,
                AppDef.eAattribute.Light => MessageLabels.system.common.ATTR_LIGHT,
                AppDef.eAattribute.Dark => MessageLabels.system.common.ATTR_DARK,
                _ => null,
            };
            if (label is { } id)
                return FwUISSManager.MessageManager?.getMessage(id) ?? "";

            FwDebugLog.PrintError(FwDebugLog.eTag.None, string.Format(CultureInfo.InvariantCulture, "Invalid Type {0}", attr));
            return "";
        }

        /// <summary>A key that tells apart two copies of the game on one machine: the CRC of its data folder.</summary>
        public static string getEditorUniqString() => FwCrc32.calcWithUTF8(Host.Current.DataFolder).ToString(CultureInfo.InvariantCulture);

        public static string getEditorServerUniqKey() => AppDef.getEditorUniqString() + "_prod";
    }
}
