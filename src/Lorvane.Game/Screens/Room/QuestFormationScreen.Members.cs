using Lorvane.Game.Battle;

namespace Lorvane.Game.Screens.Room;

// Who stands where: the solo deck, or the room's members by their place in the member list.
public sealed partial class QuestFormationScreen
{
    // What the board was last bound with at each place: the pilot (its rank and rarity too), the ship and the panels unlocked.
    private readonly ShownRow?[] _shownRows = new ShownRow?[(int)AppDef.PlayerType.__Count__];

    private readonly record struct ShownRow(MultiplayEquipData.Chara Chara, MultiplayEquipData.StrikeShip Ship, int Panels)
    {
        public static ShownRow? of(MultiplayEquipData? equip) => equip is null ? null : new(equip.chara, equip.strikeShip, equip.unlockSkillPanelCount);
    }

    private void loadPlayerModel()
    {
        if (!_isMultiplay)
        {
            loadSoloPlayers();
            return;
        }

        for (var position = 0; position < (int)AppDef.PlayerType.__Count__; position++)
        {
            var playerType = PlayerTypeExtension.toPlayerType((InGameDef.DockingPos)position);
            var data = _playerData[playerType];
            if (getMember(position) is not { } member)
            {
                data.deletePlayerData();
                if (playerType == _showMembarInfoPlayerType)
                {
                    formationUIController?.hideMembarInfo();
                    _showMembarInfoPlayerType = AppDef.PlayerType.__Invalid__;
                }

                continue;
            }

            if (member.getProperty<InGameLobby.MemberProperty>()?.getEquipData() is not { } equip)
                continue;
            data.setupCreatePlayerData((uint)equip.chara.id, (uint)equip.strikeShip.id, member.UserId);
            if (playerType == getNowRollSelectPlayerType())
                _isRequestShowMembarInfo = true;
        }
    }

    /// <summary>Stands each member's pilot, waiting for the battle, and ship at its place on the set; an empty place stands none.</summary>
    private void createPlayerModel(IFormationBgController? background)
    {
        if (background?.modelMgr is not { } models)
            return;

        List<ShowModelRequest> requests = [];
        foreach (var (playerType, data) in _playerData)
        {
            var posId = (uint)getPosIndexByPlayerType(playerType);
            if (!data._isUse)
            {
                models.hideModelRequest(eShowModelType.ShootingChara, posId);
                models.hideModelRequest(eShowModelType.StrikeShip, posId);
                continue;
            }

            if (data._charaResId != RoomUnits.NoResource)
            {
                requests.Add(new ShowModelRequest
                {
                    modelType = eShowModelType.ShootingChara,
                    resId = data._charaResId,
                    posId = posId,
                    action = new ShowModelActionRequest.Action(ShowModelActionRequest.eActionType.BattleWait),
                });
            }

            if (data._ssResId != RoomUnits.NoResource)
                requests.Add(new ShowModelRequest { modelType = eShowModelType.StrikeShip, resId = data._ssResId, posId = posId });
        }

        models.showModelRequest(requests);
    }

    /// <summary>Asks every member's property to publish its equipment; only the own one acts.</summary>
    private void publishOwnEquipment()
    {
        foreach (var member in _matchRoom?.Members ?? [])
            member.getProperty<InGameLobby.MemberProperty>()?.updateSelfTestEquipDate();
    }

    private void loadSoloPlayers()
    {
        foreach (var (playerType, member) in _cacheSelectDeck?.membarDic ?? [])
        {
            var support = member.isValidSupportDeckMembar ? member.supporterInfo?.supportMembar : null;
            var chara = support != null ? support.createCacheChara() : member.equipChara;
            var ship = support != null ? support.createCacheStrikeShip() : member.equipStrikeShip;
            if (chara != null && ship != null)
                _playerData[playerType].setupCreatePlayerData(chara.commonMaster.objId.CharaId, ship.commonMaster.objId.StrikeShipId, null);
        }
    }

    /// <summary>The board, and the buttons as far as the player's state allows them: a ready player must stand down to leave.</summary>
    private void setupQuestFormationUI()
    {
        for (var position = 0; position < _shownRows.Length; position++)
            _shownRows[position] = ShownRow.of(getMember(position)?.getProperty<InGameLobby.MemberProperty>()?.getEquipData());
        var ui = _uiController;
        if (ui == null)
            return;

        ui.setupInfo(getScreenOpenData()._cache, _isMultiplay ? null : _cacheSelectDeck);
        var canLeave = _matchRoom is { IsJoined: true } && !isSelfReady();
        setEnable(QuestFormationScreenUIController.eButton.Exit, canLeave);
        setEnable(QuestFormationScreenUIController.eButton.Formation, canLeave);
        if (_matchRoom is { IsGameHost: true })
            setEnable(QuestFormationScreenUIController.eButton.Ready, isJoinMemberReady());
    }

    private void setEnable(QuestFormationScreenUIController.eButton button, bool isEnable)
    {
        if (_uiController?.getButton(button) is { } target)
            target.isButtonEnable = isEnable;
    }

    private bool isSelfReady() => _matchRoom?.SelfMember.getProperty<InGameLobby.MemberProperty>()?.IsReady == true;

    /// <summary>
    /// Every other member is ready and has been in the room a little while, so that a player who has just come in is seen by all
    /// before the battle leaves. A recent member asks for the check again next frame.
    /// </summary>
    public bool isJoinMemberReady()
    {
        if (_matchRoom is not { } room)
            return false;

        var ready = 0;
        foreach (var member in room.Members)
        {
            if (isRoomMaster(member))
                continue;
            if (member.getProperty<InGameLobby.MemberProperty>() is not { IsReady: true })
                break;
            if (member.ActiveTime.Milliseconds + (long)(LAST_JOIN_WAIT_TIME * 1000) > room.RoomTime.Milliseconds)
            {
                _forceUpdateUI = true;
                break;
            }

            ready++;
        }

        return ready >= room.MemberCount - 1;
    }

    /// <summary>The host is ready, or, for a ready guest, already on its way into the battle: the guest follows it.</summary>
    public bool isMasterSortie() =>
        _matchRoom?.Members.Any(member => isRoomMaster(member) && member.getProperty<InGameLobby.MemberProperty>() is { } host
            && (host.IsReady || (host.IsInGameState && !member.IsSelf && isSelfReady()))) == true;

    /// <summary>
    /// The room is lost, has no host, or its host has already left for the battle. A ready guest first looks for the start,
    /// so a host that was quick to go is followed and not mistaken for a lost room.
    /// </summary>
    public bool isDisconnect()
    {
        if (_matchRoom is not { } room)
            return true;
        if (room.IsPreparation)
            return false;
        if (!room.IsJoined || room.getGameHostMember() is not { } host)
            return true;
        if (room.IsGameHost || host.getProperty<InGameLobby.MemberProperty>() is not { } hostProperty)
            return false;
        return hostProperty.IsInGameState && !isSelfReady();
    }

    /// <summary>Looks for members who came, went, got ready or dropped; returns whether anything changed.</summary>
    private bool checkPlayerData()
    {
        if (_matchRoom is not { } room)
            return false;

        var modelChange = _playerData.Values.Count(data => data._isUse) != room.MemberCount;
        var uiChange = modelChange | _forceUpdateUI;
        modelChange |= _forceUpdateModel;
        (_forceUpdateUI, _forceUpdateModel) = (false, false);

        for (var i = 0; i < room.MemberCount && i < _currentPlayerReady.Length; i++)
        {
            var member = room.Members[i];
            var isReady = member.getProperty<InGameLobby.MemberProperty>()?.IsReady == true;
            if (isReady != _currentPlayerReady[i] || member.IsInactive != _currentPlayerReadyIcon[i])
            {
                (_currentPlayerReady[i], _currentPlayerReadyIcon[i]) = (isReady, member.IsInactive);
                uiChange = true;
            }
        }

        for (var position = 0; position < room.MemberCount && position < (int)AppDef.PlayerType.__Count__; position++)
        {
            var member = room.Members[position];
            var property = member.getProperty<InGameLobby.MemberProperty>();
            if (property == null)
                continue;
            if (uiChange || modelChange)
                property.updateSelfTestEquipDate();
            if (member.IsSelf)
            {
                property.StartPos = (InGameDef.DockingPos)position;
                keepOwnPilotInFront(position);
            }

            if (property.getEquipData() is not { } equip)
                continue;

            var playerType = PlayerTypeExtension.toPlayerType((InGameDef.DockingPos)position);
            var data = _playerData[playerType];
            if (RoomUnits.charaRecord((uint)equip.chara.id)?.res_id != data._charaResId || RoomUnits.shipRecord((uint)equip.strikeShip.id)?.res_id != data._ssResId)
            {
                FwDebugLog.Print($"member {member.Id} changed its deck");
                (uiChange, modelChange) = (true, true);
            }
            else if (_shownRows[position] != ShownRow.of(equip))
            {
                // The same pilot and ship, grown or re-equipped: the row and, when it is in front, the member's info show it anew.
                uiChange = true;
                if (playerType == _showMembarInfoPlayerType && formationUIController?.getShowInfoPlayerType() == playerType)
                {
                    formationUIController.forceHide();
                    _isRequestShowMembarInfo = true;
                }
            }
        }

        if (uiChange)
            setupQuestFormationUI();
        if (modelChange)
            _stateCtrl.changeState(State.Load);
        return uiChange || modelChange;
    }

    /// <summary>
    /// A member ahead in the list left, so the player's own place moved up one, or the battle handed back the place the player
    /// had when it began. The carousel still faced the old place, now empty or another's: it turns along, unless the player had
    /// turned it to someone else.
    /// </summary>
    private void keepOwnPilotInFront(int position)
    {
        var own = PlayerTypeExtension.toPlayerType((InGameDef.DockingPos)position);
        if (own == _ownPlayerType)
            return;

        var facedOwn = getNowRollSelectPlayerType() == _ownPlayerType;
        _ownPlayerType = own;
        if (facedOwn)
            jumpRoll(own);
    }
}

// The member info of the member in front.
public sealed partial class QuestFormationScreen
{
    private void showMembarInfo(AppDef.PlayerType playerType)
    {
        if (!_isMultiplay)
        {
            showMembarInfo_MyData(playerType, _cacheSelectDeck);
            return;
        }

        if (formationUIController is not { } ui || ui.getShowInfoPlayerType() == playerType)
            return;

        var data = _playerData.GetValueOrDefault(playerType);
        var member = data is { _isUse: true } ? _matchRoom?.Members.FirstOrDefault(member => member.UserId == data.userId) : null;
        publishOwnEquipment();
        if (member?.getProperty<InGameLobby.MemberProperty>()?.getEquipData() is not { } equip)
        {
            ui.hideMembarInfo();
            return;
        }

        var equips = new List<FormationStatusWindowUISet.ShowInfoMembar.EquipData>
        {
            new(equip.chara.lv, RoomText.charaFullName((uint)equip.chara.id)),
            new(0, RoomText.shipFullName((uint)equip.strikeShip.id)),
        };
        equips.AddRange(equip.cubes.Where(cube => (uint)cube.id != uint.MaxValue)
            .Select(cube => new FormationStatusWindowUISet.ShowInfoMembar.EquipData(cube.lv, RoomText.cubeFullName((uint)cube.id))));
        MultiplayEquipData.Ability[] skills = [equip.normalShot, equip.strikeSkill, equip.charaSkill, equip.friendSkill, equip.shipSkill, .. equip.abilities];
        var info = new FormationStatusWindowUISet.ShowInfoMembar(
            equips,
            new FormationStatusWindowUISet.ShowInfoMembar.StatusParam(equip.hp, equip.shotAtk, equip.skillAtk),
            [.. skills.Select(skill => new FormationStatusWindowUISet.ShowInfoMembar.SkillData(skill))]);
        ui.showMembarInfo(playerType, member.NickName, info);
    }
}
