/*
 * Slides a row of panels through two slots that lie side by side, one page apart. At rest the left
 * slot stands at 0 with the current panel and the right one is empty; a move fills both slots,
 * shifts them together, and ends in startWait, which puts the slots back and shows the current
 * panel on the left. Moves start from the wait timer in callbackUpdate, from a drag, or from a
 * direct call. Panels are known by their index in the list, and showPair is the one way into the
 * slots, parking what leaves them. Fill the list with addPanel, then call resetAnimation or
 * startWait to show a panel.
 */
namespace Lorvane.Game.UI;

/// <summary>
/// A pager that slides through panels, on a timer or by swipes: two slots a page wide, the shown panels in them and the
/// others parked out of sight. The home banners use it.
/// </summary>
public sealed class SwipeSlidePanel : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const int NO_PANEL = -1;

    /// <summary>
    /// Its order is the page order, and it wraps round at both ends.
    /// </summary>
    private readonly List<PanelInfo> m_panelList = [];
    private eState m_state = eState.Wait;
    /// <summary>
    /// Changes as soon as a slide starts, not when it ends, so it already names the panel being
    /// slid to.
    /// </summary>
    private int m_currentPanelNo;
    private RectTransform? m_panelLObj;
    private RectTransform? m_panelRObj;
    /// <summary>
    /// Kept in step with m_panelLObj by park and take; NO_PANEL means that the slot counts as
    /// empty.
    /// </summary>
    private int m_panelLNo = NO_PANEL;
    private int m_panelRNo = NO_PANEL;
    private float m_elapsedTime;

    public enum eState
    {
        Wait,
        MoveLeft,
        MoveRight,
        DragLeft,
        DragRight,
    }

    [Stored]
    public Transform? m_panelHide { get; set; }

    [Stored]
    public RectTransform? m_panelL { get; set; }

    [Stored]
    public RectTransform? m_panelR { get; set; }

    [Stored]
    public float m_waitTimeSecond { get; set; } = 2.0f;

    [Stored]
    public float m_moveTimeSecond { get; set; } = 0.5f;

    [Stored]
    public bool m_isAutoUpdate { get; set; } = true;

    public int CurrentPanelNo => m_currentPanelNo;

    public eState state => m_state;

    private float pageWidth => m_panelL.OrNull()?.SizeDelta.X ?? 0;

    /// <summary>
    /// A slide shows two different panels at once, so it needs at least two in the list as well as
    /// both slots.
    /// </summary>
    private bool canMove => m_panelList.Count >= 2 && m_panelL.IsAlive() && m_panelR.IsAlive();

    public void addPanel(RectTransform panel) => m_panelList.Add(new PanelInfo { m_panel = panel });

    /// <summary>The current panel moves back past the removed one, from the first to the last.</summary>
    public void delPanel(RectTransform panel)
    {
        int index = m_panelList.FindIndex(info => info.m_panel == panel);
        if (index < 0)
            return;

        m_panelList.RemoveAt(index);
        // Indices after the removed one drop by one. With current 2, removing 1 gives 1, which is
        // the same panel; removing 2 itself gives 1, the panel before it. With current 0 and three
        // panels left it becomes 2, and with none left it stays 0.
        if (m_currentPanelNo >= index)
            m_currentPanelNo = m_currentPanelNo == 0 ? Math.Max(0, m_panelList.Count - 1) : m_currentPanelNo - 1;
    }

    /// <summary>
    /// The state and the current number stay as they were; resetAnimation puts those back to the
    /// start.
    /// </summary>
    public void clearPanelList()
    {
        m_panelList.Clear();
        park(ref m_panelLObj, ref m_panelLNo);
        park(ref m_panelRObj, ref m_panelRNo);
    }

    public void resetAnimation()
    {
        m_currentPanelNo = 0;
        // With its number forgotten, the left slot takes panel 0 afresh even if it held number 0
        // before, as the number alone doesn't tell whether the list behind it has changed.
        m_panelLNo = m_panelRNo = NO_PANEL;
        startWait();
    }

    public void setAutoUpdate(bool isAutoUpdate) => m_isAutoUpdate = isAutoUpdate;

    /// <summary>
    /// Lets the owner run the wait timer when automatic updating is off; with it on this adds
    /// nothing, so time isn't counted twice. Slides are moved by callbackUpdate either way.
    /// </summary>
    public void manualUpdate()
    {
        if (!m_isAutoUpdate)
            m_elapsedTime += FwGameTime.getDeltaTime();
    }

    public bool isStateWait() => m_state == eState.Wait;

    public void startWait()
    {
        m_state = eState.Wait;
        placeSlots(0);
        showPair(m_currentPanelNo, NO_PANEL);
    }

    public void startMoveLeft()
    {
        if (!canMove)
            return;

        m_state = eState.MoveLeft;
        placeSlots(0);
        // Wraps from the last to the first: with four panels, 3 gives (3 + 1) % 4 = 0.
        int next = (m_currentPanelNo + 1) % m_panelList.Count;
        showPair(m_currentPanelNo, next);
        m_currentPanelNo = next;
    }

    public void startMoveRight()
    {
        if (!canMove)
            return;

        m_state = eState.MoveRight;
        // The slots start one page to the left, so the current panel, now in the right slot, stays
        // in view while the previous one waits beside it.
        placeSlots(-pageWidth);
        // The count is added first so that the remainder can't be negative: with four panels, 0
        // gives (0 + 4 - 1) % 4 = 3.
        int previous = (m_currentPanelNo + m_panelList.Count - 1) % m_panelList.Count;
        showPair(previous, m_currentPanelNo);
        m_currentPanelNo = previous;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!canMove)
            return;

        float delta = eventData.Delta.X;
        // A slide already under way is taken over from where it stands; only a resting pager has
        // to fill its second slot first.
        if (m_state == eState.Wait)
        {
            if (delta < 0)
                startMoveLeft();
            else
                startMoveRight();
        }

        moveSlots(delta);
        if (delta < 0)
            dragLeft();
        else if (delta > 0)
            dragRight();
    }

    /// <summary>The slide finishes the way that the last movement went.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        // The drag states have no case in callbackUpdate, so the slots follow the pointer alone
        // until this hands them back to the timed slide.
        if (m_state == eState.DragLeft)
            m_state = eState.MoveLeft;
        else if (m_state == eState.DragRight)
            m_state = eState.MoveRight;
    }

    protected override void callbackUpdate()
    {
        float deltaTime = FwGameTime.getDeltaTime();
        if (m_isAutoUpdate)
            m_elapsedTime += deltaTime;

        switch (m_state)
        {
            // A negative wait time turns the timed slide off.
            case eState.Wait when m_waitTimeSecond >= 0 && m_elapsedTime >= m_waitTimeSecond:
                m_elapsedTime = 0;
                startMoveLeft();
                break;
            case eState.MoveLeft:
                // One page per move time: a page of 600 in 0.5 s moves at 1200 a second. Any
                // overshoot goes when endMove puts the slots back.
                moveSlots(-pageWidth / m_moveTimeSecond * deltaTime);
                if (m_panelR!.AnchoredPosition.X <= 0)
                    endMove();
                break;
            case eState.MoveRight:
                moveSlots(pageWidth / m_moveTimeSecond * deltaTime);
                if (m_panelL!.AnchoredPosition.X >= 0)
                    endMove();
                break;
        }
    }

    private void endMove()
    {
        m_elapsedTime = 0;
        startWait();
    }

    private void dragLeft()
    {
        m_state = eState.DragLeft;
        // The pointer has pulled past a whole page, so the slots change roles. With a page of 600
        // and the right slot at -20, the left slot moves to -20 and the right to 580, and the
        // panels shift one along. The left slot must be set first, since the right one's new place
        // is worked out from it.
        if (m_panelR!.AnchoredPosition.X < 0)
        {
            m_panelL!.AnchoredPosition = m_panelR.AnchoredPosition;
            m_panelR.AnchoredPosition = m_panelL.AnchoredPosition + new Vector2(pageWidth, 0);
            int next = (m_panelRNo + 1) % m_panelList.Count;
            showPair(m_panelRNo, next);
            m_currentPanelNo = next;
            return;
        }

        showPair(m_panelLNo, (m_panelLNo + 1) % m_panelList.Count);
    }

    private void dragRight()
    {
        m_state = eState.DragRight;
        // The mirror of dragLeft: with a page of 600 and the left slot at 30, the right slot moves
        // to 30 and the left to -570.
        if (m_panelL!.AnchoredPosition.X > 0)
        {
            m_panelR!.AnchoredPosition = m_panelL.AnchoredPosition;
            m_panelL.AnchoredPosition = m_panelR.AnchoredPosition - new Vector2(pageWidth, 0);
            int previous = (m_panelLNo + m_panelList.Count - 1) % m_panelList.Count;
            showPair(previous, m_panelLNo);
            m_currentPanelNo = previous;
            return;
        }

        showPair((m_panelRNo + m_panelList.Count - 1) % m_panelList.Count, m_panelRNo);
    }

    private void placeSlots(float leftX)
    {
        if (m_panelL.IsAlive())
            m_panelL.AnchoredPosition = new Vector2(leftX, 0);
        if (m_panelR.IsAlive())
            m_panelR.AnchoredPosition = new Vector2(leftX + pageWidth, 0);
    }

    private void moveSlots(float dx)
    {
        m_panelL!.AnchoredPosition += new Vector2(dx, 0);
        m_panelR!.AnchoredPosition += new Vector2(dx, 0);
    }

    // A slot whose panel changes parks the old one first, so a panel is never in two slots.
    private void showPair(int left, int right)
    {
        // Both slots are parked before either is filled, as a panel may pass from one to the
        // other: parking the right slot after the left had taken its panel would hide it again.
        // The count check empties a slot whose number lies past the end of a shortened list.
        if (left != m_panelLNo || left >= m_panelList.Count)
            park(ref m_panelLObj, ref m_panelLNo);
        if (right != m_panelRNo || right >= m_panelList.Count)
            park(ref m_panelRObj, ref m_panelRNo);
        take(m_panelL, left, ref m_panelLObj, ref m_panelLNo);
        take(m_panelR, right, ref m_panelRObj, ref m_panelRNo);
    }

    private void park(ref RectTransform? panel, ref int number)
    {
        if (panel.IsAlive())
        {
            panel.SetParent(m_panelHide, keepWorldPose: false);
            panel.SceneObject.SetActive(false);
        }

        panel = null;
        number = NO_PANEL;
    }

    private void take(RectTransform? slot, int number, ref RectTransform? panel, ref int slotNumber)
    {
        // A number equal to the slot's own means that the panel is already in place; NO_PANEL is
        // below 0 and so leaves the slot as park left it.
        if (number < 0 || number >= m_panelList.Count || number == slotNumber || !slot.IsAlive() || m_panelList[number].m_panel is not { } chosen)
            return;

        chosen.SetParent(slot, keepWorldPose: false);
        chosen.AnchoredPosition = Vector2.Zero;
        chosen.SceneObject.SetActive(true);
        panel = chosen;
        slotNumber = number;
    }

    public sealed class PanelInfo
    {
        public RectTransform? m_panel { get; set; }
    }
}
