/*
 * Runs the BuyProduct state, entered when the count dialog is answered with Ok and the choice is
 * stored in the fields here. The first two steps send the request and take its reply; the later
 * ones are showExchanges, shared with the list state. takeShops replaces the lists in between, so
 * the product is kept both as an index, for the request, and as ids, for the completion dialog.
 */
using Lorvane.Game.Network.ExchangeShop;

namespace Lorvane.Game.Screens;

// A trade: the buy goes to the server, whose reply brings the exchanges back as they are now, and the completion shows
// what came, what is held and what is left.
public sealed partial class TradeScreen
{
    private BuyProduct? _networkBuyProduct;
    private long _selectItem;
    private long _selectItemNum;
    private ObjectIDValue _selectItemId = ObjectIDValue.InvalidID;
    private ObjectIDValue _selectCurrencyId = ObjectIDValue.InvalidID;
    private uint _exchangeId;
    private uint _exchangeProductUid;

    private void stateBuyProduct()
    {
        if (_tradeItemInfoList.Length == 0)
        {
            releaseAndRest(_stateCtrl, eState.None);
            return;
        }

        switch (_stateCtrl.getStateStep())
        {
            case 0 or 1:
                if (sendLockedThenTake(ref _networkBuyProduct, () => new BuyProduct(new BuyProduct.RequestData
                {
                    exchangeId = getCurrentMenuInfo()?.exchangeShopInfo.exchangeId ?? _exchangeId,
                    exchangeProductUid = _tradeItemInfoList[_selectItem].exchangeProductInfo.exchangeProductUid,
                    buyNum = (uint)_selectItemNum,
                })) is not { } request)
                    return;
                // A failed buy leaves the menus and goods as they were and opens no completion
                // dialog.
                if (!request.IsSuccess || request.Result is not { } result)
                {
                    releaseAndRest(_stateCtrl, eState.None);
                    return;
                }

                // Read before takeShops, after which the same index may mean another product or
                // none.
                uint perTrade = _tradeItemInfoList[_selectItem].getProductNum();
                takeShops(result.exchangeShopList);
                openComplete(perTrade);
                _stateCtrl.nextStep();
                break;
            default:
                showExchanges();
                break;
        }
    }

    private void openComplete(uint perTrade)
    {
        // Found by id in the new lists, so buyNum already counts this trade. If the product is no
        // longer listed, the dialog gets no limit and 0 left.
        var traded = getMenuInfo(_exchangeId)?.exchangeShopInfo.productList.FirstOrDefault(product => product.exchangeProductUid == _exchangeProductUid);
        bool isLimit = traded is { limitNum: not 0 };
        uint left = traded == null ? 0 : TradeItemInfo.remainOf(traded.limitNum, traded.buyNum);
        // The amount received is the amount per trade times the trades: 5 a trade and 3 trades
        // give 15.
        openDialog(new TradeCompleteDialog(_selectItemId, unchecked(perTrade * (uint)_selectItemNum), (uint)TradeHolding.of(_selectItemId).shown,
            (uint)NetCacheItemInfo.Instance.getCount(_selectCurrencyId), isLimit, left, _selectCurrencyId));
    }
}
