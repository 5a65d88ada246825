namespace Lorvane.Game.Screens;

public sealed partial class CharaStatusMainInfoUIDisplayer
{
    /// <summary>What the page shows: an owned unit by its data index, one not owned by its object id, or another player's as a cache.</summary>
    public sealed class SetupData
    {
        /// <summary>An owned unit.</summary>
        public SetupData(eScreenMode screenMode, eContentsType contentsType, string name, long dataIndex, bool isSupport, OnButtonClick? onButtonClick)
        {
            this.screenMode = screenMode;
            this.contentsType = contentsType;
            this.name = name;
            this.dataIndex = dataIndex;
            this.isSupport = isSupport;
            this.onButtonClick = onButtonClick;
            dataMode = CharaStatusDialog.eDataMode.StockChara;
        }

        /// <summary>A unit the player does not own, shown from its master record.</summary>
        public SetupData(eContentsType contentsType, string name, ObjectIDValue objId)
        {
            screenMode = eScreenMode.Dialog;
            this.contentsType = contentsType;
            this.name = name;
            dataIndex = objId.ID;
            dataMode = CharaStatusDialog.eDataMode.NotStockChara;
        }

        /// <summary>Another player's unit, as its cache entry.</summary>
        public SetupData(eScreenMode screenMode, eContentsType contentsType, string name, IBaseCacheDataStockChara cacheBaseChara)
        {
            this.screenMode = screenMode;
            this.contentsType = contentsType;
            this.name = name;
            this.cacheBaseChara = cacheBaseChara;
            dataIndex = AppDef.INVALID_DATA_INDEX;
            dataMode = CharaStatusDialog.eDataMode.OtherUserStockChara;
        }

        public eContentsType contentsType { get; }

        public string name { get; }

        public eScreenMode screenMode { get; }

        public CharaStatusDialog.eDataMode dataMode { get; }

        public long dataIndex { get; }

        public OnButtonClick? onButtonClick { get; }

        public bool isSupport { get; }

        public IBaseCacheDataStockChara? cacheBaseChara { get; }

        public ObjectIDValue objId => new(dataIndex);

        /// <summary>The unit of the page: an owned one from its family's cache, one not owned made from its object id, another player's as given.</summary>
        public TUnit? unitOf<TUnit>(Func<long, TUnit?> owned, Func<ObjectIDValue, TUnit?> notOwned)
            where TUnit : class => dataMode switch
            {
                CharaStatusDialog.eDataMode.StockChara => owned(dataIndex),
                CharaStatusDialog.eDataMode.NotStockChara => notOwned(objId),
                _ => cacheBaseChara as TUnit,
            };
    }
}
