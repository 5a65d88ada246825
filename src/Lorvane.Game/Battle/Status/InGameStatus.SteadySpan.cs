namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    /// <summary>
    /// The times around one time in which none of a list's states begins or ends: what is in force at that time is in force at every
    /// time of the span, so a summary made for it serves the whole span. A state is in force from its start to its end, both included.
    /// </summary>
    private struct SteadySpan
    {
        private InGameTime _at;
        private InGameTime _since;
        private InGameTime _until;

        public static SteadySpan around(InGameTime time) => new() { _at = time, _since = InGameTime.Min, _until = InGameTime.Max };

        /// <summary>An empty span, that holds no time.</summary>
        public static SteadySpan None => new() { _at = InGameTime.Min, _since = InGameTime.Max, _until = InGameTime.Min };

        public readonly bool holds(InGameTime time) => _since <= time && time < _until;

        public void add(State state)
        {
            narrow(state._startTime);
            if (state._endTime != InGameTime.Max)
                narrow(state._endTime.addMicroseconds(1));
        }

        private void narrow(InGameTime change)
        {
            if (change <= _at)
                _since = InGameTime.Maximum(_since, change);
            else
                _until = InGameTime.Minimum(_until, change);
        }
    }
}
