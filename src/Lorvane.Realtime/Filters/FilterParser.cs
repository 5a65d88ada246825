/*
 * Turns a filter text into RoomTest delegates that judge a room's properties later. The
 * constructor cuts the text into a token queue, and ParseAlternatives works through it from the
 * loosest binding to the tightest: OR, AND, bracket or condition, operand. Each parsing method
 * takes its tokens off the front of that one queue, so the order of calls is the grammar and an
 * instance parses only once. A null verdict means unknown and travels up through the combined
 * tests.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lorvane.Realtime;

/// <summary>Compiles a filter text by recursive descent. A text that is no filter throws <see cref="FormatException"/>.</summary>
internal sealed partial class FilterParser
{
    private readonly Queue<string> _tokens;
    private int _depth;

    public FilterParser(string text)
    {
        if (text.Length > RelayLimits.FilterLength)
        {
            throw new FormatException("The filter is too long.");
        }

        _tokens = new(Token().Matches(text).Select(match => match.Value));
    }

    private delegate object? Operand(PropertyBag properties);

    public List<RoomTest> ParseAlternatives()
    {
        List<RoomTest> alternatives = [ParseOr()];
        // A closing ';' is allowed: after "C0 = 1;" the queue is empty and no further alternative
        // is parsed.
        while (Accept(";") && _tokens.Count > 0)
        {
            alternatives.Add(ParseOr());
        }

        return _tokens.Count == 0 ? alternatives : throw Unexpected(_tokens.Peek());
    }

    /// <summary>
    /// Quoted texts and two-character operators come before the catch-all \S, which keeps a stray
    /// character as a token for the parser to reject; only white space is dropped.
    /// </summary>
    [GeneratedRegex(@"'(?>[^']|'')*'|-?\w+|<>|<=|>=|!=|\S")]
    private static partial Regex Token();

    private static FormatException Unexpected(string token) => new($"The filter has an unexpected '{token}'.");

    /// <summary>
    /// The lifted operators give SQL's logic: true | null is true but false | null stays null, and
    /// in AllOf false &amp; null is false.
    /// </summary>
    private static RoomTest AnyOf(List<RoomTest> tests) => bag => tests.Aggregate((bool?)false, (sum, test) => sum | test(bag));

    private static RoomTest AllOf(List<RoomTest> tests) => bag => tests.Aggregate((bool?)true, (sum, test) => sum & test(bag));

    private static RoomTest Not(RoomTest test) => bag => !test(bag);

    /// <summary>
    /// Values of unlike kinds, bytes or a missing value give null whatever the operator, so C0
    /// &lt;&gt; 1 does not pass a room without C0.
    /// </summary>
    private static RoomTest Compare(Operand left, Operand right, Predicate<int> holds) => bag => (left(bag), right(bag)) switch
    {
        (long a, long b) => holds(a.CompareTo(b)),
        (string a, string b) => holds(string.CompareOrdinal(a, b)),
        _ => null,
    };

    private RoomTest ParseOr() => AnyOf(ParseList("OR", ParseAnd));

    private RoomTest ParseAnd() => AllOf(ParseList("AND", ParseTerm));

    private RoomTest ParseTerm()
    {
        if (!Accept("("))
        {
            return ParseCondition(ParseOperand());
        }

        // Counts the brackets open at once, not in total, which bounds the recursion; the
        // decrement below lets neighbouring brackets reuse the depth.
        if (++_depth > RelayLimits.FilterDepth)
        {
            throw new FormatException("The filter's brackets nest too deep.");
        }

        var inner = ParseOr();
        Expect(")");
        _depth--;
        return inner;
    }

    private RoomTest ParseCondition(Operand subject) => Next().ToUpperInvariant() switch
    {
        "=" => Compare(subject, ParseOperand(), order => order == 0),
        "<>" or "!=" => Compare(subject, ParseOperand(), order => order != 0),
        "<" => Compare(subject, ParseOperand(), order => order < 0),
        "<=" => Compare(subject, ParseOperand(), order => order <= 0),
        ">" => Compare(subject, ParseOperand(), order => order > 0),
        ">=" => Compare(subject, ParseOperand(), order => order >= 0),
        "IS" => ParseNullTest(subject),
        "NOT" => Not(ParseMembership(subject, Next().ToUpperInvariant())),
        var word => ParseMembership(subject, word),
    };

    private RoomTest ParseMembership(Operand subject, string word) => word switch
    {
        "IN" => ParseIn(subject),
        "BETWEEN" => ParseBetween(subject),
        "LIKE" => ParseLike(subject),
        _ => throw Unexpected(word),
    };

    private RoomTest ParseNullTest(Operand subject)
    {
        var wantsValue = Accept("NOT");
        Expect("NULL");
        // Yields true or false even for a missing value, unlike the comparisons.
        return bag => subject(bag) is not null == wantsValue;
    }

    private RoomTest ParseIn(Operand subject)
    {
        Expect("(");
        var choices = ParseList(",", () => Compare(subject, ParseOperand(), order => order == 0));
        Expect(")");
        return AnyOf(choices);
    }

    private RoomTest ParseBetween(Operand subject)
    {
        // Both ends are included. The AND between them is taken here, before ParseAnd could read
        // it as joining two conditions.
        var fromLow = Compare(subject, ParseOperand(), order => order >= 0);
        Expect("AND");
        return AllOf([fromLow, Compare(subject, ParseOperand(), order => order <= 0)]);
    }

    private RoomTest ParseLike(Operand subject)
    {
        var token = Next();
        // The pattern has to be a quoted text, and is compiled once here instead of for each room.
        var pattern = new LikePattern(ParseLiteral(token) as string ?? throw Unexpected(token));
        return bag => subject(bag) is string text ? pattern.Matches(text) : null;
    }

    private Operand ParseOperand()
    {
        var token = Next();
        // Only C0 to C7 in upper case name a property; other tokens must be literals, which may
        // stand on either side, as in "1=1".
        if (token is ['C', >= '0' and <= '7'])
        {
            return bag => bag[token];
        }

        var literal = ParseLiteral(token);
        return _ => literal;
    }

    private static object ParseLiteral(string token)
    {
        if (token is ['\'', .. var quoted, '\''])
        {
            return quoted.Replace("''", "'");
        }

        return long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Unexpected(token);
    }

    private List<RoomTest> ParseList(string separator, Func<RoomTest> parseItem)
    {
        List<RoomTest> items = [parseItem()];
        while (Accept(separator))
        {
            items.Add(parseItem());
        }

        return items;
    }

    private string Next() => _tokens.TryDequeue(out var token) ? token : throw new FormatException("The filter ends too soon.");

    /// <summary>
    /// Takes the token only if it matches. A quoted 'or' keeps its quotes in the queue, so it is
    /// never mistaken for the keyword.
    /// </summary>
    private bool Accept(string token) =>
        _tokens.TryPeek(out var next) && next.Equals(token, StringComparison.OrdinalIgnoreCase) && _tokens.TryDequeue(out _);

    private void Expect(string token)
    {
        if (!Accept(token))
        {
            // Next reports a text that has run out; otherwise the token found is the unexpected
            // one.
            throw Unexpected(Next());
        }
    }
}
