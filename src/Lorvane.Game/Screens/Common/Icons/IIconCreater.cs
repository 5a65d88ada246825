namespace Lorvane.Game.Screens;

/// <summary>The icon factory, as screens reach it through the screen hub once the downloaded data is set up.</summary>
public interface IIconCreater
{
    BaseIconSet? createIcon(IconCreater.IconCreateData createData, Transform parent);

    void setIconData(IconCreater.IconCreateData createData, BaseIconSet? iconSet, bool isSendOnClickEvent);

    void preloadIcon(IconCreater.IconCreateData createData);

    bool isPreloadIconEnd();

    void openSystemDetailDialog(long dataIndex, ObjectIDValue objId, bool isNotStock);
}
