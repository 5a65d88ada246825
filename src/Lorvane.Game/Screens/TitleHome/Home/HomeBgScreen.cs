using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.TitleHome;

public sealed class HomeBgScreenOpenData(uint bgId) : GameBGScreenOpenDataBase
{
    public uint bgId { get; } = bgId;

    public override GameBGScreenBase createBG() => new HomeBgScreen(this);

    public override bool Equals(GameBGScreenOpenDataBase? other) => other is HomeBgScreenOpenData bg && bg.bgId == bgId;

    public override int GetHashCode() => (int)bgId;
}

/// <summary>The hangar behind the home hub's screens, shared by the screens that ask for the same one.</summary>
public sealed class HomeBgScreen : GameBGScreenBase
{
    private HomeBgUIController? _bgController;

    public HomeBgScreen(HomeBgScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/HomeBG/Prefabs/Pf_HomeBG_" + openData.bgId.ToString("0000", System.Globalization.CultureInfo.InvariantCulture));

    public override void initialize() => _bgController = getUIController<HomeBgUIController>();

    public override void show() => _bgController?.SceneObject.SetActive(true);

    public override void hide() => _bgController?.SceneObject.SetActive(false);

    public override void playInAnimation() => show();

    public override void playOutAnimation() => hide();
}

public sealed class HomeBgUIController : BgUIControllerBase;
