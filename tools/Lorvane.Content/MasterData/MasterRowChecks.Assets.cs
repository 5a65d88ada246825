using System.Globalization;
using Lorvane.Game.Screens.TitleHome;
using SpriteKind = Lorvane.Game.Screens.Quest.EventSpriteLoader.SpriteType;

namespace Lorvane.Content;

internal sealed partial class MasterRowChecks
{
    /// <summary>
    /// The pictures and templates that a row names by load path: an event's banners, a shop's and an exchange's banner, a shop pack's
    /// picture, the icons and pictures that items, stamps, story pictures, loading comics, home banners and event buttons show by
    /// their ids, a stage's placements and its opening.
    /// </summary>
    private static void Assets(ContentBuild build, MainMasterRows rows)
    {
        var paths = build.LoadPaths.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var pictures = new Lorvane.Game.Screens.Quest.EventSpriteLoader();
        // A kind of banner that the screens do not know makes a bare number, which names nothing to load: the screen shows none.
        void need(string? path, string what, SourcePosition at)
        {
            if (path != null && path.Contains('/', StringComparison.Ordinal) && !paths.Contains(path))
                build.Guard(() => throw at.Error($"{what}: the content has nothing at {path}."));
        }

        void banners(string name, SourcePosition at, params Lorvane.Game.Screens.Quest.EventSpriteLoader.SpriteType[] kinds)
        {
            foreach (var kind in kinds)
                need(pictures.pathOf(kind, name), $"The banner '{name}' as {kind}", at);
        }

        var quest = new[] { SpriteKind.Banner, SpriteKind.EventWorldWindow, SpriteKind.EventWorldList };
        foreach (var (top, at) in rows.Rows<DataRecordEventTop>())
            banners(top.banner_name, at, SpriteKind.BannerTop);
        foreach (var (top, at) in rows.Rows<DataRecordEventChallengeTop>())
            banners(top.banner_name, at, SpriteKind.BannerTop);
        foreach (var (area, at) in rows.Rows<DataRecordEventQuest>())
            banners(area.banner_name, at, quest);
        foreach (var (area, at) in rows.Rows<DataRecordEventChallengeQuest>())
            banners(area.banner_name, at, quest);

        var looks = Lorvane.Game.Foundation.ResPathInfo.Instance;
        static string format(string path, uint id) => string.Format(CultureInfo.InvariantCulture, path, id);
        var shops = rows.Rows<DataRecordShop>().ToDictionary(entry => entry.Row.shop_id, entry => entry.Row);
        foreach (var (shop, at) in rows.Rows<DataRecordShop>())
            need(looks.getShopMenuBannerPath(shop.sprite_type, shop.sprite_id), $"Shop {shop.shop_id}'s banner", at);
        foreach (var (pack, at) in rows.Rows<DataRecordShopProduct>())
        {
            if (shops.TryGetValue(pack.shop_id, out var shop))
                need(looks.getShopItemIconPath(0, shop.sprite_id, pack.resource_id), $"Shop pack {pack.shop_product_uid}'s picture", at);
        }

        foreach (var (exchange, at) in rows.Rows<DataRecordExchange>())
            need(looks.getTradeMenuBannerPath(exchange.shop_type, exchange.sprite_id), $"Exchange {exchange.exchange_id}'s banner", at);

        foreach (var (comic, at) in rows.Rows<DataRecordLoadComic>())
            need(looks.getLoadComicTexturePath(comic.image_id), $"Loading comic {comic.id}'s page (image_id {comic.image_id})", at);
        foreach (var (banner, at) in rows.Rows<DataRecordHomeBanner>())
            need(looks.getHomeBannerPath(banner.banner_type, banner.image_id), $"Home banner {banner.id}'s picture (image_id {banner.image_id})", at);
        foreach (var (button, at) in rows.Rows<DataRecordEventButton>())
            need(looks.getEventButtonTexturePath(button.button_type, button.image_id), $"Event button {button.id}'s picture (image_id {button.image_id})", at);
        foreach (var (box, at) in rows.Rows<DataRecordEventGacha>())
            need(looks.getBoxGachaBGSpritePath(box.bg_resource_id), $"Prize box {box.event_gacha_id}'s background (bg_resource_id {box.bg_resource_id})", at);
        foreach (var (box, at) in rows.Rows<DataRecordEventGacha>())
            need(format(Lorvane.Game.Screens.Gacha.BoxGachaHelpDialogUIController.TIPS_IMAGE_PATH, box.help_resource_id), $"Prize box {box.event_gacha_id}'s help picture (help_resource_id {box.help_resource_id})", at);
        foreach (var (screen, at) in rows.Rows<DataRecordHomeLargeScreen>())
            need(format(Lorvane.Game.Screens.HomeLargeScreenModel.TextureFileName, screen.image_id), $"The home's large screen picture {screen.image_id}", at);
        foreach (var (top, at) in rows.Rows<DataRecordEventTop>().Where(entry => entry.Row.event_gacha_button_resource_id > 0))
            need(looks.getEventBoxGachaButtonTexturePath(top.event_gacha_button_resource_id), $"Event 0x{top.event_top_id:X8}'s prize box button (event_gacha_button_resource_id {top.event_gacha_button_resource_id})", at);

        // An ability's icon shows on its unit's screens, an effect's on the battle's HUD and in its skill log while it holds.
        foreach (var (ability, at) in rows.Rows<DataRecordAbility>().Where(entry => entry.Row.icon_id > 0))
            need(looks.getAbilitySkillIconPath(ability.icon_id), $"Ability {ability.ability_id}'s icon (icon_id {ability.icon_id})", at);
        foreach (var (effect, at) in rows.Rows<DataRecordAbilityEffect>().Where(entry => entry.Row.icon_id >= 0))
            need(looks.getAbilitySkillIconPath(effect.icon_id), $"Ability effect {effect.effect_id}'s icon (icon_id {effect.icon_id})", at);

        // Every skill-point item shows the one skill-point icon, whose own row is checked with the rest.
        foreach (var (item, at) in rows.Rows<DataRecordItem>().Where(entry => !new ObjectIDValue(entry.Row.item_id).isItemSkillPoint()))
            need(looks.getItemIconPath(item.item_id, item.res_id), $"Item 0x{item.item_id:X16}'s icon (res_id {item.res_id})", at);
        foreach (var (stamp, at) in rows.Rows<DataRecordStamp>())
            need(looks.getStampIconPath(stamp.res_id), $"Stamp 0x{stamp.object_id:X16}'s picture (res_id {stamp.res_id})", at);
        foreach (var (still, at) in rows.Rows<DataRecordStillPicture>())
        {
            need(looks.getStillPicturePath(still.still_category, still.res_id), $"Story picture 0x{still.object_id:X16} (res_id {still.res_id})", at);
            need(looks.getStillThumbnailPath(still.still_category, still.res_id), $"Story picture 0x{still.object_id:X16}'s thumbnail (res_id {still.res_id})", at);
        }

        // A limited bonus shows the event pictures of its background row, a daily one the daily pictures; the page loads them
        // without complaint, so a missing one leaves the page bare.
        var backgrounds = rows.Rows<DataRecordLoginBonusBackground>().ToDictionary(entry => entry.Row.background, entry => entry.Row);
        foreach (var (bonus, at) in rows.Rows<DataRecordLoginBonus>())
        {
            if (backgrounds.TryGetValue(bonus.background, out var background)
                && LoginBonusScreen.pictureNames((LoginBonusScreen.eLoginBonusType)bonus.login_bonus_type, background) is var (bgPath, _, titlePath, _))
            {
                need(bgPath, $"Login bonus {bonus.login_bonus_id}'s background (bgID {background.bgID} of background {background.background})", at);
                need(titlePath, $"Login bonus {bonus.login_bonus_id}'s title (titleID {background.titleID} of background {background.background})", at);
            }
        }

        // The battle loads an enemy's model by its resource name, and a model that is not there ends the battle's loading. An enemy
        // that a layout places is always loaded, so it needs one; the builder does not follow which enemies a phase summons.
        var columns = build.Service<RowColumns>();
        foreach (var (enemy, at) in rows.Rows<DataRecordBattleEnemy>().Where(entry => entry.Row.resouce_name.Length > 0))
            need(Lorvane.Game.Battle.InGameResourceManager.enemyPath(enemy.resouce_name).Path, $"Enemy {enemy.id}'s model '{enemy.resouce_name}'", columns.At(enemy, nameof(enemy.resouce_name), at));
        var unnamed = rows.Rows<DataRecordBattleEnemy>().Where(entry => entry.Row.resouce_name.Length == 0).ToDictionary(entry => entry.Row.id, entry => entry.Position);
        foreach (var (placed, placedAt) in rows.LayoutRows<DataRecordBattleStageMoveDataEnemy>().Where(entry => unnamed.ContainsKey(entry.Row.enemy_id)).DistinctBy(entry => entry.Row.enemy_id))
            build.Guard(() => throw unnamed[placed.enemy_id].Error($"Enemy {placed.enemy_id} needs its resouce_name: the layout at {placedAt} places it, and the battle loads its model by that name."));

        // Every battle loads its placements before it starts; without a file there is nothing to load, and the stage never starts.
        var unnamedLayouts = UnnamedLayouts(build, rows);
        foreach (var (stage, at) in rows.Rows<DataRecordBattleStage>())
        {
            if (stage.move_file.Length == 0)
                build.Guard(() => throw at.Error($"Battle stage 0x{stage.battle_stage_id:X8} needs its move_file, the layout of content/stages that places its enemies: the battle cannot load without it."));
            else
                need(string.Format(CultureInfo.InvariantCulture, MasterDataCompiler.StagePathFormat, stage.move_file), $"Battle stage 0x{stage.battle_stage_id:X8} is laid out by '{stage.move_file}'{LayoutHint(stage.move_file, unnamedLayouts)}", columns.At(stage, nameof(stage.move_file), at));
        }
        string? entry(string name) => name.Length == 0 ? null : Lorvane.Game.Battle.InGameStageEntryController.RESOURCE_FOLDER + name;
        foreach (var (stage, at) in rows.Rows<DataRecordQuestStage>())
            need(entry(stage.stage_entry), $"Stage 0x{stage.stage_id:X8} opens with '{stage.stage_entry}'", columns.At(stage, nameof(stage.stage_entry), at));
        foreach (var (stage, at) in rows.Rows<DataRecordEventStage>())
            need(entry(stage.stage_entry), $"Stage 0x{stage.stage_id:X8} opens with '{stage.stage_entry}'", columns.At(stage, nameof(stage.stage_entry), at));
    }

    /// <summary>The layouts of content/stages that no battle stage names: where one is named nearly as a stage's, it was renamed.</summary>
    private static List<string> UnnamedLayouts(ContentBuild build, MainMasterRows rows)
    {
        var named = rows.Rows<DataRecordBattleStage>().Select(entry => entry.Row.move_file).ToHashSet(StringComparer.Ordinal);
        return [.. build.AllFiles("stages", "*.yaml").Select(Path.GetFileNameWithoutExtension).OfType<string>().Where(layout => !named.Contains(layout))];
    }

    private static string LayoutHint(string moveFile, List<string> unnamedLayouts) =>
        Spelling.Nearest(moveFile, unnamedLayouts) is { } near ? $" (stages/{near}.yaml, which no stage names, is near its name: was one of them renamed?)" : "";
}
