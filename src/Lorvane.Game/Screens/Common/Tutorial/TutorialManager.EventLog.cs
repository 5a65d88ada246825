/*
 * Pairs milestone ids with the Japanese texts that go with them, and hands id, text and user id to
 * LogManager unless the system settings mark the tutorial as played.
 */
namespace Lorvane.Game.Screens;

// The milestones reported to the install-attribution service, on a device that has not finished the tutorial before.
public sealed partial class TutorialManager
{
    private static readonly Dictionary<int, string> s_eventLogTexts = new()
    {
        [1010] = "最初のムービーの終わり",
        [1020] = "プロローグPVの終わり",
        [1030] = "チュートリアル前シナリオシーンの終わり",
        [1040] = "チュートリアル開始",
        [1050] = "チュートリアル開始後1回目の説明シーン終わり",
        [1060] = "最初のジャイロ移動終わり（1番目のマーカー到着）",
        [1070] = "ジャイロ、コンローラ選択終わり",
        [1080] = "攻撃の説明終わり",
        [1090] = "ザコ敵倒す終わり",
        [1100] = "2回目マーカー到着",
        [1110] = "ベースの説明終わり",
        [1120] = "3回目マーカー到着（キューブ獲得）",
        [1130] = "ボス戦開始",
        [1140] = "ボス戦終わり",
        [1150] = "キューブ説明おわり",
        [1160] = "チュートリアル後会話シーン終わり",
        [1170] = "名前入力終わり",
        [1180] = "名前入力後会話シーン終わり",
        [1190] = "チュートリアル終了",
    };

    /// <returns>Whether the milestone was reported.</returns>
    public bool sendEventLog(int logId)
    {
        // The closing milestone 1190 passes this check only because setTutorialEnd calls here
        // before it sets _isTutorialPlay; in the other order it would be dropped.
        if (SavedSettings.system._isTutorialPlay || !s_eventLogTexts.TryGetValue(logId, out var text))
            return false;

        // Until a login is cached, as before a new pilot registers, the milestone goes out with
        // user id 0.
        long userId = NetworkClient.checkInstance() ? NetworkClient.Instance.UserLoginCache?.userId ?? 0 : 0;
        LogManager.Instance?.SendEventLog_Tutorial(userId, logId, text);
        return true;
    }
}
