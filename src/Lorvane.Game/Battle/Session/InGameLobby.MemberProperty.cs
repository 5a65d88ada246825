namespace Lorvane.Game.Battle;

public static partial class InGameLobby
{
    /// <summary>A member's part of the battle room: its equipment, its start position and how far its set-up has come.</summary>
    public sealed class MemberProperty : FwMultiplayMemberProperty, FwMultiplayReplicatorCallback.IPostReceive
    {
        private InGameDef.DockingPos _startPosValue = InGameDef.DockingPos.Front;
        private MemberState _stateValue = MemberState.InPreparation;

        [SerializeSyncField]
        public MultiplayEquipData? _equipData { get; set; }

        [SerializeSyncField]
        public InGameDef.DockingPos _startPos
        {
            get => _startPosValue;
            set => _startPosValue = value;
        }

        [SerializeSyncField]
        public MemberState _state
        {
            get => _stateValue;
            set => _stateValue = value;
        }

        [SerializeSyncField]
        public bool IsStageCleared { get; set; }

        [SerializeSyncField]
        public int TeamId { get; set; }

        public InGameDef.DockingPos StartPos
        {
            get => _startPosValue;
            set => setOwn(ref _startPosValue, value);
        }

        public MemberState State
        {
            get => _stateValue;
            set => setOwn(ref _stateValue, value);
        }

        /// <summary>The member that owns this property has gone or is marked inactive by the room.</summary>
        public bool IsInactive => Work is not { } work || FwMultiplayManager.CurrentRoom?.getMember(work.MasterMember) is not { IsInactive: false };

        public bool IsReady
        {
            get => !IsInactive && State is >= MemberState.Ready and <= MemberState.FinishSetup;
            set
            {
                if (IsInactive)
                {
                    if (value)
                        State = MemberState.Ready;
                    return;
                }

                if (IsReady != value)
                    State = value ? MemberState.Ready : MemberState.InPreparation;
            }
        }

        public bool IsInGameState => State is >= MemberState.SetupToken and <= MemberState.SyncEndGame;

        public MultiplayEquipData? getEquipData() => _equipData;

        /// <summary>Puts the member's equipment for the coming battle into the room; only the member itself may.</summary>
        public void setEquipData(MultiplayEquipData equipData)
        {
            if (!IsSelf)
                return;
            _equipData = equipData;
            syncRequest();
        }

        /// <summary>
        /// Publishes the own equipment, built from the leading member of the deck in use, so that the room shows and flies it. The
        /// host also keeps the room's listed leader in step with it.
        /// </summary>
        public void updateSelfTestEquipDate()
        {
            if (!IsSelf || leaderEquipment() is not { } equip)
                return;

            _equipData = equip;
            if (FwMultiplayManager.CurrentRoom is { IsGameHost: true } room)
                listLeader(room, equip.chara);

            syncRequest();
        }

        /// <summary>The room list shows the host's pilot with its rank and rarity, so a change of any of the three is listed.</summary>
        private static void listLeader(IFwMultiplayRoom room, MultiplayEquipData.Chara leader)
        {
            setListed(room, PropertyName.MasterCharacterId, (long)leader.id);
            setListed(room, PropertyName.MasterCharacterLv, leader.lv);
            setListed(room, PropertyName.MasterCharacterRarity, leader.rarity);
        }

        private static void setListed(IFwMultiplayRoom room, string name, long value)
        {
            if (room.getCustomProperty(name) as long? != value)
                room.setCustomProperty(name, value);
        }

        private static MultiplayEquipData? leaderEquipment()
        {
            if (!NetCacheDeckInfo.checkInstance() || !NetCacheDeckInfo.Instance.IsSetup)
                return null;
            var leader = NetCacheDeckInfo.Instance.getMainDeck(isUseTempSelect: true)?.getMembar(AppDef.PlayerType.Player1);
            return leader is { isBattleAvailableMembar: true, isEquipStrikeShip: true } ? new MultiplayEquipData(leader) : null;
        }

        public void postReceive(IFwMultiplayReplicatorWork work)
        {
            var message = FwMessage2Manager.create<UpdateMemberPropertyMessage>();
            message.send(work.MasterMember);
        }

        private void setOwn<T>(ref T field, T value)
            where T : struct, Enum
        {
            if (!IsSelf || EqualityComparer<T>.Default.Equals(field, value))
                return;
            field = value;
            syncRequest();
        }
    }

    /// <summary>A member's battle property changed; the payload is the member.</summary>
    public sealed class UpdateMemberPropertyMessage : FwMessage2<FwMultiplayMemberId>;

    /// <summary>The room's battle property changed.</summary>
    public sealed class UpdateRoomPropertyMessage : FwMessage2;
}
