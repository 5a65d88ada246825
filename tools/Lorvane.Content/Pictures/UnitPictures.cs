using System.Globalization;
using Lorvane.Game.UI;

namespace Lorvane.Content;

/// <summary>
/// Every unit's card and icon, drawn by the builder from the unit's own model so that they cannot drift apart: pilots (a card
/// and an icon), ships and cubes (one picture for every size), enemies and bosses (a boss is a kind that any of its rows makes
/// one, with a folder of its own). The builder refuses a unit that the master data names, and whose model the content has,
/// without a picture at each place, or with one that is not drawn from that model.
/// </summary>
public sealed class UnitPictures : IContentCompiler
{
    private const string EnemyCard = "UIIcon/Enemy_L/Sto/Sto_Icon_L_{0}";
    private const string EnemyIcon = "UIIcon/Enemy/Sto/Sto_Icon_{0}";
    private const string BossCard = "UIIcon/Boss_L/Sto/Sto_Icon_L_{0}";
    private const string BossIcon = "UIIcon/Boss/Sto/Sto_Icon_{0}";
    private const string PilotCard = "UIIcon/Chara_L/Sto/Sto_Icon_L_SC{0:D4}";
    private const string PilotIcon = "UIIcon/Chara/Sto/Sto_Icon_SC{0:D4}";
    private const string ShipPicture = "UIIcon/StrikeShip/Sto/Sto_Icon_SS{0:D4}";
    private const string CubePicture = "UIIcon/CubeTalun/Sto/Sto_Icon_CubeTalun{0:D4}";

    /// <summary>A unit that the master data names, the model that shows it, and where its card and icon are loaded from.</summary>
    private sealed record Unit(string What, string Model, SourcePosition At, string Card, string Icon);

    /// <param name="kind">The enemy's model name, as its rows' <c>resouce_name</c> gives it.</param>
    public static string CardPath(string kind, bool isBoss) => Format(isBoss ? BossCard : EnemyCard, kind);

    public static string IconPath(string kind, bool isBoss) => Format(isBoss ? BossIcon : EnemyIcon, kind);

    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        var drawn = build.Service<ModelPictures>();
        // A unit with no model of its own has nothing to picture, which the model's own check reports.
        foreach (var unit in Units(build.Service<MainMasterRows>()).Where(unit => build.IsDeclared(unit.Model)))
        {
            (string Path, string What)[] pictures = unit.Card == unit.Icon ? [(unit.Card, "card and icon")] : [(unit.Card, "card"), (unit.Icon, "icon")];
            foreach (var (path, what) in pictures)
            {
                var picture = build.ExportedAt(path).OfType<SpriteLoadAsset>().FirstOrDefault()?.sprite?.Texture;
                if (picture == null)
                    build.Guard(() => throw unit.At.Error($"The {unit.What} {unit.Model} has no {what}: the content has nothing at {path}."));
                else if (drawn.ModelOf(picture) != unit.Model)
                    build.Guard(() => throw unit.At.Error($"The {unit.What} {unit.Model}'s {what} at {path} is not drawn from its model: write its texture as {{ model: {unit.Model}, ... }}."));
            }
        }
    }

    private static IEnumerable<Unit> Units(MainMasterRows rows)
    {
        foreach (var pilot in rows.Rows<DataRecordCharacter>())
            yield return new("pilot", Format("Pf_SC{0:D4}", pilot.Row.res_id), pilot.Position, Format(PilotCard, pilot.Row.res_id), Format(PilotIcon, pilot.Row.res_id));
        foreach (var ship in rows.Rows<DataRecordStrikeship>())
            yield return new("ship", Format("Pf_SS{0:D4}", ship.Row.res_id), ship.Position, Format(ShipPicture, ship.Row.res_id), Format(ShipPicture, ship.Row.res_id));
        foreach (var cube in rows.Rows<DataRecordTalunCube>())
            yield return new("cube", Format("Pf_CubeTalun{0:D4}", cube.Row.res_id), cube.Position, Format(CubePicture, cube.Row.res_id), Format(CubePicture, cube.Row.res_id));
        foreach (var kind in rows.Rows<DataRecordBattleEnemy>().GroupBy(entry => entry.Row.resouce_name))
        {
            var isBoss = kind.Any(entry => entry.Row.boss_type != 0);
            yield return new(isBoss ? "boss" : "enemy", "Pf_" + kind.Key, kind.First().Position, CardPath(kind.Key, isBoss), IconPath(kind.Key, isBoss));
        }
    }

    private static string Format(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
