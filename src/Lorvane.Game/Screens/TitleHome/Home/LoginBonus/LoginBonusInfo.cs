using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.TitleHome;

public sealed partial class LoginBonusScreen
{
    /// <summary>One bonus to show: what the server said of it, its records, its days and the layout that fits them.</summary>
    public sealed class LoginBonusInfo(LoginBonusData loginBonusData, DataRecordLoginBonus dbLoginBonus, DataRecordLoginBonusBackground dbBg)
    {
        public LoginBonusData loginBonusData { get; } = loginBonusData;

        public DataRecordLoginBonus dbLoginBonus { get; } = dbLoginBonus;

        public DataRecordLoginBonusBackground dbBg { get; } = dbBg;

        public List<LoginBonusDayInfo> loginBonusDayInfoList { get; } = [];

        public eUiType uiType { get; set; }

        public eLoginBonusType bonusType => (eLoginBonusType)dbLoginBonus.login_bonus_type;

        /// <summary>The limited bonuses have event pictures and a period board.</summary>
        public bool isLimited => isLimitedType(bonusType);

        public LoginBonusDayInfo? today => loginBonusDayInfoList.Find(day => day.isReceiving(loginBonusData.day));
    }

    /// <summary>One day of a bonus with its gifts, in table order.</summary>
    public sealed class LoginBonusDayInfo(DataRecordLoginBonusDay dbLoginBonusDay, List<DataRecordLoginBonusObject> dbLoginBonusObjectList)
    {
        public DataRecordLoginBonusDay dbLoginBonusDay { get; } = dbLoginBonusDay;

        public List<DataRecordLoginBonusObject> dbLoginBonusObjectList { get; } = dbLoginBonusObjectList;

        public List<DataRecordLoginBonusObject> getDispSortedDbLoginBonusObjectList() => [.. dbLoginBonusObjectList.OrderBy(gift => gift.disp_prio)];

        public bool isReceived(uint day) => dbLoginBonusDay.day < day;

        public bool isReceiving(uint day) => dbLoginBonusDay.day == day;
    }
}
