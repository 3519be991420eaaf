/*
 * Works as the interpolated string handler behind Verify: the caller's compiled code runs a
 * constructor first and makes the Append calls only if it reported build as true.
 */
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>Builds a broken rule's message only when the rule is broken, so checks on per-frame paths cost nothing.</summary>
[InterpolatedStringHandler]
public ref struct VerifyMessage
{
    DefaultInterpolatedStringHandler m_text;

    public VerifyMessage(int literalLength, int formattedCount, bool condition, out bool build)
    {
        // A condition that holds gives build = false, so the message's holes are not evaluated and
        // m_text stays an unused default.
        build = !condition;
        m_text = build ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    /// <summary>
    /// Serves Verify.NotNull: a non-null value counts as a condition that holds.
    /// </summary>
    public VerifyMessage(int literalLength, int formattedCount, object? value, out bool build)
        : this(literalLength, formattedCount, value != null, out build)
    {
    }

    public void AppendLiteral(string text) => m_text.AppendLiteral(text);

    public void AppendFormatted<T>(T value) => m_text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => m_text.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => m_text.AppendFormatted(value);

    public string ToStringAndClear() => m_text.ToStringAndClear();
}
