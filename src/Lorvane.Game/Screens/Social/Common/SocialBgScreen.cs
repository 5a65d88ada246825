namespace Lorvane.Game.Screens.Social;

public sealed class SocialBgScreenOpenData : GameBGScreenOpenDataBase
{
    public override GameBGScreenBase createBG() => new SocialBgScreen(this);

    public override bool Equals(GameBGScreenOpenDataBase? other) => other is SocialBgScreenOpenData;

    public override int GetHashCode() => 0;
}

/// <summary>The hangar's painting, dimmed, behind the friend list, the pilot cards, the logbook, the missions, the hangar, the decks and the shops; it stays while they follow one another.</summary>
public sealed class SocialBgScreen : GameBGScreenBase
{
    private SocialBgUIController? _uiController;

    public SocialBgScreen(SocialBgScreenOpenData openData)
        : base(openData) => addPrefabAddress("UIModelBG/Home/Social/Pf_SocialBg");

    public override void initialize() => _uiController = getUIController<SocialBgUIController>();

    public override void show() => _uiController?.SceneObject.SetActive(true);

    public override void hide() => _uiController?.SceneObject.SetActive(false);

    public override void playInAnimation() => show();

    public override void playOutAnimation() => hide();
}

public sealed class SocialBgUIController : BgUIControllerBase;
