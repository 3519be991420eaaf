using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Stage.Analyzers;

/// <summary>
/// Silences "field is never assigned" (CS0649) for authored fields only: public fields and fields marked
/// Stage.AuthoredAttribute, which the content loader sets by reflection and code never does. Every other field
/// that is never assigned still warns.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class AuthoredFieldSuppressor : DiagnosticSuppressor
{
    public const string NeverAssigned = "CS0649";
    public const string AttributeName = "Stage.AuthoredAttribute";

    public static readonly SuppressionDescriptor Authored = new(
        "STAGE0649",
        NeverAssigned,
        "Authored fields are set from content files by reflection, never in code.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } = [Authored];

    /// <summary>Runs once per compilation, after the compiler reported its diagnostics, with the ones this suppressor may silence.</summary>
    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        var attribute = context.Compilation.GetTypeByMetadataName(AttributeName);
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            if (FieldOf(diagnostic, context) is { } field && IsAuthored(field, attribute))
                context.ReportSuppression(Suppression.Create(Authored, diagnostic));
        }
    }

    static IFieldSymbol? FieldOf(Diagnostic diagnostic, SuppressionAnalysisContext context)
    {
        var tree = diagnostic.Location.SourceTree;
        if (tree == null)
            return null;
        var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
        return context.GetSemanticModel(tree).GetDeclaredSymbol(node, context.CancellationToken) as IFieldSymbol;
    }

    static bool IsAuthored(IFieldSymbol field, INamedTypeSymbol? attribute)
    {
        if (field.DeclaredAccessibility == Accessibility.Public)
            return true;
        if (attribute == null)
            return false;
        foreach (var data in field.GetAttributes())
        {
            if (SymbolEqualityComparer.Default.Equals(data.AttributeClass, attribute))
                return true;
        }
        return false;
    }
}
