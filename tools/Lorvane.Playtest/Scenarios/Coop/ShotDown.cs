using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Playtest;

/// <summary>
/// A member's own ship is shot down when the scenario says so, by a hit past its whole hull: the member must then read over the
/// HUD that the ship is down, within a second of the fight, and the watch reports when it has. The bot then flies the ghost out
/// and back to the base: docked, its panel must count the seconds down on the fight's clock until the ship flies again, and its HP
/// bar must then rise with its HP.
/// </summary>
internal sealed class ShotDown(PlaytestGame game, InGameManager root, PeerLink link)
{
    /// <summary>What the scenario tells the member whose ship goes down, and how the member reports that it read so.</summary>
    public const string Word = "shoot-down";
    public const string Report = "down";
    public const string RevivedReport = "revived";

    /// <summary>What a squad panel says of a ship down in a room and not yet docked.</summary>
    private const string DownWords = "Down: fly back and dock";

    /// <summary>Seconds of the fight within which the hit must have downed the ship.</summary>
    private const float DownWithin = 5f;

    /// <summary>The HUD's skill buttons: the two a player taps, and the two that fire by themselves.</summary>
    private static readonly string[] SkillButtons = ["charaSkill", "strikeSkill", "shipSkill", "friendSkill"];

    /// <summary>What a squad panel says of a ship down and docked, before its seconds.</summary>
    private const string RevivingWords = "Docked:\nback in ";

    /// <summary>Seconds of the fight within which the ghost, flown out and back, has docked.</summary>
    private const float DockedWithin = 30f;

    private float? _hitAt;
    private bool _reported;
    private Countdown? _countdown;
    private bool _revived;
    private float? _revivedAt;
    private bool _barRising;
    private bool _barChecked;

    /// <summary>How far the HP's numbers may count up, as a share of the HP, over a bar still empty from the ship's downing.</summary>
    private const float NumbersOverEmptyBar = 0.2f;

    /// <summary>Seconds of the fight after the ship flies again within which its own HP bar has slid to its HP.</summary>
    private const float BarFollowsWithin = 1.5f;

    /// <summary>How far the drawn bar may stand from the HP's fraction, for a hit or a heal that lands while it slides.</summary>
    private const float BarTolerance = 0.05f;

    /// <summary>The first and the last count the panel showed, and when in the fight.</summary>
    private sealed record Countdown(int FirstSeconds, float FirstAt, int LastSeconds, float LastAt);

    /// <summary>Once a step of the fight: the hit when told, then the word over the HUD once the ship is down.</summary>
    public void Watch()
    {
        if (root.ReplicatorManager?.Progress is not { } progress || root.ReplicatorManager.SelfPlayer?.ControlStrikeShip is not { } own)
            return;
        if (_reported)
        {
            watchButtonsWhileDown(own);
            watchRevival(own, progress);
            return;
        }

        if (_hitAt is null)
        {
            if (!link.HasSaid(Word))
                return;
            own.addDamage(own.getMaxHp() * 2, forceSendHp: true, FwMultiplayReplicatorId.Invalid, InGameAttackType.Normal);
            _hitAt = progress.ElapsedTime;
            return;
        }

        if (!own.isDead())
        {
            if (progress.ElapsedTime - _hitAt > DownWithin)
                game.Fail($"{CoopRoad.Nickname}'s ship took a hit past its whole hull and still flies {DownWithin} s on.");
            return;
        }

        if (root.UIManager?.isOwnDownTold != true)
            return;
        watchButtonsWhileDown(own);
        _reported = true;
        game.Shot($"coop-own-down-told-{CoopRoad.Nickname}");

        // The squad's panel of the ship says the same in its own words, so that its grey face is not read as a member gone. A ghost
        // downed within reach of the base may have docked already by the time the HUD has told it, and then counts down instead.
        var row = ownPanel(own);
        if (row?.shownState is not { } state || (state != DownWords && !state.StartsWith(RevivingWords, StringComparison.Ordinal)))
            game.Fail($"{CoopRoad.Nickname}'s own panel reads \"{row?.shownState}\" with its ship down, not \"{DownWords}\".");
        // The banner tells it over the field; the panel's own notice beside it slid in under the banner.
        if (row?.shownLog is { } notice)
            game.Fail($"{CoopRoad.Nickname}'s own panel slides in \"{notice}\" beside the banner that tells its ship down.");
        PeerLink.Report(string.Create(CultureInfo.InvariantCulture, $"{Report} and told so {progress.ElapsedTime - _hitAt:0.0} s after the hit"));
    }

    /// <summary>
    /// Docked, the ghost's panel counts down, whole seconds falling as the fight's clock runs, until the ship flies again; the watch
    /// reports the count it saw once the ship is back.
    /// </summary>
    private void watchRevival(InGameStrikeShip own, InGameProgress progress)
    {
        var now = progress.ElapsedTime;
        if (_revived)
        {
            watchOwnBar(own, now);
            return;
        }

        if (!own.isDead())
        {
            if (_countdown is not { } seen)
            {
                game.Fail($"{CoopRoad.Nickname}'s ship flies again, and its panel never counted down to it.");
                return;
            }

            _revived = true;
            _revivedAt = now;
            if (seen.LastSeconds >= seen.FirstSeconds)
                game.Fail($"{CoopRoad.Nickname}'s panel showed {seen.FirstSeconds} s to go and never fewer before the ship came back.");
            game.Shot($"coop-own-revived-{CoopRoad.Nickname}");
            PeerLink.Report(string.Create(CultureInfo.InvariantCulture,
                $"{RevivedReport} docked {seen.FirstAt - _hitAt:0.0} s after the hit, the panel counted {seen.FirstSeconds} s down to {seen.LastSeconds} s, and the ship flew {now - seen.FirstAt:0.0} s after docking"));
            return;
        }

        var row = ownPanel(own);
        if (row?.shownState is not { } words || !words.StartsWith(RevivingWords, StringComparison.Ordinal))
        {
            if (_countdown is null && now - _hitAt > DockedWithin)
                game.Fail($"{CoopRoad.Nickname}'s ghost has not docked {DockedWithin} s after the hit; its panel reads \"{row?.shownState}\".");
            return;
        }

        if (!int.TryParse(words.AsSpan(RevivingWords.Length).TrimEnd(" s"), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            || seconds < 1 || seconds > InGameConfig.DOCKING_REVIVAL_TIME)
        {
            game.Fail($"{CoopRoad.Nickname}'s panel, docked, reads \"{words}\", not the seconds left.");
            return;
        }

        // Over the HUD the line that told the player to fly back and dock counts the seconds down now too.
        if (root.UIManager?.ownDownWords.StartsWith(RevivingWords, StringComparison.Ordinal) != true)
            game.Fail($"{CoopRoad.Nickname}'s panel reads \"{words}\" docked, while the line over the HUD reads \"{root.UIManager?.ownDownWords}\".");
        if (_countdown is null)
        {
            _countdown = new Countdown(seconds, now, seconds, now);
            game.Shot($"coop-own-reviving-{CoopRoad.Nickname}");
            return;
        }

        if (seconds > _countdown.LastSeconds)
            game.Fail($"{CoopRoad.Nickname}'s panel counted up from {_countdown.LastSeconds} s to {seconds} s.");
        // The count falls with the fight's clock: never behind it by more than a second.
        var due = (int)MathF.Ceiling(_countdown.FirstSeconds - (now - _countdown.FirstAt));
        if (seconds > due + 1)
            game.Fail(string.Create(CultureInfo.InvariantCulture, $"{CoopRoad.Nickname}'s panel reads {seconds} s left {now - _countdown.FirstAt:0.0} s after it read {_countdown.FirstSeconds} s."));
        _countdown = _countdown with { LastSeconds = seconds, LastAt = now };
    }

    /// <summary>Flying again, the ship's HP bar at the top left must slide from empty to its HP, as its numbers do.</summary>
    private void watchOwnBar(InGameStrikeShip own, float now)
    {
        if (_revivedAt is not { } revivedAt || own.isDead())
            return;
        var hp = own.getHp() / (float)own.getMaxHp();
        var drawn = ownBarFill();
        var counted = root.UIManager?.UIController?._playerHpText?.DisplayHp ?? 0;
        if (!_barRising && counted >= own.getHp() * NumbersOverEmptyBar && counted > 0)
        {
            // Numbers that count up over an empty bar read as a ship that is still down.
            _barRising = true;
            if (drawn is not { } rising || rising < 0.01f)
            {
                game.Fail(string.Create(CultureInfo.InvariantCulture,
                    $"{CoopRoad.Nickname}'s ship is back at {own.getHp()} / {own.getMaxHp()} HP and its numbers read {counted}, yet its bar is drawn at {drawn:0.000}."));
            }
        }

        if (_barChecked || now - revivedAt < BarFollowsWithin)
            return;
        _barChecked = true;
        if (drawn is not { } fill || MathF.Abs(fill - hp) > BarTolerance)
        {
            game.Fail(string.Create(CultureInfo.InvariantCulture,
                $"{CoopRoad.Nickname}'s ship flies again at {own.getHp()} / {own.getMaxHp()} HP, yet {BarFollowsWithin} s on its bar is drawn at {drawn:0.000}."));
        }

        game.Shot($"coop-own-flying-{CoopRoad.Nickname}");
    }

    /// <summary>The fill of the blue bar in the player's own HP gauge, as it is drawn.</summary>
    private float? ownBarFill() =>
        root.UIManager?.UIController?._playerHpGauge?._gaugeAnimator?.SceneObject.GetComponentsInChildren<Image>()
            .Find(image => image.SceneObject.Name == "blue")?.FillAmount;

    private static InGameUIPlayerSub? ownPanel(InGameStrikeShip own) =>
        Scenes.FindAll<InGameUIPlayerSub>().Find(panel => panel.SceneObject.IsActiveInTree && panel.getShip() == own);

    /// <summary>A downed ship fires no skill, so its skill buttons must not show ready to a player while it is down.</summary>
    private void watchButtonsWhileDown(InGameStrikeShip own)
    {
        if (!own.isDead())
            return;
        foreach (var name in SkillButtons)
        {
            if (BattleHud.skillButton(name) is { } button && BattleHud.isLit(button))
                game.Fail($"{CoopRoad.Nickname}'s ship is down, yet its {name} button shows lit.");
        }
    }
}
