using Lorvane.Game.Network.Formation;
using Lorvane.Game.Network.Support;

namespace Lorvane.Game.Screens.Deck;

public interface IDeckEditManager
{
    DeckEditData? deckData { get; }

    bool isEditFlow { get; }

    bool isEditNow { get; }

    void setEditData(DeckEditData? deckEditData);

    void editApply(Action? onFinishCallBack);

    void editCancel();

    void setSelectSupportUser(ICacheDataOtherUserInfo? userInfo);

    ICacheDataOtherUserInfo? getSelectSupportUser();
}

/// <summary>
/// Carries one deck edit from screen to screen of the home scene and applies it: a normal deck becomes a deck request, the
/// player's support deck a support-member request. Only an unchanged copy of the server's deck is dropped without a request.
/// A failed request keeps the copy, so the caller may apply it again.
/// </summary>
public sealed class DeckEditManager : IDeckEditManager
{
    private DeckEditData? _deckEditData;
    private Action? _onApplyFinishCallBack;
    private ICacheDataOtherUserInfo? _selectSupportUserInfo;

    public DeckEditData? deckData => _deckEditData;

    public bool isEditFlow => _deckEditData != null;

    public bool isEditNow => _deckEditData is { isDarty: true };

    public SetDeckRequest? netSetDeckReq { get; private set; }

    public SetSupportDeckMembar? netSetSupportReq { get; private set; }

    public void setEditData(DeckEditData? deckEditData) => _deckEditData = deckEditData;

    public void editApply(Action? onFinishCallBack)
    {
        _onApplyFinishCallBack = onFinishCallBack;
        if (_deckEditData is not { } deck)
        {
            FwDebugLog.PrintWarning("編成中のデータが設定されていない状態で適用処理が実行されました");
            onFinishCallBack?.Invoke();
            return;
        }

        if (!deck.isDarty && deck.isSrcServerData)
        {
            finish();
            return;
        }

        if (deck.isMySupportDeck)
            sendSupportRequest(deck);
        else
            sendDeckRequest(deck);
    }

    public void editCancel() => drop();

    public void setSelectSupportUser(ICacheDataOtherUserInfo? userInfo) => _selectSupportUserInfo = userInfo;

    public ICacheDataOtherUserInfo? getSelectSupportUser() => _selectSupportUserInfo;

    public void update()
    {
    }

    public void cleanup() => drop();

    /// <summary>The deck request of a copy: the positions that differ from the server's deck, and every ship whose cubes moved.</summary>
    public static SetDeckRequest.RequestData createDeckRequestData(DeckEditData deck)
    {
        var server = NetCacheDeckInfo.Instance.get(deck.deckNo, isLog: false);
        var positions = deck.membarDic.Select(entry => entry.Value)
            .Where(member => server?.getMembar(member.playerType) is not { } old
                || old.charaDataIndex != member.charaDataIndex || old.strikeShipDataIndex != member.strikeShipDataIndex)
            .Select(member => new SetDeckRequest.RequestData.PartyPosition
            {
                playerType = member.playerType,
                charaDataIndex = member.charaDataIndex,
                shipDataIndex = member.strikeShipDataIndex,
            });
        return new SetDeckRequest.RequestData
        {
            setPartyList = [new SetDeckRequest.RequestData.Party { number = deck.deckNo, partyPositionList = [.. positions] }],
            setStrikeshipCubeList = [.. deck.changeStrikeShipEquipDataList.Select(shipCubes)],
        };
    }

    /// <summary>The support request of the support deck: its cubes packed to the front, the empty marker up to the slot count.</summary>
    public static SetSupportDeckMembar.RequestData createSupportRequestData(DeckEditData deck)
    {
        var member = deck.mainMembar;
        var cubes = new long[Network.Common.StrikeShipData.CUBE_SLOT_NUM];
        var slotCount = Math.Min(member.cubeSlotList.Count, cubes.Length);
        Array.Fill(cubes, DeckEditData.Empty, 0, slotCount);
        var next = 0;
        foreach (var slot in member.cubeSlotList.Where(slot => slot.isEquip).Take(cubes.Length))
            cubes[next++] = slot.cubeDataIndex;
        return new SetSupportDeckMembar.RequestData
        {
            charaDataIndex = member.charaDataIndex,
            shipDataIndex = member.strikeShipDataIndex,
            talunCubeDataIndexList = cubes,
        };
    }

    private static SetCubeToStrikeship shipCubes(DeckEditData.TempStrikeShipEquipData ship)
    {
        var cubes = new long[Network.Common.StrikeShipData.CUBE_SLOT_NUM];
        for (var i = 0; i < ship.cubeSlotList.Count && i < cubes.Length; i++)
            cubes[i] = ship.cubeSlotList[i].isEquip ? ship.cubeSlotList[i].cubeDataIndex : DeckEditData.Empty;
        return new SetCubeToStrikeship { shipDataIndex = ship.strikeShipDataIndex, talunCubeDataIndexList = cubes };
    }

    private void sendDeckRequest(DeckEditData deck)
    {
        var request = new SetDeckRequest(createDeckRequestData(deck));
        netSetDeckReq = request;
        request.addFinishHandler(handle =>
        {
            if (!handle.IsSuccess)
                return;
            rememberSupportChoice(deck);
            finish();
        });
        request.request();
    }

    private void sendSupportRequest(DeckEditData deck)
    {
        var request = new SetSupportDeckMembar(createSupportRequestData(deck));
        netSetSupportReq = request;
        request.addFinishHandler(handle =>
        {
            if (handle.IsSuccess)
                finish();
        });
        request.request();
    }

    // The deck request does not carry the support player: the deck cache keeps that choice for the battle.
    private static void rememberSupportChoice(DeckEditData deck)
    {
        var decks = NetCacheDeckInfo.Instance;
        var (position, supporter) = deck.getSupporterMembar();
        if (supporter != null)
            decks.setCacheSelectSupportUser(deck.deckNo, position, supporter.userId);
        else if (decks.getCacheSelectSupportUser(deck.deckNo) != null)
            decks.clearCacheSelectSupportUser();
    }

    private void finish()
    {
        var callback = _onApplyFinishCallBack;
        drop();
        callback?.Invoke();
    }

    private void drop()
    {
        _deckEditData = null;
        _selectSupportUserInfo = null;
    }
}
