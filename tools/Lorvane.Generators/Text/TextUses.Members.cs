using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Lorvane.Generators.Text;

/// <summary>Following a text or label through the members that hand it on: the properties and methods that hand it back, and constructors.</summary>
internal sealed partial class TextUses
{
    /// <summary>
    /// The fills of a text, a text or label that a property or method hands back followed to every place that reads the member:
    /// a screen's title kept in a property is filled, or shown as written, where the property is read.
    /// </summary>
    private List<Fill> Resolved(IEnumerable<Fill> fills, int depth)
    {
        var resolved = new List<Fill>();
        foreach (var fill in fills)
        {
            if (fill.IsFixed)
                resolved.Add(fill);
            else if ((fill.IsReturned || fill.IsReturnedLabel) && depth < DeepestHelpers && fill.Returner is { } returned && MemberOf(returned) is { } member)
                resolved.AddRange(MemberFills(member, fill.IsReturnedLabel, depth));
        }

        return resolved;
    }

    /// <summary>What the places that read a member make of the text or label that it hands back; worked out once for each member.</summary>
    private List<Fill> MemberFills(ISymbol member, bool isLabel, int depth)
    {
        if (_members.TryGetValue((member, isLabel), out var known))
            return known;
        _members[(member, isLabel)] = [];
        var fills = new List<Fill>();
        foreach (var read in MemberReads(member))
            fills.AddRange(Resolved(isLabel ? LabelUse(read, depth + 1) : TextUse(read, depth + 1), depth + 1));
        return _members[(member, isLabel)] = [.. fills.Distinct(MemberKey.Fills)];
    }

    /// <summary>The property or method that hands the value back; none for one handed back from a lambda or a local function.</summary>
    private ISymbol? MemberOf(ExpressionSyntax returned)
    {
        var member = returned.Ancestors().FirstOrDefault(node => node is AnonymousFunctionExpressionSyntax or LocalFunctionStatementSyntax
            or AccessorDeclarationSyntax or BasePropertyDeclarationSyntax or BaseMethodDeclarationSyntax);
        SyntaxNode? declared = member switch
        {
            AccessorDeclarationSyntax { RawKind: (int)SyntaxKind.GetAccessorDeclaration, Parent.Parent: PropertyDeclarationSyntax property } => property,
            PropertyDeclarationSyntax property => property,
            MethodDeclarationSyntax method => method,
            _ => null,
        };
        return declared == null ? null : Model(declared.SyntaxTree).GetDeclaredSymbol(declared);
    }

    /// <summary>Each read of the property, or call of the method, by the code: of it, or of the member that it overrides.</summary>
    private IEnumerable<ExpressionSyntax> MemberReads(ISymbol member)
    {
        var reached = new List<ISymbol>();
        for (ISymbol? symbol = member; symbol != null; symbol = (symbol as IPropertySymbol)?.OverriddenProperty ?? (ISymbol?)(symbol as IMethodSymbol)?.OverriddenMethod)
            reached.Add(symbol.OriginalDefinition);
        foreach (var use in NamesOf(member.Name))
        {
            if (Model(use.SyntaxTree).GetSymbolInfo(use).Symbol?.OriginalDefinition is not { } named || !reached.Contains(named, SymbolEqualityComparer.Default))
                continue;
            ExpressionSyntax read = use.Parent is MemberAccessExpressionSyntax access && access.Name == use ? access
                : use.Parent is MemberBindingExpressionSyntax binding ? binding
                : use;
            var called = read.Parent is InvocationExpressionSyntax call && call.Expression == read ? call : null;
            if (member is IMethodSymbol && called != null)
                yield return called;
            else if (member is IPropertySymbol && called == null)
                yield return read;
        }
    }

    private SemanticModel Model(SyntaxTree tree)
    {
        if (!_models.TryGetValue(tree, out var model))
            _models[tree] = model = _compilation.GetSemanticModel(tree);
        return model;
    }

    /// <summary>Members are one key whatever their generic shape; fills are one when they fill the same way.</summary>
    private sealed class MemberKey : IEqualityComparer<(ISymbol Member, bool IsLabel)>, IEqualityComparer<Fill>
    {
        public static readonly MemberKey Comparer = new();

        public static readonly MemberKey Fills = Comparer;

        public bool Equals((ISymbol Member, bool IsLabel) x, (ISymbol Member, bool IsLabel) y) =>
            x.IsLabel == y.IsLabel && SymbolEqualityComparer.Default.Equals(x.Member, y.Member);

        public int GetHashCode((ISymbol Member, bool IsLabel) key) => SymbolEqualityComparer.Default.GetHashCode(key.Member) * 2 + (key.IsLabel ? 1 : 0);

        public bool Equals(Fill x, Fill y) => x.Key.Equals(y.Key);

        public int GetHashCode(Fill fill) => fill.Key.GetHashCode();
    }

    /// <summary>Every name in the code written so, found once, in the files that hold the word at all.</summary>
    private List<IdentifierNameSyntax> NamesOf(string name)
    {
        if (_names.TryGetValue(name, out var known))
            return known;
        return _names[name] = [.. Trees.Where(tree => tree.GetText().ToString().IndexOf(name, StringComparison.Ordinal) >= 0)
            .SelectMany(tree => tree.GetCompilationUnitRoot().DescendantNodes().OfType<IdentifierNameSyntax>())
            .Where(use => use.Identifier.Text == name)];
    }

    /// <summary>
    /// What a new object makes of a label or text handed to its constructor: followed through the constructor's parameter, across
    /// the type for a primary constructor's (a bar that shows its screen's title later) and within the body for another's.
    /// </summary>
    private List<Fill> ConstructorFills(BaseObjectCreationExpressionSyntax creation, ArgumentSyntax argument, bool isLabel, int depth)
    {
        if (depth >= DeepestHelpers || creation.ArgumentList == null || Model(creation.SyntaxTree).GetSymbolInfo(creation).Symbol is not IMethodSymbol constructor)
            return [];
        int index = creation.ArgumentList.Arguments.IndexOf(argument);
        var parameter = argument.NameColon is { } named ? constructor.Parameters.FirstOrDefault(candidate => candidate.Name == named.Name.Identifier.Text)
            : index < constructor.Parameters.Length ? constructor.Parameters[index] : null;
        if (parameter == null || parameter.IsParams || parameter.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax() is not ParameterSyntax declared)
            return [];
        SyntaxNode? scope = declared.Parent?.Parent switch
        {
            TypeDeclarationSyntax type => type,
            ConstructorDeclarationSyntax body => body,
            _ => null,
        };
        if (scope == null)
            return [];
        var model = Model(scope.SyntaxTree);
        return [.. scope.DescendantNodes().OfType<IdentifierNameSyntax>()
            .Where(use => use.Identifier.Text == parameter.Name && !IsMemberName(use) && SymbolEqualityComparer.Default.Equals(model.GetSymbolInfo(use).Symbol, parameter))
            .SelectMany(use => isLabel ? LabelUse(use, depth + 1) : TextUse(use, depth + 1))];
    }
}
