using Lorvane.Game.Talk;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The story viewer's backdrop. It is drawn over every camera, so it steps aside while a scene plays and the story's own pictures
/// show, and comes back once the scene is over; the list of scenes and its Play button, which stand over the story's screens, step
/// aside with it. Behind a scene that brings no picture of its own, such as a battle's lines, the viewers' camera shows the deep
/// blue of the menus.
/// </summary>
public sealed class TalkEventViewerBackdrop : FwScriptBase,
    IFwMessage2Listener<TalkEventStateMessage.EventPlayed>, IFwMessage2Listener<TalkEventStateMessage.EventEnded>
{
    [Stored] public CanvasGroup? _group { get; set; }

    /// <summary>The list of scenes and the Play button.</summary>
    [Stored] public SceneObject? _picker { get; set; }

    public bool isShown => _group.OrNull()?.Alpha > 0;

    public void receiveMessage(TalkEventStateMessage.EventPlayed message) => show(false);

    public void receiveMessage(TalkEventStateMessage.EventEnded message) => show(true);

    protected override void processAwake()
    {
        base.processAwake();
        attachMessage2Listener();
        DeveloperCamera.main(Transform);
    }

    private void show(bool isShown)
    {
        if (_group.OrNull() is { } group)
            group.Alpha = isShown ? 1 : 0;
        _picker.OrNull()?.SetActive(isShown);
    }
}
