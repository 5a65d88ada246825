using Anim = Lorvane.Game.Screens.CharaStatusMainInfoUIController.eAnim;
using Contents = Lorvane.Game.Screens.CharaStatusMainInfoUIDisplayer.eContentsType;

namespace Lorvane.Game.Screens;

/// <summary>
/// The status page of a unit's main-info tab, as the pilot's, the ship's and the cube's show it: the page's controller and the
/// displayer over it. The page comes in when the tab starts; the tab's base takes it out, waits on it and cleans it up.
/// </summary>
public sealed class UnitMainInfoPage
{
    public const string PrefabAddress = "UISS/Home/Chara/MainStatus/Prefabs/Pf_CharaMainStatus_Lay";

    private readonly CharaStatusMainInfoUIController? _uiController;
    private readonly CharaStatusMainInfoUIDisplayer? _mainInfoDisplayer;
    private readonly bool _isResetImageModeAfterOut;

    /// <param name="isResetImageModeAfterOut">Whether the status list goes back to its model image once the page has gone out.</param>
    public UnitMainInfoPage(CharaStatusMainInfoUIController? uiController, bool isResetImageModeAfterOut)
    {
        _uiController = uiController;
        if (uiController != null)
            _mainInfoDisplayer = new CharaStatusMainInfoUIDisplayer(uiController);
        _isResetImageModeAfterOut = isResetImageModeAfterOut;
    }

    public CharaStatusMainInfoUIController? uiController => _uiController.OrNull();

    public CharaStatusMainInfoUIDisplayer? displayer => _mainInfoDisplayer;

    /// <summary>Sets the page up for an owned unit of the family, first or again for another unit of the paging list.</summary>
    public void setup(Contents contentsType, string name, long dataIndex, CharaStatusMainInfoUIDisplayer.OnButtonClick? onButtonClick, bool isFirst = true)
    {
        var data = new CharaStatusMainInfoUIDisplayer.SetupData(
            CharaStatusMainInfoUIDisplayer.eScreenMode.Screen, contentsType, name, dataIndex, isSupport: false, onButtonClick);
        if (isFirst)
            _mainInfoDisplayer?.setup(data);
        else
            _mainInfoDisplayer?.reSetup(data);
    }

    public void playIn() => _uiController?.playAnim(Anim.In);

    public void playOut() => _uiController?.playAnim(Anim.Out);

    public bool isPlayingAnim => _uiController?.isPlayAnim() == true;

    /// <summary>Whether the tab's end still waits on the page going out; once it is out, the page is put back as it first shows.</summary>
    public bool holdsEnd()
    {
        if (isPlayingAnim)
            return true;

        if (_isResetImageModeAfterOut)
            _uiController?.charaCommonStatusListUISet?.ResetCharaRenderMode();
        return false;
    }

    public void cleanup() => _mainInfoDisplayer?.cleanup();
}
