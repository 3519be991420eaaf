/*
 * Compiles a tiny class holding one field and checks which never-assigned warnings
 * AuthoredFieldSuppressor silences. A test hands a field declaration to NeverAssigned, which wraps
 * it in source text, compiles it in memory against References and returns the matching
 * diagnostics, silenced ones included. The tests then check their number, text, suppressed flag or
 * recorded reason.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Stage.Analyzers.Tests;

public sealed class AuthoredFieldSuppressorTests
{
    /// <summary>
    /// The row with Other.Authored uses an attribute of the same short name from another namespace,
    /// so matching on the name alone would fail it. A public field is silenced without an
    /// attribute, while a bare private or internal one keeps its warning.
    /// </summary>
    [Theory]
    [InlineData("[Stage.Authored] string? m_name;", true)]
    [InlineData("[Authored] string? m_name;", true)]
    [InlineData("public string? m_name;", true)]
    [InlineData("string? m_name;", false)]
    [InlineData("internal string? m_name;", false)]
    [InlineData("[Other.Authored] string? m_name;", false)]
    public void Only_authored_fields_are_silenced_when_never_assigned(string field, bool silenced)
    {
        var diagnostic = Assert.Single(NeverAssigned(field, out _));

        Assert.Equal("Field 'Probe.m_name' is never assigned to, and will always have its default value null", diagnostic.GetMessage());
        Assert.Equal(silenced, diagnostic.IsSuppressed);
    }

    [Fact]
    public void A_silenced_warning_names_the_reason()
    {
        var diagnostic = Assert.Single(NeverAssigned("[Authored] string? m_name;", out var compilation));

        var suppression = Assert.Single(diagnostic.GetSuppressionInfo(compilation)!.ProgrammaticSuppressions);
        Assert.Equal(("STAGE0649", "Authored fields are set from content files by reflection, never in code."), (suppression.Descriptor.Id, suppression.Descriptor.Justification.ToString()));
    }

    [Fact]
    public void A_field_that_is_assigned_has_nothing_to_silence()
    {
        Assert.Empty(NeverAssigned("string? m_name = \"set\";", out _));
    }

    /// <summary>Compiles a class with one field, as an engine behaviour would be, and returns its never-assigned warnings after the suppressor ran.</summary>
    static List<Diagnostic> NeverAssigned(string field, out Compilation compilation)
    {
        // The Name property has to read the field: the compiler gives a private field that is
        // neither read nor assigned a different warning, and the filter below would then find
        // nothing.
        var source = $$"""
            #nullable enable
            using Stage;

            namespace Other { sealed class AuthoredAttribute : System.Attribute { } }

            sealed class Probe
            {
                {{field}}

                public string? Name => m_name;
            }
            """;
        compilation = CSharpCompilation.Create(
            "Probe",
            [CSharpSyntaxTree.ParseText(source)],
            [.. References()],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // Without reportSuppressedDiagnostics a silenced warning would be missing from the
        // results, and the tests could not read its IsSuppressed flag.
        var options = new CompilationWithAnalyzersOptions(new AnalyzerOptions([]), onAnalyzerException: null, concurrentAnalysis: false, logAnalyzerExecutionTime: false, reportSuppressedDiagnostics: true);
        var analyzed = compilation.WithAnalyzers([new AuthoredFieldSuppressor()], options);
        var diagnostics = analyzed.GetAllDiagnosticsAsync().GetAwaiter().GetResult();
        // A snippet that does not compile fails here instead of passing for one without warnings.
        Assert.DoesNotContain(diagnostics, d => d.Severity == DiagnosticSeverity.Error);
        return [.. diagnostics.Where(d => d.Id == AuthoredFieldSuppressor.NeverAssigned)];
    }

    static IEnumerable<MetadataReference> References()
    {
        // The runtime gives the paths of its assemblies as one joined string, so the probe
        // compiles against the framework the tests run on.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        foreach (var path in platform.Where(p => Path.GetFileName(p) is "System.Runtime.dll" or "System.Private.CoreLib.dll" or "netstandard.dll"))
            yield return MetadataReference.CreateFromFile(path);
        yield return MetadataReference.CreateFromFile(typeof(AuthoredAttribute).Assembly.Location);
    }
}
