namespace Lorvane.Game.Framework;

public partial class FwAppManager
{
    /// <summary>Choices that screens remember for each other during one run. Never saved.</summary>
    public sealed class GameConfig
    {
        // The last tabs of the character lists and the picture book join here with those screens' open data.
        public uint _selectedGachaId;

        public uint lastPlayQuestStageId { get; set; }

        public bool isLastPlayQuestFirstClear { get; set; }

        public bool isLastReadQuestStoryFirstRead { get; set; }

        public bool isShowNoticeStill { get; set; }

        public bool isLoginBonus { get; set; }

        public bool isAnnouncedPresentBox { get; set; }

        public bool isAnnouncedMission { get; set; }

        public void ClearSelectedGachaId() => _selectedGachaId = 0;

        public void resetLastPlayQuestInfo()
        {
            lastPlayQuestStageId = 0;
            isLastPlayQuestFirstClear = false;
        }

        public void resetLastReadQuestStoryInfo() => isLastReadQuestStoryFirstRead = false;
    }
}
