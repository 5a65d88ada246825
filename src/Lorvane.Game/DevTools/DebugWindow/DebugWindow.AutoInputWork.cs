namespace Lorvane.Game.DevTools;

public sealed partial class DebugWindow
{
    /// <summary>The pad's state for one window: last frame's and this frame's held keys, and a repeat timer for each direction pair.</summary>
    public sealed class AutoInputWork
    {
        private const float FirstRepeatDelay = 0.5f;
        private const float RepeatDelay = 0.1f;

        private RepeatData _repeatUp;
        private RepeatData _repeatDown;
        private RepeatData _repeatLeft;
        private RepeatData _repeatRight;
        private readonly InputWork _prevInput = new();
        private readonly InputWork _nowInput = new();
        private readonly InputWork _input = new();
        private bool _isPrevFocusChange;
        private bool _isNowFocusChange;

        /// <summary>The keys to act on this frame.</summary>
        public InputWork input => _input;

        /// <summary>True in the frame in which the focus change is pressed.</summary>
        public bool updateFocusChange(DW.DebugWindowInputModule module)
        {
            _isPrevFocusChange = _isNowFocusChange;
            _isNowFocusChange = module.isFocusChange();
            return _isNowFocusChange && !_isPrevFocusChange;
        }

        /// <summary>This frame's keys, at the given unscaled time: decide and cancel on the press, directions with repeat.</summary>
        public void autoInput(DW.DebugWindowInputModule module, float time)
        {
            _prevInput.clear();
            _prevInput.setKey(_nowInput.keys);
            _nowInput.clear();
            readHeld(module);

            _input.clear();
            fireOnPress(InputKey.Decide);
            fireOnPress(InputKey.Cancel);
            updateRepeat(time, ref _repeatUp, InputKey.Up, InputKey.ScrollUp);
            updateRepeat(time, ref _repeatDown, InputKey.Down, InputKey.ScrollDown);
            updateRepeat(time, ref _repeatLeft, InputKey.Left, InputKey.SliderDown);
            updateRepeat(time, ref _repeatRight, InputKey.Right, InputKey.SliderUp);
        }

        /// <summary>The first key of the pair wins when both are held; the two share one timer.</summary>
        public void updateRepeat(float time, ref RepeatData repeatData, InputKey key1, InputKey key2)
        {
            var key = _nowInput.isKey(key1) ? key1 : _nowInput.isKey(key2) ? key2 : InputKey.None;
            if (key == InputKey.None)
            {
                repeatData.reset();
                return;
            }

            if (repeatData.updateAndCheck(time))
                _input.setKey(key);
        }

        private void readHeld(DW.DebugWindowInputModule module)
        {
            (bool Held, InputKey Key)[] held =
            [
                (module.isDecide(), InputKey.Decide), (module.isCancel(), InputKey.Cancel),
                (module.isUp(), InputKey.Up), (module.isDown(), InputKey.Down), (module.isLeft(), InputKey.Left), (module.isRight(), InputKey.Right),
                (module.isSliderDown(), InputKey.SliderDown), (module.isSliderUp(), InputKey.SliderUp),
                (module.isSclollUp(), InputKey.ScrollUp), (module.isSclollDown(), InputKey.ScrollDown),
            ];
            foreach (var (isHeld, key) in held)
            {
                if (isHeld)
                    _nowInput.setKey(key);
            }
        }

        private void fireOnPress(InputKey key)
        {
            if (_nowInput.isKey(key) && !_prevInput.isKey(key))
                _input.setKey(key);
        }

        /// <summary>A held direction fires on the press, again after half a second, then every tenth of a second.</summary>
        public struct RepeatData
        {
            private int _count;
            private float _time;

            public readonly int count => _count;

            public void reset() => (_count, _time) = (0, 0f);

            public bool updateAndCheck(float updateTime)
            {
                var fire = _count switch
                {
                    0 => true,
                    1 => updateTime > _time + FirstRepeatDelay,
                    _ => updateTime > _time + RepeatDelay,
                };
                if (!fire)
                    return false;

                _count++;
                _time = updateTime;
                return true;
            }
        }
    }
}
