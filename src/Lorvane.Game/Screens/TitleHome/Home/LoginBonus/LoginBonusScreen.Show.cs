/*
 * Presents the current bonus and leaves the screen when the show is over. stateLoginBonus calls
 * setUiController and playVoice as a bonus begins, then openGetItemDialog once today's icon has
 * played; the closing of that dialog moves the state on. setUiController also records which icon
 * is today's, for the state to animate. changeHomeScreen is reached after the last bonus, or
 * directly when there is nothing to show.
 */
namespace Lorvane.Game.Screens.TitleHome;

public sealed partial class LoginBonusScreen
{
    /// <summary>Fills the current layout with the bonus on show: its days, its board and its pictures.</summary>
    public void setUiController()
    {
        if (currentInfo is not { } info || currentUiController is not { } layout)
            return;

        // Reset for each bonus, or the index of the previous one would remain when no day matches
        // today; -1 stands for no such day.
        _receivingIconIndex = -1;
        var messages = FwUISSManager.MessageManager;
        uint today = info.loginBonusData.day;
        for (int i = 0; i < info.loginBonusDayInfoList.Count; i++)
        {
            var day = info.loginBonusDayInfoList[i];
            // The calendar shows one gift a day, the one with the lowest disp_prio; the dialog
            // later shows the rest as well.
            var gift = day.getDispSortedDbLoginBonusObjectList()[0];
            var icon = IconCreater.IconCreateData.createRewardIconOnlyData(i, new ObjectIDValue(gift.object_id), gift.num, isOnClickCallback: true, isAutoDetailDialog: false);
            layout.AddIcon(icon, messages?.getFormatMessage(ML.home.loginBonus.DAY, i + 1) ?? "", day.isReceived(today));
            // With days 1 to 5 and today 3, indexes 0 and 1 are marked received and index 2 is the
            // one to animate.
            if (day.isReceiving(today))
                _receivingIconIndex = i;
        }

        string board = boardText(info);
        // An empty text hides the board, so boardText returns one when there is nothing to tell.
        layout.setTextLimitDateTime(board);
        layout.setVisibleLimitDateTime(board.Length > 0);
        if (pictureNames(info) is var (_, bgName, _, titleName))
        {
            // A picture that is not in the dictionary is passed over, and the layout keeps the one
            // it has.
            if (_spriteDict.TryGetValue(bgName, out var bg))
                layout.setSpriteBg(bg);
            if (_spriteDict.TryGetValue(titleName, out var title))
                layout.setSpriteTitle(title);
        }
    }

    /// <summary>The period of a limited bonus, the day count of a total one; none for a daily calendar.</summary>
    private static string boardText(LoginBonusInfo info)
    {
        var messages = FwUISSManager.MessageManager;
        if (messages == null)
            return "";
        if (info.isLimited)
        {
            // InvalidTime marks a bonus without an end date, which gets no period text.
            return info.dbLoginBonus.end_date != TimeValueObject.InvalidTime
                ? messages.getFormatMessage(ML.home.loginBonus.LIMIT_DATETIME, new TimeValueObject(info.dbLoginBonus.end_date).toDateTimeString2())
                : "";
        }

        return info.bonusType == eLoginBonusType.Total ? messages.getFormatMessage(ML.home.loginBonus.DAY, info.loginBonusData.day) : "";
    }

    /// <summary>The greeting of the bonus's voice group: in turn by day, at random, or the first.</summary>
    public static string? voiceLabelOf(DataRecordLoginBonus bonus, uint day)
    {
        // Group 0 means that the bonus has no greeting.
        if (bonus.voice_group == 0 || DB.Tables is not { } tables)
            return null;

        var voices = tables.DataRecordLoginBonusVoiceTable.All.Where(voice => voice.voice_group == bonus.voice_group).ToList();
        if (voices.Count == 0)
            return null;

        // Rotation starts at the first voice on day 1 and wraps: with 3 voices, day 5 gives 4 % 3
        // = 1. The cast to long lets day 0 become -1 instead of wrapping round, and adding the
        // count brings it back into range, here to index 2.
        int index = (eVoicePlayType)bonus.voice_play_type switch
        {
            eVoicePlayType.Rotation => (int)(((long)day - 1) % voices.Count + voices.Count) % voices.Count,
            eVoicePlayType.Random => ViewRandom.random(voices.Count),
            _ => 0,
        };
        return voices[index].voiceLabel;
    }

    private void playVoice()
    {
        // Stopped first, even if the new bonus has no greeting, so that the previous voice does
        // not run on over the next layout.
        HomeManager.stopCharaVoice(ref _playVoiceHandle);
        if (currentInfo is not { } info || voiceLabelOf(info.dbLoginBonus, info.loginBonusData.day) is not { } label)
            return;

        FwDebugLog.Print("LoginBonus: playCharaVoice = " + label);
        _playVoiceHandle = HomeManager.Instance?.playCharaVoiceRequest(label, null) ?? SoundAcc.INVALID_HANDLE;
    }

    public void openGetItemDialog()
    {
        // Step 3 of stateLoginBonus opens the dialog and goes to step 4, which only waits; this
        // callback is what takes it to step 5.
        var dialog = new LoginBonusGetItemDialog(() =>
        {
            FwDebugLog.Print("LoginBonusGetItemDialog: endCallback");
            _stateCtrl.nextStep();
        });
        // Without a matching day the dialog opens empty, and closing it still moves the state on.
        var gifts = currentInfo?.today?.getDispSortedDbLoginBonusObjectList() ?? [];
        for (int i = 0; i < gifts.Count; i++)
            dialog.addIconCreateData(IconCreater.IconCreateData.createRewardIconOnlyData(i, new ObjectIDValue(gifts[i].object_id), gifts[i].num, isOnClickCallback: true, isAutoDetailDialog: false));
        openDialog(dialog);
    }

    /// <summary>After the last bonus: the home movies that are due, else the home screen with its notices.</summary>
    public void changeHomeScreen()
    {
        // The day's gifts went to the present box: the leader mentions it on the way in.
        if (FwAppManager.Instance is { } app)
            app.gameConfig.isLoginBonus = true;
        if (MovieUtility.checkHomeMovie(PlayerConfigDataManager.Instance.ConfigData._homeMovieList) is { Length: > 0 } movies)
        {
            changeScreen(new MovieScreenOpenData(movies));
            SoundAcc.stopAll(ignoresReleaseTime: false);
            return;
        }

        changeScreen(new HomeScreenOpenData(HomeScreenOpenData.eOpenDialog.Notice, isUseNetworkHomeTopRequest: true, isUseFreshBadge: true));
    }
}
