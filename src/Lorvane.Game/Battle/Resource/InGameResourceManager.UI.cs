using Lorvane.Game.UI;

namespace Lorvane.Game.Battle;

// The HUD and the battle menu, both from the battle's UI bundle, which the load step has waited for.
public sealed partial class InGameResourceManager
{
    public const string HUD_TEMPLATE = "Pf_BtlUIRoot";
    public const string MENU_TEMPLATE = "Pf_BtlMenu";

    private InGameMenuDialogUIController? _menuDialog;

    /// <summary>A new HUD on the main canvas.</summary>
    public InGameUIController? getUIControllerV2()
    {
        if (getRequest(ResourceType.BattleUI, 0)?.getAsset<SceneObject>(HUD_TEMPLATE) is not { } template
            || FwUIManager.Instance.instantiate<InGameUIController>(template, FwUIManager.CanvasType.Main) is not { } hud)
            return null;

        // The copy keeps the template's own pose, which as a canvas of its own stood at the screen's centre; under the main canvas
        // the HUD fills it from the origin, or it hangs half a screen off to the upper right.
        hud.Transform.LocalPosition = Vector3.Zero;
        return hud;
    }

    /// <summary>The battle menu, made on the first ask and kept until it is let go, under the screens' own root.</summary>
    public InGameMenuDialogUIController? getMenuDialogUIController()
    {
        if (_menuDialog.IsAlive())
            return _menuDialog;
        if (getRequest(ResourceType.BattleUI, 0)?.getAsset<SceneObject>(MENU_TEMPLATE) is not { } template)
            return null;
        var root = FwUISSManager.SceneManagerOrNull?.CurrentScene?.getUIPrefabRoot();
        return _menuDialog = FwUIManager.Instance.instantiate<InGameMenuDialogUIController>(template, root);
    }

    public void releaseMenuDialogUIController()
    {
        if (!_menuDialog.IsAlive())
            return;
        _menuDialog.SceneObject.Destroy();
        _menuDialog = null;
    }
}
