using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Playtest;

/// <summary>
/// A member's own ship is shot down when the scenario says so, by a hit past its whole hull: the member must then read over the
/// HUD that the ship is down, within a second of the fight, and the watch reports when it has.
/// </summary>
internal sealed class ShotDown(PlaytestGame game, InGameManager root, PeerLink link)
{
    /// <summary>What the scenario tells the member whose ship goes down, and how the member reports that it read so.</summary>
    public const string Word = "shoot-down";
    public const string Report = "down";

    /// <summary>What a squad panel says of a ship down in a room and not yet docked.</summary>
    private const string DownWords = "Down: fly back and dock";

    /// <summary>Seconds of the fight within which the hit must have downed the ship.</summary>
    private const float DownWithin = 5f;

    /// <summary>The HUD's skill buttons: the two a player taps, and the two that fire by themselves.</summary>
    private static readonly string[] SkillButtons = ["charaSkill", "strikeSkill", "shipSkill", "friendSkill"];

    private float? _hitAt;
    private bool _reported;

    /// <summary>Once a step of the fight: the hit when told, then the word over the HUD once the ship is down.</summary>
    public void Watch()
    {
        if (root.ReplicatorManager?.Progress is not { } progress || root.ReplicatorManager.SelfPlayer?.ControlStrikeShip is not { } own)
            return;
        if (_reported)
        {
            watchButtonsWhileDown(own);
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

        // The squad's panel of the ship says the same in its own words, so that its grey face is not read as a member gone.
        var row = Scenes.FindAll<InGameUIPlayerSub>().Find(panel => panel.SceneObject.IsActiveInTree && panel.getShip() == own);
        if (row?.shownState != DownWords)
            game.Fail($"{CoopRoad.Nickname}'s own panel reads \"{row?.shownState}\" with its ship down, not \"{DownWords}\".");
        PeerLink.Report(string.Create(CultureInfo.InvariantCulture, $"{Report} and told so {progress.ElapsedTime - _hitAt:0.0} s after the hit"));
    }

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
