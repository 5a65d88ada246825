using Lorvane.Game.MessageLabels;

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

    // The HUD's icons, packed into shared pages on the lower graphics settings.
    private InGameCombineIcon? _combineIcon;

    /// <summary>The sprite of a loaded picture, or none while its request runs or was never made.</summary>
    public Sprite? getTexture2DSprite(ResourceType type, uint id)
    {
        if (!isLoadEnd(type, id))
            return null;
        return _combineIcon != null ? _combineIcon.getSprite(type, id) : InGameCombineIcon.loadedSprite(getRequest(type, id));
    }

    /// <summary>
    /// The element of a pilot's cube, from the first cube creature that shares its picture; none when the cube or its creature is
    /// missing, the cube being logged by its lookup.
    /// </summary>
    public static Element getCubeElement(uint cubeTypeId)
    {
        if (DataTableBattleCube._Data?.getRecordFromIndexKey(cubeTypeId, true) is not { } cube)
            return Element.None;
        return DataTableTalunCube._Data?.findFirstByResId(cube.res_id) is { } creature ? (Element)creature.element : Element.None;
    }

    private void addCombineIcon()
    {
        _combineIcon = safeAddComponent<InGameCombineIcon>();
        if (_combineIcon != null)
            _combineIcon.Requests = this;
    }

    // The texts a battle shows: its own and the home's message books, and the pilots', quests' and abilities' names.
    private static readonly Book.eBookKeys[] MessageBooks = [Book.eBookKeys.ingame, Book.eBookKeys.home];

    private static readonly DBText.eBook[] TextBooks = [DBText.eBook.TxChara, DBText.eBook.TxQuest, DBText.eBook.TxAbility];

    private static void requestTextBooks()
    {
        foreach (var book in MessageBooks)
            FwUISSManager.MessageManager?.requestLoadBook(book, isResident: false);
        foreach (var book in TextBooks)
            FwUISSManager.DBTextManagerOrNull?.RequestLoadBook(book);
    }

    /// <summary>The name books are read by the HUD from its first frame; a book that failed counts as done rather than hold the battle.</summary>
    private static bool isTextBooksSettled() =>
        FwUISSManager.DBTextManagerOrNull is not { } texts || !texts.IsLoading() || TextBooks.All(texts.IsLoadedBook);

    /// <summary>The pilots' names stay: the result and the room read them after the battle.</summary>
    private static void releaseTextBooks()
    {
        foreach (var book in MessageBooks)
            FwUISSManager.MessageManager?.releaseBook(book, isForce: false);
        if (!FwUISSManager.checkInstance())
            return;
        FwUISSManager.DBTextManagerOrNull?.ReleaseBook(DBText.eBook.TxQuest);
        FwUISSManager.DBTextManagerOrNull?.ReleaseBook(DBText.eBook.TxAbility);
    }
}
