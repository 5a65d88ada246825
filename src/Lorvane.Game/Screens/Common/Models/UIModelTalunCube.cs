/*
 * Plays a cube model's animations by number and gives the model a touch box. The eAnimType values
 * double as indexes into the clip names, and both play methods first check that clips exist.
 * Requests arrive in actionPlay, which starts the idle or a random act, and processUpdate brings
 * the model back to the idle once an act has run through.
 */
namespace Lorvane.Game.Screens;

/// <summary>A cube creature in a set: it idles, and a touch while it idles sets off one of its six little acts.</summary>
public sealed class UIModelTalunCube : UIAnimModelBaseObject
{
    private const string NoClipsWarning = "アニメーションが一つもありません";
    private static readonly Vector3 TouchCenter = new(0f, 0.6f, 0f);
    private static readonly Vector3 FallbackTouchSize = new(1.5f, 1.5f, 1.5f);

    /// <summary>
    /// Must keep the order and length of eAnimType, whose values are cast to indexes here:
    /// HomeAction_2 is 3, which gives "HomeAction02".
    /// </summary>
    private static readonly string[] AnimNames = ["HomeWait00", "HomeAction00", "HomeAction01", "HomeAction02", "HomeAction03", "HomeAction04", "HomeAction05"];

    private static readonly eAnimType[] HomeActions =
        [eAnimType.HomeAction_0, eAnimType.HomeAction_1, eAnimType.HomeAction_2, eAnimType.HomeAction_3, eAnimType.HomeAction_4, eAnimType.HomeAction_5];

    public enum eAnimType
    {
        HomeWait = 0,
        HomeAction_0 = 1,
        HomeAction_1 = 2,
        HomeAction_2 = 3,
        HomeAction_3 = 4,
        HomeAction_4 = 5,
        HomeAction_5 = 6,
    }

    public override eModelType getModelType() => eModelType.TalunCube;

    public override int getAnimTypeCont() => AnimNames.Length;

    public override string getAnimName(int kind) => kind >= 0 && kind < AnimNames.Length ? AnimNames[kind] : "";

    public void playAnim(eAnimType kind)
    {
        if (hasClips())
            playAnimation((int)kind);
    }

    public void crossFadePlayAnim(eAnimType kind, float fadeTime)
    {
        if (hasClips())
            crossFadeAnimation((int)kind, fadeTime);
    }

    /// <summary>A box on the model's first child, where its body is.</summary>
    protected override Collider? setupTouchCllider()
    {
        // With no child there is nothing to hang the box on, so the model gets no collider.
        if (Transform.Children is not [var first, ..])
            return null;

        var box = first.SceneObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = TouchCenter;
        // The size follows the mesh's bounds, but the centre stays fixed at TouchCenter; without a
        // renderer or mesh the fallback size is used.
        box.Size = first.SceneObject.GetComponent<MeshRenderer>()?.Mesh?.Bounds.Size ?? FallbackTouchSize;
        return box;
    }

    protected override void actionPlay(eActionType actionType, uint param1, uint param2)
    {
        switch (actionType)
        {
            // A touch during an act matches no case and is dropped, so an act is not cut short by
            // another touch.
            case eActionType.HomeTouch when getCurrentAnimIndex() == (int)eAnimType.HomeWait:
                var act = HomeActions[ViewRandom.random(HomeActions.Length)];
                FwDebugLog.Print($"Cube {initParam.resId} acts: {act}");
                playAnim(act);
                break;
            case eActionType.HomeWait or eActionType.FomationWait:
                playAnim(eAnimType.HomeWait);
                break;
        }
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // The idle is left out so that it is not restarted after each loop, and a negative index
        // is left alone.
        if (getCurrentAnimIndex() != (int)eAnimType.HomeWait && getCurrentAnimIndex() >= 0 && isOneLoopAnimationEnd())
            playAnim(eAnimType.HomeWait);
    }

    private bool hasClips()
    {
        // Only slot 0, the idle, is checked; without it the acts are refused too.
        if (getAnimClips(0) != null)
            return true;

        FwDebugLog.PrintWarning(NoClipsWarning);
        return false;
    }
}
