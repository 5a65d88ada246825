using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Gacha;

public sealed class GachaBgScreenOpenData(uint bgId) : BaseBgScreenOpenData(bgId)
{
    public override eBGType getBGType() => eBGType.Gacha;

    public override GameBGScreenBase createBG() => new GachaBgScreen(this);
}

/// <summary>The launch deck as a home background; the draw's presentation loads the same set itself.</summary>
public sealed class GachaBgScreen : BaseModeBgScreen<GachaBgModelPosController, GachaBgScreen.eMode>
{
    public const string TEMPLATE_PATH = "UIModelBG/Home/Gacha/Pf_GachaModelPos_0000";

    public enum eMode
    {
        CharaFormation = 0,
    }

    public GachaBgScreen(GachaBgScreenOpenData openData)
        : base(openData, eMode.CharaFormation) => addPrefabAddress(TEMPLATE_PATH);
}

/// <summary>
/// The launch deck's anchors: where the timelines' models come and go, where an arrival stands, the deck's cameras' place, and
/// a light in each rarity's colour for the arrival.
/// </summary>
public sealed class GachaBgModelPosController : BaseBgModelController, IBgPosModeController<GachaBgScreen.eMode>
{
    [Stored]
    public Transform? _timelineRoot { get; set; }

    [Stored]
    public Transform? _cameraRoot { get; set; }

    [Stored]
    public SceneObject?[] _rarityLights { get; set; } = [];

    public GachaBgScreen.eMode posMode { get; set; }

    /// <summary>Lights the deck in one rarity's colour; a negative rarity puts every such light out.</summary>
    public void showRarityLight(int rarity)
    {
        for (int i = 0; i < _rarityLights.Length; i++)
            _rarityLights[i].OrNull()?.SetActive(i == Math.Min(rarity, _rarityLights.Length - 1));
    }
}
