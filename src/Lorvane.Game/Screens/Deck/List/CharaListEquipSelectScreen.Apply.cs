using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Formation;
using Lorvane.Game.Screens.TitleHome;
using Mode = Lorvane.Game.Screens.Deck.CharaListEquipSelectScreenOpenData.eMode;

namespace Lorvane.Game.Screens.Deck;

// What a pick does once the list closes: a ship's cube slot is written to the server at once, a deck's place into its
// working copy. Leaving without a pick changes nothing.
public sealed partial class CharaListEquipSelectScreen
{
    private void applyChoice(SelectIconInfo choice)
    {
        switch (openData.mode)
        {
            case Mode.DirectCubeSet:
                netSetCubeReq = new SetCubeRequest(new SetCubeRequest.RequestData { setStrikeshipCubeList = directCubeSetEntries(choice.dataIndex) });
                netSetCubeReq.request();
                break;
            case Mode.DeckEdit when manager?.deckData is { } deck:
                applyToDeck(deck, choice);
                break;
        }
    }

    /// <summary>
    /// The ships a direct pick changes: the ship that loses the cube first, then the ship whose slot was tapped. Picking the
    /// slot's own cube empties it, and a cube from another of its slots changes places with it.
    /// </summary>
    public List<SetCubeToStrikeship> directCubeSetEntries(long cube)
    {
        var target = openData.callCharaDataIndex;
        var slot = openData.cubeSlotIndex;
        List<SetCubeToStrikeship> entries = [];
        if (cubeDataIndexToEquipShipDataIndexDic.TryGetValue(cube, out var from) && from != target)
            entries.Add(shipEntry(from, cubes => cubes.Select(held => held == cube ? DeckEditData.Empty : held).ToArray()));

        entries.Add(shipEntry(target, cubes =>
        {
            var at = Array.IndexOf(cubes, cube);
            if (at == slot)
                cubes[slot] = DeckEditData.Empty;
            else if (at < 0)
                cubes[slot] = cube;
            else
                (cubes[at], cubes[slot]) = (cubes[slot], cubes[at]);
            return cubes;
        }));
        return entries;
    }

    private static SetCubeToStrikeship shipEntry(long shipDataIndex, Func<long[], long[]> change)
    {
        var cubes = Enumerable.Repeat(DeckEditData.Empty, StrikeShipData.CUBE_SLOT_NUM).ToArray();
        var slots = NetCacheStrikeShipInfo.Instance.get(shipDataIndex, isLog: false)?.cubeSlotList ?? [];
        for (var i = 0; i < slots.Count && i < cubes.Length; i++)
            cubes[i] = slots[i].isEquip ? slots[i].cubeDataIndex : DeckEditData.Empty;
        return new SetCubeToStrikeship { shipDataIndex = shipDataIndex, talunCubeDataIndexList = change(cubes) };
    }

    private void applyToDeck(DeckEditData deck, SelectIconInfo choice)
    {
        var position = openData.callPlayerType;
        switch (choice.objId.Type)
        {
            case ObjectIDValue.eType.TalunCube:
                deck.setCube(position, openData.cubeSlotIndex, choice.dataIndex,
                    cubeDataIndexToEquipShipDataIndexDic.GetValueOrDefault(choice.dataIndex, DeckEditData.Empty));
                break;
            case ObjectIDValue.eType.StrikeShip:
                deck.setStrikeShip(position, choice.dataIndex);
                break;
            case ObjectIDValue.eType.Chara:
                deck.setChara(position, choice.dataIndex);
                playDecisionVoice(choice.dataIndex);
                break;
        }
    }

    /// <summary>The chosen pilot says a word as it joins the deck.</summary>
    private static void playDecisionVoice(long charaDataIndex)
    {
        if (HomeManager.Instance is not { } home || NetCacheCharaInfo.Instance.get(charaDataIndex, isLog: false) is not { } chara)
            return;

        var action = home.HomeActionDataAcc.getRandomChoice(chara.commonMaster.modelResId, HomeActionData.ePlace.FormationTop, HomeActionData.eSituation.FormationDecision);
        if (action != null)
            home.playCharaVoiceRequest(action.voiceLabel, null);
    }
}
