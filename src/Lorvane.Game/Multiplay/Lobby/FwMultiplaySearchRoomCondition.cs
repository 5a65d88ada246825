/*
 * Builds a filter as a chain of linked steps, alternating between a property, its comparison and a
 * separator. Each call stores its piece of text in the current step and returns the next one, so
 * the compiler steers the order. Nothing is rendered until createSql, which recurses back to the
 * first step and appends on the way out. Names become relay keys only at that point, through the
 * map passed in. Since steps hold their text, calling and() and then or() on the same step changes
 * both chains built from it.
 */
using System.Globalization;
using System.Text;

namespace Lorvane.Game.Multiplay;

/// <summary>
/// A room filter built step by step: property, comparison, separator, and so on to <see cref="Separation.end"/>. Each step
/// remembers the one before, and rendering walks the chain from its start.
/// </summary>
public class FwMultiplaySearchRoomCondition
{
    private readonly Step _last;

    /// <summary>
    /// Reached through Separation.end, so a finished condition has a last separator of ";".
    /// </summary>
    private FwMultiplaySearchRoomCondition(Step last) => _last = last;

    public static Property create() => new(null);

    /// <summary>
    /// With a Dictionary as the map, a property name that it lacks throws KeyNotFoundException
    /// here, not while the chain is built.
    /// </summary>
    public string createSql(IReadOnlyDictionary<string, string> userToRoom)
    {
        var text = new StringBuilder();
        _last.createSql(text, userToRoom);
        return text.ToString();
    }

    /// <summary>One link of the chain.</summary>
    public abstract class Step(Step? previous)
    {
        /// <summary>
        /// Goes to the previous step first and stops at the first step, whose previous is null.
        /// Overrides must call this before appending their own text, or the filter would come out
        /// in the wrong order.
        /// </summary>
        internal virtual void createSql(StringBuilder text, IReadOnlyDictionary<string, string> userToRoom) =>
            previous?.createSql(text, userToRoom);

        /// <summary>The text that a value step puts where its format says {0}.</summary>
        internal virtual string propertyText(IReadOnlyDictionary<string, string> userToRoom, bool first) =>
            previous!.propertyText(userToRoom, first);
    }

    /// <summary>
    /// Appends nothing itself: the value step that follows asks for its bracket and key through
    /// propertyText.
    /// </summary>
    public sealed class Property : Step
    {
        private string _prefix = "";
        private string? _name;

        internal Property(Step? previous)
            : base(previous)
        {
        }

        /// <summary>
        /// The bracket lands inside the parenthesis that the value step opens, yet the pairs still
        /// balance. C0 = 1 or C1 = 2 in brackets renders as "( ( C0 = 1) OR (C1 = 2) ) ". Repeated
        /// calls add further brackets, each needing its own bracketEnd.
        /// </summary>
        public Property bracketStart()
        {
            _prefix += " ( ";
            return this;
        }

        public LongValue intProperty(string name)
        {
            _name = name;
            return new LongValue(this);
        }

        public StringValue stringProperty(string name)
        {
            _name = name;
            return new StringValue(this);
        }

        // A bracket opens only before the first mention of the property; the second is the bare key.
        internal override string propertyText(IReadOnlyDictionary<string, string> userToRoom, bool first) =>
            (first ? _prefix : "") + userToRoom[_name!];
    }

    public abstract class ValueBase<T>(Step previous) : Step(previous)
    {
        private string _format = "";

        public Separation equalTo(T value) => compare("{0} = " + format(value));

        public Separation notEqualTo(T value) => compare("{0} <> " + format(value));

        public Separation greaterThan(T value) => compare("{0} > " + format(value));

        public Separation greaterThanEquals(T value) => compare("{0} >= " + format(value));

        public Separation lessThan(T value) => compare("{0} < " + format(value));

        public Separation lessThanEquals(T value) => compare("{0} <= " + format(value));

        public Separation into(params IEnumerable<T> values) => compare("{0} IN (" + string.Join(", ", values.Select(format)) + ")");

        public Separation notInto(params IEnumerable<T> values) => compare("{0} NOT IN (" + string.Join(", ", values.Select(format)) + ")");

        public Separation isNull() => compare("{0} IS NULL");

        public Separation isNotNull() => compare("{0} IS NOT NULL");

        public Separation between(T low, T high) => compare("{0} BETWEEN " + format(low) + " AND " + format(high));

        public Separation notBetween(T low, T high) => compare("{0} NOT BETWEEN " + format(low) + " AND " + format(high));

        /// <summary>
        /// The second mention uses {1}, the key without brackets, so that an opening bracket is not
        /// written twice. Both bounds are left out: 1 and 5 accept 2 to 4 for whole numbers.
        /// </summary>
        public Separation betweenExclusive(T low, T high) => compare("{0} > " + format(low) + " AND {1} < " + format(high));

        /// <summary>
        /// The exact opposite of betweenExclusive, so both bounds match. The OR stays inside the
        /// value step's own parentheses and cannot regroup with a neighbouring AND.
        /// </summary>
        public Separation notBetweenExclusive(T low, T high) => compare("{0} <= " + format(low) + " OR {1} >= " + format(high));

        internal override void createSql(StringBuilder text, IReadOnlyDictionary<string, string> userToRoom)
        {
            base.createSql(text, userToRoom);
            // Fills in the keys and, in the same pass, turns the doubled braces of quoted texts
            // back into single ones.
            text.Append('(')
                .Append(string.Format(CultureInfo.InvariantCulture, _format, propertyText(userToRoom, true), propertyText(userToRoom, false)))
                .Append(')');
        }

        /// <summary>
        /// The result becomes part of a composite format string, so an override must double any
        /// brace it returns.
        /// </summary>
        protected abstract string format(T value);

        protected Separation compare(string format)
        {
            _format = format;
            return new Separation(this);
        }
    }

    public sealed class LongValue(Step previous) : ValueBase<long>(previous)
    {
        protected override string format(long value) => value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Texts are quoted, with quotes and braces doubled so that they survive the format step.</summary>
    public sealed class StringValue(Step previous) : ValueBase<string>(previous)
    {
        /// <summary>
        /// Wildcards in the value stay active here; only quotes and braces are treated.
        /// </summary>
        public Separation like(string value) => compare("{0} LIKE " + format(value));

        // The filter's own wildcards in a player's text would match more than the player typed, so they are escaped.
        public Separation startsWith(string value) => like(escapeLike(value) + "%");

        public Separation endWith(string value) => like("%" + escapeLike(value));

        public Separation contains(string value) => like("%" + escapeLike(value) + "%");

        /// <summary>
        /// The text it's{0} is stored as 'it''s{{0}}' and renders as 'it''s{0}', so a brace in the
        /// value is never taken for a placeholder.
        /// </summary>
        protected override string format(string value) =>
            "'" + value.Replace("'", "''").Replace("{", "{{").Replace("}", "}}") + "'";

        /// <summary>
        /// Backslashes are doubled first; done later, it would also double those just added before
        /// % and _. The text 5%_a becomes 5\%\_a.
        /// </summary>
        private static string escapeLike(string value) => value.Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_");
    }

    public sealed class Separation(Step previous) : Step(previous)
    {
        private string _text = "";

        /// <summary>
        /// A separator holds one piece of text, so the closing bracket takes this step and a new
        /// one is returned for the AND, OR or end that follows.
        /// </summary>
        public Separation bracketEnd()
        {
            _text = " ) ";
            return new Separation(this);
        }

        public Property and()
        {
            _text = " AND ";
            return new Property(this);
        }

        public Property or()
        {
            _text = " OR ";
            return new Property(this);
        }

        /// <summary>
        /// The ";" also divides alternatives when FwMultiplayLobbyInfo joins several conditions
        /// into one filter.
        /// </summary>
        public FwMultiplaySearchRoomCondition end()
        {
            _text = ";";
            return new FwMultiplaySearchRoomCondition(this);
        }

        internal override void createSql(StringBuilder text, IReadOnlyDictionary<string, string> userToRoom)
        {
            base.createSql(text, userToRoom);
            text.Append(_text);
        }

        /// <summary>
        /// Ends the search for a property name: a value step placed straight after a separator has
        /// no key to compare.
        /// </summary>
        internal override string propertyText(IReadOnlyDictionary<string, string> userToRoom, bool first) =>
            throw new InvalidOperationException("A comparison must follow a property.");
    }
}
