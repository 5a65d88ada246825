using System.Collections;
using System.Globalization;
using Lorvane.Game.Screens;

namespace Lorvane.Game.Battle;

/// <summary>
/// The result screens' picture button: it draws the result view into a picture and saves it as PNG under the player's pictures
/// folder, in "LORVANE". The result's buttons are off while it works; a dialog tells how it went and where the file is, and closing
/// it brings them back. The script sits beside its button, not on it, since hiding the button would stop the capture halfway.
/// </summary>
public sealed partial class InGameScreenShots : FwScriptBase
{
    public const float LimitTimeMax = 60f;
    public const string FILE_NAME_FORMAT = "yyyy-MM-dd_HHmmss";

    // The file is looked for this long after it appears, so that the disk has written it whole.
    private const float SettleSeconds = 0.5f;

    public enum State
    {
        Init = 0,
        Stay = 1,
        Creating = 2,
        Created = 3,
        Error = 4,
        __Inv__ = 5,
    }

    [Stored] private CustomButton? _button;
    [Stored] private InGameResultScoreUI? _score;
    [Stored] private InGameResultRewardUI? _reward;
    [Stored] private InGameResultChallengeScoreUI? _challengeScore;
    [Stored] private InGameResultChallengeItemUI? _challengeItem;
    [Stored] private float _limitTime = 10f;

    private readonly string _directoryname = "LORVANE";
    private State _state = State.__Inv__;
    private Routine? _routine;
    private string _filename = "";
    private float _time;

    public State currentState => _state;

    /// <summary>Where the last picture went, once it is saved.</summary>
    public string? SavedPath { get; private set; }

    public void setScoreResultUI(InGameResultScoreUI ui) => _score = ui;

    public void setRewardResultUI(InGameResultRewardUI ui) => _reward = ui;

    public void setChallengeScoreResultUI(InGameResultChallengeScoreUI ui) => _challengeScore = ui;

    public void setChallengeItemResultUI(InGameResultChallengeItemUI ui) => _challengeItem = ui;

    protected override void processInitialize()
    {
        base.processInitialize();
        initialize();
    }

    public void ShowScreenShotButton(bool show) => ResultButton.setActive(_button, show);

    public void ResetState()
    {
        _state = State.Stay;
        _routine = null;
    }

    /// <summary>True when no picture is being taken; a capture that has hung gives up after the time limit.</summary>
    public bool IsEndScreenShot()
    {
        if (_state == State.Stay)
            return true;
        if (FwGameTime.getRealTime() - _time < _limitTime)
            return false;
        ResetState();
        return true;
    }

    public void CallCreateScreenShot()
    {
        if (_state == State.__Inv__)
            initialize();
        if (_state == State.Stay)
            _routine = StartRoutine(CreateScreenShot());
    }

    public void changeButtonsActive(bool active)
    {
        foreach (var panel in (ReadOnlySpan<IResultPanel?>)[_score, _reward, _challengeScore, _challengeItem])
        {
            if (panel != null && panel.SceneObject.IsActiveInTree)
                panel.setActiveButtons(active);
        }
    }

    /// <summary>The folder under the pictures folder is made when missing.</summary>
    public string CreateFilePath(string fileName)
    {
        _filename = fileName;
        var folder = Path.Combine(Host.Current.PicturesFolder, _directoryname);
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, fileName);
    }

    /// <summary>
    /// The picture's folder as the player finds it, from the pictures folder's own name down ("Pictures/LORVANE"): the whole path
    /// from the disk's root says more about the machine than the player needs, and runs over the dialog.
    /// </summary>
    public static string shownPlace(string path)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var above = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Host.Current.PicturesFolder));
        var place = string.IsNullOrEmpty(above) ? folder : Path.GetRelativePath(above, folder);
        return place.Replace(Path.DirectorySeparatorChar, '/');
    }

    public static string createFileName(DateTime localTime) =>
        "ScreenShot-" + localTime.ToString(FILE_NAME_FORMAT, CultureInfo.InvariantCulture) + ".png";

    private void initialize()
    {
        _state = State.Stay;
        _routine = null;
        _limitTime = Math.Min(_limitTime, LimitTimeMax);
        _time = FwGameTime.getRealTime();
        if (_button == null)
            return;
        _button.removeAllClickListeners();
        _button.onClick += CallCreateScreenShot;
        ShowScreenShotButton(false);
    }

    private IEnumerator CreateScreenShot()
    {
        _state = State.Creating;
        _time = FwGameTime.getRealTime();
        string path;
        try
        {
            path = CreateFilePath(createFileName(Clock.LocalNow.DateTime));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failWith(exception);
            yield break;
        }

        changeButtonsActive(false);
        FwUISSManager.SystemUIManager.DeleteTouchEffect();
        yield return null;

        try
        {
            File.WriteAllBytes(path, capture());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failWith(exception);
            yield break;
        }

        var waited = 0f;
        while (!File.Exists(path))
        {
            waited += FwGameTime.getDeltaTime();
            if (waited >= _limitTime)
            {
                _state = State.Error;
                DialogUtility.OpenDialogScreenShotError(resetOn(GeneralDialog.eResult.Close));
                _routine = null;
                yield break;
            }

            yield return null;
        }

        yield return Wait.Seconds(SettleSeconds);
        _state = State.Created;
        SavedPath = path;
        DialogUtility.OpenDialogScreenShotCreated(shownPlace(path), Path.GetFileName(path), resetOn(GeneralDialog.eResult.OK));
        _routine = null;
    }

    private void failWith(Exception exception)
    {
        FwDebugLog.PrintWarning($"Screenshot failed: {exception.Message}");
        _state = State.Error;
        if (exception is UnauthorizedAccessException)
            DialogUtility.OpenDialogScreenShotPermissionError(resetOn(GeneralDialog.eResult.Close));
        else
            DialogUtility.OpenDialogScreenShotError(resetOn(GeneralDialog.eResult.Close));
        _routine = null;
    }

    private Action<GeneralDialog.eResult> resetOn(GeneralDialog.eResult answer) => result =>
    {
        if (result != answer)
            return;
        ResetState();
        changeButtonsActive(true);
    };
}
