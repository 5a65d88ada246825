using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Lorvane.Generators.Text;

/// <summary>
/// Finds, in the game's code, each place that shows a text of a book and how many values it fills into the text's blanks: a
/// message label handed to the message manager (straight, or through the code's own helpers), and a database text's
/// <c>get</c>. The reading is of the code as written, with the compiler's own reading of which method a call reaches: a label
/// is followed through the properties and methods that hand it back and the constructors that it is handed to, but one kept in
/// a field is followed no further, and such a place is left out rather than guessed at.
/// </summary>
internal sealed partial class TextUses
{
    /// <summary>Deeper than any chain of helpers that the game has; a chain that loops ends here.</summary>
    private const int DeepestHelpers = 8;

    private const string LabelsNamespace = "Lorvane.Game.MessageLabels";

    private readonly HashSet<string> _books;
    private readonly Dictionary<string, string> _globalAliases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<BaseMethodDeclarationSyntax>> _methods = new(StringComparer.Ordinal);
    private readonly Dictionary<(SyntaxNode Method, int Parameter), List<Fill>?> _helpers = [];
    private readonly Dictionary<string, List<IdentifierNameSyntax>> _names = new(StringComparer.Ordinal);
    private readonly Dictionary<(ISymbol Member, bool IsLabel), List<Fill>> _members = new(MemberKey.Comparer);
    private readonly Dictionary<SyntaxTree, SemanticModel> _models = [];
    private readonly Compilation _compilation;
    private readonly string _codeRoot;

    public TextUses(Compilation compilation, IEnumerable<string> books, string codeRoot)
    {
        _compilation = compilation;
        _books = new HashSet<string>(books, StringComparer.Ordinal);
        _codeRoot = codeRoot;
        Trees = [.. compilation.SyntaxTrees];
        foreach (var root in Trees.Select(tree => tree.GetCompilationUnitRoot()))
        {
            foreach (var alias in root.Usings.Where(directive => directive.GlobalKeyword.IsKind(SyntaxKind.GlobalKeyword) && directive.Alias != null))
                _globalAliases[alias.Alias!.Name.Identifier.Text] = alias.NamespaceOrType.ToString();
            // Methods are members: the walk need not go into their bodies.
            foreach (var method in root.DescendantNodes(node => node is CompilationUnitSyntax or BaseNamespaceDeclarationSyntax or TypeDeclarationSyntax).OfType<MethodDeclarationSyntax>())
            {
                if (!_methods.TryGetValue(method.Identifier.Text, out var named))
                    _methods[method.Identifier.Text] = named = [];
                named.Add(method);
            }
        }
    }

    private List<SyntaxTree> Trees { get; }

    /// <summary>
    /// What a label or text passed on at a place becomes: a text filled with so many values; or, within a helper, filled with the
    /// values that its callers spread from one of its parameters on, or with the values spread to the helper itself.
    /// </summary>
    private readonly struct Fill
    {
        private const int Fixed = -1;
        private const int OwnSpread = -2;
        private const int Returns = -3;
        private const int ReturnsLabel = -4;

        private Fill(int values, int spreadFrom, ExpressionSyntax? returned = null)
        {
            Values = values;
            SpreadFrom = spreadFrom;
            Returner = returned;
        }

        public int Values { get; }

        /// <summary>The index of the helper's parameter from which its caller's values count, or one of the marks above.</summary>
        private int SpreadFrom { get; }

        /// <summary>For a text or label handed back, the value that the member hands back, whose readers it is followed to.</summary>
        public ExpressionSyntax? Returner { get; }

        public bool IsFixed => SpreadFrom == Fixed;

        public bool PassesOwnSpread => SpreadFrom == OwnSpread;

        /// <summary>The member hands the text back as it is written, to be followed where its caller puts it.</summary>
        public bool IsReturned => SpreadFrom == Returns;

        /// <summary>The member hands the label back, to be followed where its caller puts it.</summary>
        public bool IsReturnedLabel => SpreadFrom == ReturnsLabel;

        public static Fill Returned(ExpressionSyntax value) => new(0, Returns, value);

        public static Fill ReturnedLabel(ExpressionSyntax value) => new(0, ReturnsLabel, value);

        public static Fill Of(int values) => new(values, Fixed);

        /// <summary>The values are the calling method's own spread parameter, handed on whole.</summary>
        public static Fill OfOwnSpread() => new(0, OwnSpread);

        public static Fill SpreadFromParameter(int index) => new(0, index);

        /// <summary>The fill at a call of the helper whose summary this is.</summary>
        public Fill At(InvocationExpressionSyntax call) => SpreadFrom >= 0 ? Spread(call, SpreadFrom) : this;

        public (int, int) Key => (Values, SpreadFrom);
    }

    /// <summary>Each place that shows a text: the text's name (<c>book.sheet.LABEL</c>, or <c>TxBook.Label</c>), the values it fills in, and where.</summary>
    public IEnumerable<(string Text, int Values, string Where)> All()
    {
        var marks = _globalAliases.Keys.Select(alias => alias + ".").Append("MessageLabels").Append(".Tx").ToList();
        foreach (var tree in Trees.OrderBy(tree => tree.FilePath, StringComparer.Ordinal))
        {
            // A file that names no label and no database text shows none: its text says so faster than its nodes.
            string written = tree.GetText().ToString();
            if (!marks.Any(mark => written.IndexOf(mark, StringComparison.Ordinal) >= 0))
                continue;

            var root = tree.GetCompilationUnitRoot();
            var aliases = root.Usings.Where(directive => directive.Alias != null)
                .ToDictionary(directive => directive.Alias!.Name.Identifier.Text, directive => directive.NamespaceOrType.ToString(), StringComparer.Ordinal);
            bool importsLabels = root.Usings.Any(directive => directive.Alias == null && directive.NamespaceOrType.ToString() == LabelsNamespace);
            foreach (var node in root.DescendantNodes())
            {
                (string Name, List<Fill> Fills)? found = node switch
                {
                    MemberAccessExpressionSyntax access when !(access.Parent is MemberAccessExpressionSyntax outer && outer.Expression == access)
                        && LabelOf(access, aliases, importsLabels) is { } label => (label, Resolved(LabelUse(access, 0), 0)),
                    InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "get" } get } call
                        when DatabaseTextOf(get) is { } text => (text, Resolved(TextUse(call, 0), 0)),
                    _ => null,
                };
                if (found is not { } use)
                    continue;
                var (name, fills) = use;
                string where = $"{Relative(tree.FilePath)}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";
                foreach (var fill in fills)
                    yield return (name, fill.Values, where);
            }
        }
    }

    private string Relative(string path)
    {
        string normal = path.Replace('\\', '/');
        int at = normal.IndexOf(_codeRoot, StringComparison.Ordinal);
        return at < 0 ? Path.GetFileName(normal) : normal.Substring(at + _codeRoot.Length);
    }

    /// <summary><c>book.sheet.LABEL</c> when the expression names a message label, through an alias or the labels' namespace.</summary>
    private string? LabelOf(MemberAccessExpressionSyntax access, Dictionary<string, string> aliases, bool importsLabels)
    {
        // Most member accesses are no label: their first name tells, without writing the whole out.
        ExpressionSyntax first = access;
        while (first is MemberAccessExpressionSyntax inner)
            first = inner.Expression;
        string start = first switch
        {
            IdentifierNameSyntax name => name.Identifier.Text,
            AliasQualifiedNameSyntax qualified => qualified.Name.Identifier.Text,
            _ => "",
        };
        if (start is not ("Lorvane" or "MessageLabels") && !aliases.ContainsKey(start) && !_globalAliases.ContainsKey(start) && !(importsLabels && _books.Contains(start)))
            return null;

        var parts = access.ToString().Replace(" ", "").Replace("\n", "").Replace("\r", "").Split('.').ToList();
        if (parts[0].StartsWith("global::", StringComparison.Ordinal))
            parts[0] = parts[0].Substring("global::".Length);
        if (aliases.TryGetValue(parts[0], out var aliased) || _globalAliases.TryGetValue(parts[0], out aliased))
            parts = [.. aliased.Split('.'), .. parts.Skip(1)];

        string written = string.Join(".", parts);
        string? rest = written.StartsWith(LabelsNamespace + ".", StringComparison.Ordinal) ? written.Substring(LabelsNamespace.Length + 1)
            : written.StartsWith("MessageLabels.", StringComparison.Ordinal) ? written.Substring("MessageLabels.".Length)
            : importsLabels ? written
            : null;
        var label = rest?.Split('.');
        return label is { Length: 3 } && _books.Contains(label[0]) && label.All(SyntaxFacts.IsValidIdentifier) ? rest : null;
    }

    /// <summary><c>TxBook.Label</c> for a database text's <c>....TxBook.Label.get</c>.</summary>
    private static string? DatabaseTextOf(MemberAccessExpressionSyntax get) =>
        get.Expression is MemberAccessExpressionSyntax { Name.Identifier.Text: var label, Expression: var sheet }
        && PartName(sheet) is { } book && book.StartsWith("Tx", StringComparison.Ordinal)
            ? $"{book}.{label}"
            : null;

    /// <summary>The last name of <c>a.b</c>, or of <c>?.b</c>.</summary>
    private static string? PartName(ExpressionSyntax part) => part switch
    {
        MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
        MemberBindingExpressionSyntax binding => binding.Name.Identifier.Text,
        _ => null,
    };

    /// <summary>What becomes of a message label at <paramref name="label"/>.</summary>
    private IEnumerable<Fill> LabelUse(ExpressionSyntax label, int depth)
    {
        var value = Climb(label);
        if (value.Parent is ArrowExpressionClauseSyntax or ReturnStatementSyntax)
            return [Fill.ReturnedLabel(value)];
        if (value.Parent is ArgumentSyntax { Parent: ArgumentListSyntax { Parent: BaseObjectCreationExpressionSyntax creation } } handed)
            return ConstructorFills(creation, handed, isLabel: true, depth);
        if (value.Parent is not ArgumentSyntax { NameColon: null, Parent: ArgumentListSyntax { Parent: InvocationExpressionSyntax call } arguments } argument)
            return [];

        int index = arguments.Arguments.IndexOf(argument);
        return NameOf(call) switch
        {
            "getFormatMessage" when index == 0 => [Spread(call, 1)],
            "getMessage" when index == 0 => TextUse(call, depth),
            var name => HelperFills(name, call, index, isLabel: true, depth),
        };
    }

    /// <summary>What becomes of a book's text, read as it is written, at <paramref name="text"/>.</summary>
    private IEnumerable<Fill> TextUse(ExpressionSyntax text, int depth)
    {
        var value = ClimbValue(text);
        switch (value.Parent)
        {
            case ArgumentSyntax { Parent: ArgumentListSyntax { Parent: BaseObjectCreationExpressionSyntax creation } } handed:
                return ConstructorFills(creation, handed, isLabel: false, depth);

            case ArgumentSyntax { NameColon: null, Parent: ArgumentListSyntax { Parent: InvocationExpressionSyntax call } arguments } argument:
                {
                    int index = arguments.Arguments.IndexOf(argument);
                    if (IsStringFormat(call))
                    {
                        // string.Format(text, values) or string.Format(provider, text, values); anywhere else the text is a value shown within.
                        return index == 0 ? [Spread(call, 1)]
                            : index == 1 && IsProvider(arguments.Arguments[0].Expression) ? [Spread(call, 2)]
                            : [Fill.Of(0)];
                    }

                    // A helper of the game's that does not pass the text on is followed no further; any other call shows it as written.
                    string name = NameOf(call);
                    return _methods.ContainsKey(name) ? HelperFills(name, call, index, isLabel: false, depth) : [Fill.Of(0)];
                }

            case InterpolationSyntax or BinaryExpressionSyntax { RawKind: (int)SyntaxKind.AddExpression }:
                // Shown within another text, as it is written.
                return [Fill.Of(0)];

            case ArrowExpressionClauseSyntax or ReturnStatementSyntax:
                return [Fill.Returned(value)];

            case AssignmentExpressionSyntax { RawKind: (int)SyntaxKind.SimpleAssignmentExpression, Left: var target } assignment when assignment.Right == value && IsShownText(target):
                // Set straight into a text on the screen, braces and all.
                return [Fill.Of(0)];

            case EqualsValueClauseSyntax { Parent: VariableDeclaratorSyntax local }:
                return LocalUses(local, depth);

            default:
                return [];
        }
    }

    /// <summary>What becomes of a text kept in a local: each place in its block that passes it on.</summary>
    private IEnumerable<Fill> LocalUses(VariableDeclaratorSyntax local, int depth)
    {
        var block = local.FirstAncestorOrSelf<BlockSyntax>();
        if (block == null)
            return [];
        string name = local.Identifier.Text;
        return block.DescendantNodes().OfType<IdentifierNameSyntax>()
            .Where(use => use.Identifier.Text == name && use.SpanStart > local.Span.End && !IsMemberName(use))
            .SelectMany(use => TextUse(use, depth));
    }

    /// <summary>A text component's own text, <c>label.Text</c> or a text's <c>text</c>, which shows what it is given as it is.</summary>
    private static bool IsShownText(ExpressionSyntax target) => target switch
    {
        MemberAccessExpressionSyntax { Name.Identifier.Text: "Text" or "text" } => true,
        MemberBindingExpressionSyntax { Name.Identifier.Text: "Text" or "text" } => true,
        _ => false,
    };

    private static bool IsMemberName(IdentifierNameSyntax name) =>
        name.Parent is MemberAccessExpressionSyntax access && access.Name == name || name.Parent is MemberBindingExpressionSyntax;

    /// <summary>What the code's own helpers of that name make of a label or text passed at <paramref name="index"/>.</summary>
    private IEnumerable<Fill> HelperFills(string name, InvocationExpressionSyntax call, int index, bool isLabel, int depth)
    {
        if (depth >= DeepestHelpers || !_methods.TryGetValue(name, out var methods))
            return [];

        // The method that the compiler calls, and every override of it that the game has, when the call binds; else, by name, a
        // helper of the calling class first for a call on the class itself, or one that every helper of the name that the call can
        // reach agrees on. One whose summary is still being made (a helper that calls itself) tells nothing either way.
        var callingType = call.FirstAncestorOrSelf<TypeDeclarationSyntax>();
        var withBodies = methods.Where(method => method.Body != null || method.ExpressionBody != null).ToList();
        List<BaseMethodDeclarationSyntax> chosen;
        if (Model(call.SyntaxTree).GetSymbolInfo(call).Symbol is IMethodSymbol target)
        {
            if (target.ReducedFrom is { } extension)
            {
                target = extension;
                index++;
            }

            var definition = target.OriginalDefinition;
            chosen = [.. withBodies.Where(method => Model(method.SyntaxTree).GetDeclaredSymbol(method) is IMethodSymbol declared && Overrides(declared, definition))];
            if (chosen.Count == 0)
                return isLabel || definition.DeclaringSyntaxReferences.Length > 0 ? [] : [Fill.Of(0)];
        }
        else
        {
            var fitting = withBodies.Where(method => Fits(method, call.ArgumentList, index, isLabel))
                .Where(method => !IsPrivate(method) || method.FirstAncestorOrSelf<TypeDeclarationSyntax>() == callingType).ToList();
            var own = IsOnItself(call) ? fitting.Where(method => method.FirstAncestorOrSelf<TypeDeclarationSyntax>()?.Identifier.Text == callingType?.Identifier.Text).ToList() : [];
            chosen = own.Count > 0 ? own : fitting;
        }

        chosen = [.. chosen.Where(method => index < method.ParameterList.Parameters.Count)];
        var fills = chosen.Select(method => HelperSummary(method, index, isLabel, depth + 1)).OfType<List<Fill>>().ToList();
        if (fills.Count == 0 || fills.Any(fill => !Kinds(fill).SequenceEqual(Kinds(fills[0]))))
            return [];
        return fills[0].SelectMany(fill => fill.IsReturned ? TextUse(call, depth) : fill.IsReturnedLabel ? LabelUse(call, depth) : [fill.At(call)]);
    }

    /// <summary>What a helper makes of a text, as a set: two helpers agree when each fills in, or shows, in the same ways.</summary>
    private static IEnumerable<(int, int)> Kinds(List<Fill> fills) => fills.Select(fill => fill.Key).Distinct().OrderBy(key => key);

    /// <summary>Whether the method is <paramref name="definition"/>, or overrides it at any remove.</summary>
    private static bool Overrides(IMethodSymbol method, IMethodSymbol definition)
    {
        for (IMethodSymbol? step = method; step != null; step = step.OverriddenMethod)
        {
            if (SymbolEqualityComparer.Default.Equals(step.OriginalDefinition, definition))
                return true;
        }

        return false;
    }

    /// <summary>A call on the class itself: by its bare name, or on <c>this</c> or <c>base</c>.</summary>
    private static bool IsOnItself(InvocationExpressionSyntax call) => call.Expression switch
    {
        SimpleNameSyntax => true,
        MemberAccessExpressionSyntax { Expression: ThisExpressionSyntax or BaseExpressionSyntax } => true,
        _ => false,
    };

    private static bool IsPrivate(BaseMethodDeclarationSyntax method) =>
        !method.Modifiers.Any(modifier => modifier.IsKind(SyntaxKind.PublicKeyword) || modifier.IsKind(SyntaxKind.InternalKeyword) || modifier.IsKind(SyntaxKind.ProtectedKeyword))
        && method.Parent is not InterfaceDeclarationSyntax;

    /// <summary>Whether the call can reach the method: its arguments fill the parameters it needs, each named one is one of them, and the text lands in one of the type it passes on.</summary>
    private static bool Fits(BaseMethodDeclarationSyntax method, ArgumentListSyntax arguments, int index, bool isLabel)
    {
        var parameters = method.ParameterList.Parameters;
        bool spreads = parameters.Count > 0 && parameters[parameters.Count - 1].Modifiers.Any(SyntaxKind.ParamsKeyword);
        int needed = parameters.Count(parameter => parameter.Default == null && !parameter.Modifiers.Any(SyntaxKind.ParamsKeyword));
        if (index >= parameters.Count || arguments.Arguments.Count > parameters.Count && !spreads || arguments.Arguments.Count < needed)
            return false;
        if (arguments.Arguments.Any(argument => argument.NameColon is { } named && !parameters.Any(parameter => parameter.Identifier.Text == named.Name.Identifier.Text)))
            return false;
        string type = parameters[index].Type?.ToString().TrimEnd('?') ?? "";
        return isLabel ? type == "ulong" : type == "string";
    }

    /// <summary>What a helper makes of its parameter at <paramref name="index"/>, its spread values standing for its callers'.</summary>
    private List<Fill>? HelperSummary(BaseMethodDeclarationSyntax method, int index, bool isLabel, int depth)
    {
        if (_helpers.TryGetValue((method, index), out var known))
            return known;
        _helpers[(method, index)] = null;

        var parameters = method.ParameterList.Parameters;
        string name = parameters[index].Identifier.Text;
        int spread = parameters.Count > 0 && parameters[parameters.Count - 1].Modifiers.Any(SyntaxKind.ParamsKeyword) ? parameters.Count - 1 : -1;
        SyntaxNode? body = (SyntaxNode?)method.Body ?? method.ExpressionBody;
        var uses = body?.DescendantNodes().OfType<IdentifierNameSyntax>().Where(use => use.Identifier.Text == name) ?? [];
        var fills = new List<Fill>();
        foreach (var use in uses.Where(use => !IsMemberName(use)))
        {
            foreach (var fill in isLabel ? LabelUse(use, depth) : TextUse(use, depth))
                fills.Add(fill.PassesOwnSpread ? spread >= 0 ? Fill.SpreadFromParameter(spread) : Fill.Of(1) : fill);
        }

        return _helpers[(method, index)] = fills;
    }

    /// <summary>
    /// The values of a call from <paramref name="from"/> on. A single value that is the calling method's own spread parameter is
    /// marked, to be counted at that method's callers.
    /// </summary>
    private static Fill Spread(InvocationExpressionSyntax call, int from)
    {
        var arguments = call.ArgumentList.Arguments;
        int count = Math.Max(0, arguments.Count - from);
        if (count == 1 && arguments[from].Expression is IdentifierNameSyntax { Identifier.Text: var passed }
            && call.FirstAncestorOrSelf<BaseMethodDeclarationSyntax>()?.ParameterList.Parameters.LastOrDefault() is { } last
            && last.Modifiers.Any(SyntaxKind.ParamsKeyword) && last.Identifier.Text == passed)
            return Fill.OfOwnSpread();
        return Fill.Of(count);
    }

    /// <summary>Up through brackets and the branches of a choice, to where the label is passed.</summary>
    private static ExpressionSyntax Climb(ExpressionSyntax node)
    {
        while (true)
        {
            if (node.Parent is ParenthesizedExpressionSyntax || node.Parent is ConditionalExpressionSyntax choice && choice.Condition != node)
                node = (ExpressionSyntax)node.Parent;
            else if (node.Parent is SwitchExpressionArmSyntax arm && arm.Expression == node && arm.Parent is SwitchExpressionSyntax choices)
                node = choices;
            else
                return node;
        }
    }

    /// <summary>Up through brackets, <c>?.</c>, <c>??</c> and choices, to where a text is passed.</summary>
    private static ExpressionSyntax ClimbValue(ExpressionSyntax node)
    {
        while (true)
        {
            switch (node.Parent)
            {
                case ParenthesizedExpressionSyntax parent:
                    node = parent;
                    break;
                case ConditionalAccessExpressionSyntax access when access.WhenNotNull == node || access.WhenNotNull.Contains(node):
                    node = access;
                    break;
                case BinaryExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceExpression } coalesce when coalesce.Left == node:
                    node = coalesce;
                    break;
                case ConditionalExpressionSyntax choice when choice.Condition != node:
                    node = choice;
                    break;
                case SwitchExpressionArmSyntax arm when arm.Expression == node && arm.Parent is SwitchExpressionSyntax choices:
                    node = choices;
                    break;
                default:
                    return node;
            }
        }
    }

    private static string NameOf(InvocationExpressionSyntax call) => call.Expression switch
    {
        MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
        MemberBindingExpressionSyntax binding => binding.Name.Identifier.Text,
        SimpleNameSyntax name => name.Identifier.Text,
        _ => "",
    };

    private static bool IsStringFormat(InvocationExpressionSyntax call) =>
        call.Expression is MemberAccessExpressionSyntax { Name.Identifier.Text: "Format", Expression: var owner }
        && owner.ToString() is "string" or "String" or "System.String";

    /// <summary>The format provider that may lead a <c>string.Format</c>: a culture, or the game's way of writing counts.</summary>
    private static bool IsProvider(ExpressionSyntax argument) =>
        argument.ToString() is var written && (written.IndexOf("Culture", StringComparison.Ordinal) >= 0
            || written.IndexOf("Provider", StringComparison.Ordinal) >= 0 || written.EndsWith("AmountText.Counts", StringComparison.Ordinal));
}
