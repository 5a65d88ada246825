/*
 * Carries everything IconCreater needs to build one icon and wire its taps. createIcon picks a
 * template or a nested build by iconType, and the matching views then read the three shared
 * numbers. setClickCallbackEvent reads the callback and dialog switches once, when it wires the
 * icon. The tap handler keeps the data index, object id and type from that moment but reads the
 * remaining options from this record at each press, so changing a record after wiring affects only
 * part of the behaviour.
 */
namespace Lorvane.Game.Screens;

public sealed partial class IconCreater
{
    /// <summary>
    /// What one icon shows and how it answers a tap. The three numeric arguments mean different things for each kind of
    /// icon, so each has its named views; screens make a record with one of the factories.
    /// </summary>
    public sealed partial class IconCreateData
    {
        /// <summary>The data index of a cube that the player does not own.</summary>
        public const long NotOwnedCubeDataIndex = long.MaxValue;

        /// <summary>
        /// Each member is a single bit, so members combine in one word. That word goes in and out
        /// raw through setBitFlag and rawBitFlag, so renumbering a member changes the meaning of
        /// words built elsewhere.
        /// </summary>
        [Flags]
        public enum eBitFlag : uint
        {
            Lock = 1,
            Formaiotn = 2,
            EquipShip = 4,
            HideRarity = 8,
            FormaiotnRemove = 16,
            Setting = 32,
            DisableEquipInfo = 64,
            Select = 128,
            Support = 256,
            CkickAutoDailog = 512,
            DisablePlaySE = 1024,
            DisableGotoCharaInfoButton = 2048,
            MotifCharaIcon = 4096,
            MotifMatch = 8192,
            VisibleAbility = 16384,
        }

        private FwBitFlag _bitFlag;

        public long dataIndex { get; set; }

        public BaseIconSet.eIconType iconType { get; set; }

        public ObjectIDValue objId { get; set; }

        public uint num { get; set; }

        /// <summary>
        /// Takes precedence when taps are wired: while true, a tap posts an IconClick message and
        /// isCkickAutoDailog is not consulted.
        /// </summary>
        public bool isOnClickCallback { get; set; } = true;

        /// <summary>
        /// With the callback on, this makes a long press open the detail dialog instead of posting
        /// a message. With the callback off, it wires the long press to that dialog.
        /// </summary>
        public bool isAutoDetailDialog { get; set; } = true;

        public bool isNotStock { get; set; }

        public bool isAllowDoubleDialog { get; set; }

        /// <summary>
        /// One store behind several views, so only the view that fits iconType has meaning. The
        /// value 1 reads as a resource id of 1, as FirstClear, as a needed amount of 1 and as a
        /// locked blank.
        /// </summary>
        public uint arg_1 { get; set; }

        public uint arg_2 { get; set; }

        public uint arg_3 { get; set; }

        public string arg_text_1 { get; set; } = "";

        public IReadOnlyCollection<IASAbility> abilityList { get; set; } = [];

        public bool isEnableCubeSell { get; set; }

        public uint resId => arg_1;

        public uint lv => arg_2;

        public uint rarity => arg_3;

        public uint pictureBookNumber => arg_2;

        public eReward rewardType => (eReward)arg_1;

        public eRewardCondition conditionType => (eRewardCondition)arg_2;

        /// <summary>
        /// Only exactly 1 turns the animation on; 0, 2 or a rarity number leaves it off.
        /// </summary>
        public bool isRewardAnim => arg_3 == 1;

        public uint needNum => arg_1;

        public bool isBlankLock => arg_1 == 1;

        public string blankLockText => arg_text_1;

        public uint blankFormationObjIdType => arg_1;

        /// <summary>The rarity to show: none when the record hides it.</summary>
        public AppDef.RarityType shownRarity => isHideRarity ? AppDef.RarityType.__Invalid__ : (AppDef.RarityType)arg_3;

        public uint rawBitFlag => _bitFlag.getUintFlag();

        /// <summary>
        /// Replaces the whole word, so flags missing from the argument are cleared; UpdateBitFlag
        /// touches only the bits it is given.
        /// </summary>
        public void setBitFlag(uint bitFlag) => _bitFlag = new FwBitFlag(bitFlag);

        public void UpdateBitFlag(eBitFlag bits, bool isOn) => setFlag(bits, isOn);

        public bool isLock { get => getFlag(eBitFlag.Lock); set => setFlag(eBitFlag.Lock, value); }

        public bool isFormation { get => getFlag(eBitFlag.Formaiotn); set => setFlag(eBitFlag.Formaiotn, value); }

        public bool isEquipShip { get => getFlag(eBitFlag.EquipShip); set => setFlag(eBitFlag.EquipShip, value); }

        public bool isHideRarity { get => getFlag(eBitFlag.HideRarity); set => setFlag(eBitFlag.HideRarity, value); }

        public bool isFormationRemove { get => getFlag(eBitFlag.FormaiotnRemove); set => setFlag(eBitFlag.FormaiotnRemove, value); }

        public bool isSetting { get => getFlag(eBitFlag.Setting); set => setFlag(eBitFlag.Setting, value); }

        public bool isDisableEquipInfo { get => getFlag(eBitFlag.DisableEquipInfo); set => setFlag(eBitFlag.DisableEquipInfo, value); }

        public bool isSelect { get => getFlag(eBitFlag.Select); set => setFlag(eBitFlag.Select, value); }

        public bool isSupportAssign { get => getFlag(eBitFlag.Support); set => setFlag(eBitFlag.Support, value); }

        public bool isCkickAutoDailog { get => getFlag(eBitFlag.CkickAutoDailog); set => setFlag(eBitFlag.CkickAutoDailog, value); }

        public bool isDisablePlaySE { get => getFlag(eBitFlag.DisablePlaySE); set => setFlag(eBitFlag.DisablePlaySE, value); }

        public bool isDisableGotoCharaInfoButton { get => getFlag(eBitFlag.DisableGotoCharaInfoButton); set => setFlag(eBitFlag.DisableGotoCharaInfoButton, value); }

        public bool isActiveMotifCharaIcon { get => getFlag(eBitFlag.MotifCharaIcon); set => setFlag(eBitFlag.MotifCharaIcon, value); }

        public bool isMotifMatch { get => getFlag(eBitFlag.MotifMatch); set => setFlag(eBitFlag.MotifMatch, value); }

        public bool isVisibleAbility { get => getFlag(eBitFlag.VisibleAbility); set => setFlag(eBitFlag.VisibleAbility, value); }

        private bool getFlag(eBitFlag bit) => _bitFlag.isOn((uint)bit);

        // Whole words, not the flag's own on and off: those leave a group alone when any one of its bits is already set.
        private void setFlag(eBitFlag bits, bool isOn)
        {
            // With Lock and EquipShip set the word is 5. Turning on Lock and Formaiotn together
            // (3) gives 7, and turning the same pair off gives 4, leaving EquipShip alone.
            uint word = _bitFlag.getUintFlag();
            _bitFlag = new FwBitFlag(isOn ? word | (uint)bits : word & ~(uint)bits);
        }
    }
}
