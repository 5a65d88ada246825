/*
 * Plays the packs of a pull as a small state machine that the view's update drives. SetGachaResult
 * prepares one hidden icon per pack and enters StartResult, which reveals the icon at
 * animationItemIndex and steps on. A pilot or ship leads to GachaStaging and then to Stay, where
 * the reveal rests until the presentation calls EndGachaStaging; WaitFadeOut then leads back to
 * StartResult. When the index reaches the pack count, endResultEvent tells the screen that the
 * pull is over.
 */
using Lorvane.Game.Network.EventGacha;
using PlaceType = Lorvane.Data.DataRecordEventGachaCharaSetAction.eBoxGachaPlaceType;

namespace Lorvane.Game.Screens.Gacha;

// The reveal of a pull: one pack a frame, a prize with its own entrance and sound that holds the rest back, and a pilot or ship
// handed to the full presentation before the reveal goes on.
public sealed partial class BoxGachaScreenUIController
{
    public const string SE_SYSTEM_BOXGACHA_NORMAL = "SE_system_boxgacha_normal";
    public const string SE_SYSTEM_BOXGACHA_WIN = "SE_system_boxgacha_win";

    private readonly FwStateSimpleController<State> stateCtrl = new(State.Stay);
    /// <summary>
    /// Keyed by position in the pull and kept between pulls, so a pull of 3 after one of 10 reuses
    /// icons 0 to 2 and leaves the others hidden.
    /// </summary>
    private readonly Dictionary<int, BoxGachaResultIconUI> boxGachaResultIconUIList = [];
    private GachaAppearController? gachaAppearController;
    private ObjectIDValue gachaStagingId = ObjectIDValue.InvalidID;
    private int maxRewardItemCount;
    /// <summary>
    /// The next pack to reveal. It survives a presentation, which is how the reveal finds its place
    /// again.
    /// </summary>
    private int animationItemIndex;
    /// <summary>
    /// 0 before a prize's entrance starts, 1 while it plays; reveal sets it back to 0 for the next
    /// prize.
    /// </summary>
    private int rareItemAnimationStep;
    /// <summary>
    /// Set if any pack of the pull is rare, and cleared when the reveal's end has played the
    /// animation for it.
    /// </summary>
    private bool getRareItem;

    public enum State
    {
        Invalid = 0,
        StartResult = 1,
        Stay = 2,
        GachaStaging = 3,
        WaitFadeOut = 4,
    }

    public State currentState => stateCtrl.getCurrentState();

    /// <summary>The icons of the last pull in their order, those past its count hidden.</summary>
    public IEnumerable<BoxGachaResultIconUI> resultIcons => boxGachaResultIconUIList.OrderBy(entry => entry.Key).Select(entry => entry.Value);

    public GachaAppearController? appearController => gachaAppearController.OrNull();

    private void registerStates()
    {
        stateCtrl.registerIdle(State.Stay);
        stateCtrl.registerState(State.StartResult, stateStartResult);
        stateCtrl.registerState(State.GachaStaging, stateGachaStaging);
        stateCtrl.registerState(State.WaitFadeOut, stateWaitFadeOut);
    }

    public void SetGachaResult(BoxGachaUIInfo info, EventGachaPlayResult gachaResult)
    {
        // Hiding all icons first keeps those of a longer earlier pull from showing among the new
        // ones.
        foreach (var icon in boxGachaResultIconUIList.Values)
            icon.OrNull()?.SceneObject.SetActive(false);
        refreshPresentBadge();
        if (boxIconCopyBase.OrNull() is not { } template)
            return;

        // The template is active while it is copied and hidden again after the loop; each copy is
        // hidden at once and waits for its turn in reveal.
        template.SceneObject.SetActive(true);
        uint gachaBoxId = GetCurrentBoxId(info.event_gacha_Id, gachaResult);
        var packs = gachaResult.eventGachaResultList;
        maxRewardItemCount = packs.Length;
        for (int i = 0; i < packs.Length; i++)
        {
            var icon = resultIconAt(i, template);
            if (icon == null)
                continue;
            icon.SceneObject.SetActive(false);
            icon.SceneObject.Name = packs[i].objId.hexString();
            bool isRare = info.IsRareItem(gachaBoxId, packs[i].boxIndex);
            getRareItem |= isRare;
            icon.SetupUI(packs[i], isRare);
        }

        template.SceneObject.SetActive(false);
        animationItemIndex = 0;
        stateCtrl.changeState(State.StartResult);
    }

    public void StartResultIconAlphaAnimation()
    {
        foreach (var icon in boxGachaResultIconUIList.Values)
        {
            // Hidden icons are left out: they may belong to an earlier, longer pull.
            if (icon.OrNull() is { IsPiceGetItem: true } piece && piece.SceneObject.IsActive)
                piece.PlayAnimation(BoxGachaResultIconUI.eAnimationState.PiceAnimation);
        }
    }

    public void StopResultIconAlphaAnimation()
    {
        foreach (var icon in boxGachaResultIconUIList.Values)
            icon.OrNull()?.StopAnimation();
    }

    /// <summary>The presentation of a pilot or ship is over: the screen comes back in and the reveal goes on.</summary>
    public void EndGachaStaging()
    {
        // Passed to the presentation as its end callback. The lists slide through the animation
        // calls and not through OpenGachaResult, which would return early because the result list
        // already counts as the visible one.
        ScreenFade.startFadeIn(isImmediate: false);
        gachaStagingId = ObjectIDValue.InvalidID;
        SetRewardListAnimation(UIAnimationState.Out);
        SetGachaResultAnimation(UIAnimationState.In);
        stateCtrl.changeState(State.WaitFadeOut);
    }

    private BoxGachaResultIconUI? resultIconAt(int position, BoxGachaResultIconUI template)
    {
        // An icon that has been destroyed is replaced under the same position; null comes back if
        // no copy could be made, and the caller passes over that pack.
        if (boxGachaResultIconUIList.TryGetValue(position, out var icon) && icon.IsAlive())
            return icon;
        icon = FwUIManager.Instance?.instantiate<BoxGachaResultIconUI>(template.SceneObject, resultIconParentRect.OrNull()?.Transform);
        if (icon != null)
            boxGachaResultIconUIList[position] = icon;
        return icon;
    }

    private void stateStartResult()
    {
        // A ScrollRect counts 0 as its bottom, so the list follows the newest icon as it grows.
        if (resultScrollRect.OrNull() is { } scroll)
            scroll.VerticalNormalizedPosition = 0;

        // With three packs this is reached at index 3, and a pull without packs ends here straight
        // away. Stay is set before the event, so nothing the listener starts is overwritten
        // afterwards.
        if (animationItemIndex >= maxRewardItemCount)
        {
            animationItemIndex = 0;
            if (getRareItem)
            {
                PlayAnimation(PlaceType.GetRareItem);
                getRareItem = false;
            }

            stateCtrl.changeState(State.Stay);
            endResultEvent?.Invoke();
            return;
        }

        if (!boxGachaResultIconUIList.TryGetValue(animationItemIndex, out var icon) || !icon.IsAlive())
            return;
        if (!reveal(icon))
            return;

        // The index moves on before the presentation starts. If pack 1 of 3 is a pilot, the index
        // is already 2 when the reveal resumes, so the pilot is not shown twice.
        animationItemIndex++;
        if (icon.ItemId.isChara() || icon.ItemId.isStrikeShip())
        {
            gachaStagingId = icon.ItemId;
            stateCtrl.changeState(State.GachaStaging);
        }
    }

    /// <summary>Shows one icon; a prize answers only once its entrance has ended, so that nothing follows it too soon.</summary>
    private bool reveal(BoxGachaResultIconUI icon)
    {
        if (!icon.IsRare)
        {
            icon.SceneObject.SetActive(true);
            SoundAcc.playSoundRequest(SE_SYSTEM_BOXGACHA_NORMAL, null);
            icon.PlayAnimation(BoxGachaResultIconUI.eAnimationState.In);
            return true;
        }

        // The first call starts the entrance and answers false; later updates come back to the
        // same icon until the animation has stopped, and the call that finds it stopped answers
        // true.
        if (rareItemAnimationStep == 0)
        {
            icon.SceneObject.SetActive(true);
            SoundAcc.playSoundRequest(SE_SYSTEM_BOXGACHA_WIN, null);
            icon.PlayAnimation(BoxGachaResultIconUI.eAnimationState.SpecialIn);
            rareItemAnimationStep = 1;
            return false;
        }

        if (icon.IsPlayingAnimation())
            return false;
        rareItemAnimationStep = 0;
        return true;
    }

    private void stateGachaStaging()
    {
        var staged = gachaStagingId;
        if (gachaAppearController.OrNull() is { } appear)
        {
            if (staged.isChara())
                appear.playChara([staged.CharaId], EndGachaStaging, isDirect: true);
            else
                appear.playStrikeShip([staged.StrikeShipId], EndGachaStaging, isDirect: true);
        }

        // On the screen's side false hides the bars and lifts the pull's input lock for the
        // presentation; stateWaitFadeOut sends the matching true, which takes the lock again.
        setActiveHubEvent?.Invoke(false);
        gachaCharaSet.OrNull()?.hideModel();
        // If the end callback has already run inside the play call, the state is WaitFadeOut by
        // now, and changing to Stay would stop the reveal for good.
        if (stateCtrl.checkCurrentState(State.GachaStaging))
            stateCtrl.changeState(State.Stay);
    }

    /// <summary>
    /// Despite its name it waits for the fade-in that EndGachaStaging started. Bars and model
    /// return after that, and the reveal goes on from the stored index.
    /// </summary>
    private void stateWaitFadeOut()
    {
        if (ScreenFade.isPlayingFadeIn())
            return;
        setActiveHubEvent?.Invoke(true);
        gachaCharaSet.OrNull()?.showModel();
        stateCtrl.changeState(State.StartResult);
    }
}
