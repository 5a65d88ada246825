using Lorvane.Game.Network.Gacha;

namespace Lorvane.Game.Screens.Gacha;

// Trading a page's points for one of its units, and the word on points that turned into comet pieces when their gacha ended.
public sealed partial class GachaScreenUIController
{
    private ExchangeGachaPoint? exchangeReq;
    private ObjectIDValue exchangeObject = ObjectIDValue.InvalidID;
    private bool isExchange;
    private uint beforeExchangePoint;
    private List<ConvertGachaPoint> convertGachaPoints = [];

    public bool IsExistConvertedExchangePoint => convertGachaPoints.Count > 0;

    /// <summary>The conversions that the list reported; the dialog about them opens once, at the first top.</summary>
    public void setConvertGachaPoints(IEnumerable<ConvertGachaPoint> converted) => convertGachaPoints = [.. converted];

    /// <summary>The point exchange, from the notice that the page's points are full.</summary>
    public void openExchangeDialog()
    {
        restartIn();
        setupExchangeDialog();
    }

    /// <summary>The point exchange of the page shown now.</summary>
    public void startExchange() => setupExchangeDialog();

    private void setupExchangeDialog()
    {
        if (currentPage is not { } page)
            return;
        startDialogMethod?.Invoke(new ExchangeDialogParam(page.currentExchangePoint, page.limitNum, page.GetExchangeProductList(), page.endAt, playGacha, restartIn, startShop, playExchange));
    }

    private void setupPointChangeDialog()
    {
        var converted = convertGachaPoints.ToArray();
        convertGachaPoints.Clear();
        startDialogMethod?.Invoke(new PointChangeDialogParam(converted, playGacha, restartIn, startShop, playExchange));
    }

    /// <summary>Sends the trade of the page's points for the unit; its entrance follows the reply.</summary>
    private void playExchange(ObjectIDValue objectId)
    {
        if (currentPage is not { } page || isExchange)
            return;

        isExchange = true;
        topicHudMethod?.Invoke(GachaScreen.TopicType.Play);
        beforeExchangePoint = page.currentExchangePoint;
        exchangeReq = new ExchangeGachaPoint(new ExchangeGachaPoint.RequestData { gachaId = page.gachaId, targetObjId = objectId });
        exchangeReq.request();
        exchangeObject = objectId;
        stateCtrl.changeState(State.ExchangeStart);
    }

    private void stateExchangeStart()
    {
        if (exchangeReq?.IsSuccess != true)
            return;

        var reply = exchangeReq.Result!;
        exchangeReq = null;
        UpdateGachaPageInfoList(reply.gachaGroupList);
        var result = new GachaResultUI.GachaResultParam(exchangeObject, reply.addItemList, reply.isDuplicate);
        playDirectGachaByExchange(result);
        SetUpPageUI(pageSelectIndex.getIndex());
        stateCtrl.changeState(State.Top);
    }

    private void playDirectGachaByExchange(GachaResultUI.GachaResultParam result)
    {
        if (result._resultId.isChara())
            gachaAppearController?.playChara(result, startResult);
        else if (result._resultId.isStrikeShip())
            gachaAppearController?.playStrikeShip(result, startResult);
    }
}
