namespace Lorvane.Game.Battle;

public sealed partial class InGameAttackManager
{
    /// <summary>A walk of the running commands that copies none of them; the commands must not change while it walks.</summary>
    public readonly struct RunningCommands(Dictionary<InGameAttackId, InGameAttackCommand> commands)
    {
        public Enumerator GetEnumerator() => new(commands.Values.GetEnumerator());

        public struct Enumerator(Dictionary<InGameAttackId, InGameAttackCommand>.ValueCollection.Enumerator values)
        {
            private Dictionary<InGameAttackId, InGameAttackCommand>.ValueCollection.Enumerator _values = values;

            public readonly InGameAttackCommand Current => _values.Current;

            public bool MoveNext()
            {
                while (_values.MoveNext())
                {
                    if (_values.Current.State == InGameAttackCommand.UpdateState.Update)
                        return true;
                }

                return false;
            }
        }
    }
}
