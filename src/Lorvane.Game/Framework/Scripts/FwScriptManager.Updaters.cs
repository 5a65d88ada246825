/*
 * Holds the registered handlers and calls them once in each pass. FwScriptUpdaterKinds keeps one
 * FwScriptUpdater per script kind and runs them in enum order. Each updater queues the
 * registrations and removals that arrive while it is running and applies them when its pass ends,
 * also when a handler throws.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Framework;

public partial class FwScriptManager
{
    /// <summary>A script and the shared handler that steps it.</summary>
    public readonly record struct Registration(FwScriptBase Target, Action<FwScriptBase> Method);

    /// <summary>One set of registrations. Changes made during a pass wait for its end.</summary>
    public class FwScriptUpdater
    {
        private const int FirstCapacity = 100;

        /// <summary>
        /// A set of value pairs: registering the same script and handler twice keeps one entry, and
        /// a newly built equal pair is enough to remove it.
        /// </summary>
        private readonly HashSet<Registration> _updateDelegates = new(FirstCapacity);
        private readonly List<Registration> _registerList = new(FirstCapacity);
        private readonly List<Registration> _removeList = new(FirstCapacity);
        private bool _updating;

        public void register(FwScriptBase target, Action<FwScriptBase> updateMethod)
        {
            // Adding to the set during its foreach would make the enumeration throw. A pair queued
            // here is first called in the next pass.
            if (_updating)
                _registerList.Add(new(target, updateMethod));
            else
                _updateDelegates.Add(new(target, updateMethod));
        }

        public void remove(FwScriptBase target, Action<FwScriptBase> updateMethod)
        {
            // A pair removed during a pass, if not yet reached, is still called in that pass.
            if (_updating)
                _removeList.Add(new(target, updateMethod));
            else
                _updateDelegates.Remove(new(target, updateMethod));
        }

        public void update()
        {
            // A handler that calls update again is turned away with a logged error, since an inner
            // pass would apply the queued changes under the outer foreach.
            if (_updating)
            {
                EngineLog.Error("更新が多重呼び出しされました");
                return;
            }

            _updating = true;
            try
            {
                foreach (var (target, method) in _updateDelegates)
                    method(target);
            }
            finally
            {
                // Cleared in the finally block, so a handler that throws does not leave the
                // updater refusing every later pass. The exception still goes on to the caller,
                // and the handlers after it are skipped.
                _updating = false;
                applyDeferredChanges();
            }
        }

        public int getDelegateCount() => _updateDelegates.Count;

        /// <summary>
        /// The cast turns a negative index into a large number, so -1 fails the same bound check
        /// and gives null. ElementAt walks the set, so the cost grows with the index.
        /// </summary>
        public Registration? getDelegate(int index) => (uint)index < _updateDelegates.Count ? _updateDelegates.ElementAt(index) : null;

        // Removals land first, so a pair both added and removed in one pass stays in, unless its script is gone.
        private void applyDeferredChanges()
        {
            foreach (var pair in _removeList)
                _updateDelegates.Remove(pair);

            foreach (var pair in _registerList)
            {
                if (pair.Target.IsAlive())
                    _updateDelegates.Add(pair);
            }

            _removeList.Clear();
            _registerList.Clear();
        }
    }

    /// <summary>One updater for each script kind.</summary>
    public class FwScriptUpdaterKinds
    {
        /// <summary>
        /// Built from the full list of kinds, so the index is the kind's value.
        /// </summary>
        private readonly FwScriptUpdater[] _updater = [.. createScriptKindList().Select(_ => new FwScriptUpdater())];

        public void register(ScriptKind scriptKind, FwScriptBase target, Action<FwScriptBase> updateMethod) =>
            _updater[(int)scriptKind].register(target, updateMethod);

        public void remove(ScriptKind scriptKind, FwScriptBase target, Action<FwScriptBase> updateMethod) =>
            _updater[(int)scriptKind].remove(target, updateMethod);

        public void update()
        {
            // The queueing is separate for each kind. A handler of Default that registers a script
            // under Model sees it called in this same update, because the Model pass has not
            // begun.
            foreach (var updater in _updater)
                updater.update();
        }

        public void update(ScriptKind scriptKind) => _updater[(int)scriptKind].update();

        /// <summary>
        /// Runs these two kinds alone, with Debug ahead of Input, the reverse of their enum order.
        /// </summary>
        public void updateForDebug()
        {
            update(ScriptKind.Debug);
            update(ScriptKind.Input);
        }

        public int getDelegateCount() => _updater.Sum(updater => updater.getDelegateCount());

        public int getDelegateCount(ScriptKind scriptKind) => _updater[(int)scriptKind].getDelegateCount();

        public Registration? getDelegate(ScriptKind scriptKind, int index) => _updater[(int)scriptKind].getDelegate(index);
    }
}
