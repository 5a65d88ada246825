/*
 * Evaluates template rules against the ship each time the owning gauge or button is fed.
 * updateChara walks the rules in array order; each rule reads its conditions from the ship's
 * status and, if they all hold, sends its actions through one generic step that finds the target
 * object or component. Actions run again on every pass while the conditions hold, and nothing is
 * undone when they stop, so a look changes back only through another rule or other code.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// Rules that let an ability template follow the ship's ability state without code of its own: each rule is a set of
/// conditions on an effect count, an effect value or the gauge, and the actions to take while they all hold.
/// </summary>
public sealed class InGameUIAbilityAction : FwScriptBase
{
    public enum Type
    {
        EffectCount = 0,
        EffectTotalValue = 1,
        GaugeValue = 2,
    }

    public enum Operator
    {
        Equal = 0,
        NotEqual = 1,
        GreaterEqual = 2,
        LessEqual = 3,
        Greater = 4,
        Less = 5,
    }

    public enum Action
    {
        PlayAnimation = 0,
        StopAnimation = 1,
        ChangeSprite = 2,
        VisibleOn = 3,
        VisibleOff = 4,
        GaugeValue = 5,
    }

    [Stored]
    public Data[] _datas { get; set; } = [];

    /// <summary>
    /// Where two rules that hold act on the same object, the later one in the array has the last
    /// word.
    /// </summary>
    public void updateChara(InGameStrikeShip ship)
    {
        foreach (var data in _datas)
            data.update(ship);
    }

    public sealed class Data
    {
        /// <summary>A note for the template's author; the game never reads it.</summary>
        public string _caption { get; set; } = "";

        public Condition[]? _conditions { get; set; } = [];

        public ActionData[]? _actions { get; set; } = [];

        public void update(InGameStrikeShip ship)
        {
            // A rule with either array null does nothing, whereas an empty condition array counts
            // as holding, so its actions run on every pass.
            if (_conditions is null || _actions is null || !check(ship))
                return;

            foreach (var action in _actions)
                action.action(ship);
        }

        public bool check(InGameStrikeShip ship) => _conditions?.All(condition => condition.check(ship)) ?? true;
    }

    public sealed class Condition
    {
        /// <summary>
        /// The hash is computed at the first getUid and kept, so a later change of _uidString is
        /// not picked up. 0 marks it as not computed yet.
        /// </summary>
        private uint _uid;

        public Type _type { get; set; }

        /// <summary>The name of an effect id or sub id; its hash is what is compared.</summary>
        public string? _uidString { get; set; }

        public Operator _operator { get; set; }

        public float _value { get; set; }

        public uint getUid() => _uid != 0 ? _uid : _uid = FwCrc32.calcLowByte(_uidString ?? "");

        public bool check(InGameStrikeShip ship)
        {
            var status = ship.Status;
            var now = HudBattle.Now;
            float measured;
            switch (_type)
            {
                case Type.GaugeValue:
                    measured = status.getGaugeNow().getInt();
                    // The gauge is read as a whole number, so the threshold loses its fraction
                    // too, and the cut value is stored back: 49.9 becomes 49, and Equal then holds
                    // at a gauge of 49. Only an effect's total value is compared with the
                    // threshold's fraction kept.
                    _value = MathF.Truncate(_value);
                    break;
                case Type.EffectTotalValue:
                    measured = status.getEffectValueSubIdOrEffectId(now, getUid());
                    break;
                case Type.EffectCount:
                    measured = status.getEffectCountSubIdOrEffectId(now, getUid());
                    _value = MathF.Truncate(_value);
                    break;
                default:
                    // An unknown type fails the condition and so blocks its whole rule, as an
                    // unknown operator does below.
                    return false;
            }

            return _operator switch
            {
                Operator.Equal => measured == _value,
                Operator.NotEqual => measured != _value,
                Operator.GreaterEqual => measured >= _value,
                Operator.LessEqual => measured <= _value,
                Operator.Greater => measured > _value,
                Operator.Less => measured < _value,
                _ => false,
            };
        }
    }

    public sealed class ActionData
    {
        public Action _action { get; set; }

        public SceneObject? _object { get; set; }

        public Sprite? _sprite { get; set; }

        /// <summary>
        /// A negative index means there is no such clip to play. GaugeValue also takes the clip it
        /// poses from here.
        /// </summary>
        public int _animatinIndexOneShot { get; set; } = -1;

        public int _animatinIndexLoop { get; set; } = -1;

        public void action(InGameStrikeShip ship)
        {
            switch (_action)
            {
                case Action.PlayAnimation:
                    // The argument travels beside a static lambda, so an action that repeats on
                    // every pass captures nothing and needs no closure.
                    update<FwPlayableAnimator, ActionData>(this, static (self, animator) => self.play(animator));
                    break;
                case Action.StopAnimation:
                    update<FwPlayableAnimator, ActionData>(this, static (_, animator) => animator.stopAnimation());
                    break;
                case Action.ChangeSprite:
                    update<Image, Sprite?>(_sprite, static (sprite, image) => image.Sprite = sprite);
                    break;
                case Action.VisibleOn:
                case Action.VisibleOff:
                    update<SceneObject, bool>(_action == Action.VisibleOn, static (shown, target) =>
                    {
                        // The rule repeats while it holds, so the object is touched only when its
                        // state differs.
                        if (target.IsActive != shown)
                            target.SetActive(shown);
                    });
                    break;
                case Action.GaugeValue:
                    // The gauge is scaled by 100 to a position in the clip: a gauge of 50 poses it
                    // at 0.5.
                    update<FwPlayableAnimator, (int Clip, float Rate)>((_animatinIndexOneShot, ship.Status.getGaugeNow().get() / 100f),
                        static (pose, animator) => HudAnim.pose(animator, pose.Clip, pose.Rate));
                    break;
            }
        }

        /// <summary>The step behind every action: the target is the object itself, or the first component of the kind on it.</summary>
        public void update<TTarget, TArg>(TArg argument, Action<TArg, TTarget> handler) where TTarget : class
        {
            if (_object.OrNull() is not { } target)
                return;

            // A SceneObject is the target itself and not a component on it, so it is cast instead
            // of looked up.
            var found = typeof(TTarget) == typeof(SceneObject) ? target as TTarget : target.GetComponent<TTarget>();
            if (found is not null)
                handler(argument, found);
        }

        // The one-shot plays once as the rule starts to hold, then the loop takes over.
        private void play(FwPlayableAnimator animator)
        {
            int current = HudAnim.current(animator);
            // Either clip is left to finish, since restarting it on every pass would freeze it at
            // its start. The test for current >= 0 keeps an unset index of -1 from matching an
            // animator that has no current clip.
            if (animator.isPlayingAnimation() && (current == _animatinIndexOneShot || current == _animatinIndexLoop) && current >= 0)
                return;

            // With one-shot 2 and loop 3, an animator on another clip starts 2; once 2 has ended
            // it is still the current clip, so the next pass starts 3. Without a loop, the ended
            // one-shot is left as it is.
            if (_animatinIndexOneShot >= 0 && current != _animatinIndexOneShot)
                HudAnim.play(animator, _animatinIndexOneShot);
            else if (_animatinIndexLoop >= 0)
                HudAnim.play(animator, _animatinIndexLoop);
        }
    }
}
