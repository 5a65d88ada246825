/*
 * Loads a stage entry by name, shows it while the battle cameras are off, and reports through
 * IsEnd when the battle may take over. The load hooks fetch and clone the template under a hidden
 * root, then processUpdate walks _step from 0 to 4: lift the black, wait for it, play until
 * skipped or ended, wait for black again, finish. ResName must be set before the preload, which
 * builds the asset path from it.
 */
using MemberState = Lorvane.Game.Battle.InGameLobby.MemberState;

namespace Lorvane.Game.Battle;

/// <summary>
/// Plays a stage's opening scene between two black fades. A tap skips it for this member; in a room it ends early only once every
/// member has skipped, and a member who skipped sees a waiting sign meanwhile.
/// </summary>
public sealed class InGameStageEntryController : FwScriptBase
{
    public const string RESOURCE_FOLDER = "stageentry/";

    private IFwAssetRequest? _req;
    private int _step;
    private SceneObject? _root;
    private InGameStageEntry? _entry;
    /// <summary>
    /// Set by skip() in a room too, where isAllSkip() still asks for it besides the members'
    /// states.
    /// </summary>
    private bool _localSkip;

    /// <summary>The entry asset's name, set before the controller loads.</summary>
    public string ResName { get; set; } = "";

    public bool IsEnd { get; private set; }

    private static FwUIManager? UI => FwUIManager.checkInstance() ? FwUIManager.Instance : null;

    private static bool IsFading => UI?.isDuringFade() == true;

    protected override void processAwake()
    {
        base.processAwake();
        UI?.startFadeIn(FwSysDef.SceneFade.Black);
        _root = new SceneObject("StageEntryRoot");
        _root.Transform.setParent(Transform, false);
        _root.SetActive(false);
    }

    protected override void processPreLoad()
    {
        base.processPreLoad();
        _req = FwResourceLoader.Instance.startLoadResource(FwResourceLoadData.CreateResource(RESOURCE_FOLDER + ResName));
    }

    /// <summary>
    /// A missing request counts as done. Waiting for the fade keeps the clone from appearing before
    /// the screen is black.
    /// </summary>
    protected override bool processPreLoadWait() => base.processPreLoadWait() && _req?.isDone() != false && !IsFading;

    protected override void processLoad()
    {
        base.processLoad();
        var template = _req?.getMainAsset<SceneObject>() ?? _req?.getAsset<SceneObject>();
        _entry = template?.Clone(_root?.Transform).GetComponentInChildren<InGameStageEntry>(includeInactive: true);
        // Runs while the root is still inactive, so objects switched at time 0 already have their
        // state when first shown.
        _entry?.initActive();
        _root?.SetActive(true);
    }

    /// <summary>
    /// With no entry the load passes, and updateSkip() then ends the scene at its first call.
    /// </summary>
    protected override bool processLoadWait() => base.processLoadWait() && _entry?.isScriptReady() != false;

    protected override void processInitialize()
    {
        base.processInitialize();
        _step = 0;
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        setBattleCameras(false);
    }

    protected override void processUpdate()
    {
        switch (_step)
        {
            // The entry's clock starts together with the lifting fade, so its first moments play
            // under the black.
            case 0 when !IsFading:
                UI?.startFadeOut();
                FwUISSManager.findHub()?.hideLoadingComicImmediate();
                _entry?.start();
                _step = 1;
                break;
            // Taps are not read until the fade is over.
            case 1 when !IsFading:
                _step = 2;
                break;
            case 2:
                updateSkip();
                break;
            // The battle cameras return only once the screen is black, and IsEnd follows an update
            // later.
            case 3 when !IsFading:
                setBattleCameras(true);
                _step = 4;
                break;
            case 4:
                IsEnd = true;
                setUpdateFlag(FwScriptDef.UpdateType.Update, false);
                break;
        }
    }

    protected override void processOnDestroy()
    {
        _req?.destroyRequest();
        _root?.Destroy();
        base.processOnDestroy();
    }

    private void updateSkip()
    {
        if (!isSelfSkip() && TouchInputDef.isRelease())
            skip();
        // The entry's own end closes the scene whether or not others have skipped.
        if (isAllSkip() || _entry == null || _entry.IsEnd)
        {
            _entry?.setSkipWaitActive(false);
            UI?.startFadeIn(FwSysDef.SceneFade.Black);
            _step = 3;
        }
        else if (isSelfSkip())
        {
            _entry.setSkipWaitActive(true);
        }
    }

    /// <summary>In a room the member's lobby state says it has skipped; alone, the controller remembers it.</summary>
    public void skip()
    {
        if (JoinedRoom?.SelfMember.getProperty<InGameLobby.MemberProperty>() is { } self)
            self.State = MemberState.EndStageEntry;
        _localSkip = true;
    }

    /// <summary>
    /// Any state past SetupToken counts, not EndStageEntry alone. In a room, a member without a
    /// lobby part gives false, since a comparison with null is false.
    /// </summary>
    public bool isSelfSkip() =>
        JoinedRoom is { } room ? room.SelfMember.getProperty<InGameLobby.MemberProperty>()?.State > MemberState.SetupToken : _localSkip;

    /// <summary>Every member past setting up its token; a member without a lobby part keeps the entry playing.</summary>
    public bool isAllSkip()
    {
        if (JoinedRoom is not { } room)
            return _localSkip;
        foreach (var member in room.Members)
        {
            if (member.getProperty<InGameLobby.MemberProperty>() is not { } property || property.State <= MemberState.SetupToken)
                return false;
        }

        // The others being past is not enough; skip() must also have been called on this
        // controller.
        return _localSkip;
    }

    /// <summary>
    /// A room not yet joined is treated as playing alone.
    /// </summary>
    private static IFwMultiplayRoom? JoinedRoom => FwMultiplayManager.CurrentRoom is { IsJoined: true } room ? room : null;

    private static void setBattleCameras(bool active)
    {
        if (!FwCameraManager.checkInstance())
            return;
        FwCameraManager.Instance.getFwCamera(FwCameraManager.CameraType.Main)?.SceneObject.SetActive(active);
        FwCameraManager.Instance.getFwCamera(FwCameraManager.CameraType.Front)?.SceneObject.SetActive(active);
    }
}
