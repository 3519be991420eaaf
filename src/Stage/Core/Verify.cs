/*
 * Throws InvalidOperationException when a condition is false or a reference is null. The overloads
 * taking VerifyMessage evaluate the holes of an interpolated message only on failure, so a caller
 * must not rely on side effects inside them.
 */
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>Guards against misuse of the engine's API: a broken rule throws with a message naming it.</summary>
public static class Verify
{
    public static void That(bool condition, string rule)
    {
        if (!condition)
            throw new InvalidOperationException(rule);
    }

    public static void That(bool condition, [InterpolatedStringHandlerArgument(nameof(condition))] ref VerifyMessage rule)
    {
        // Reached only for a false condition, the one case in which the handler has built its
        // text.
        if (!condition)
            throw new InvalidOperationException(rule.ToStringAndClear());
    }

    public static T NotNull<T>(T? value, string rule) where T : class
    {
        return value ?? throw new InvalidOperationException(rule);
    }

    public static T NotNull<T>(T? value, [InterpolatedStringHandlerArgument(nameof(value))] ref VerifyMessage rule) where T : class
    {
        return value ?? throw new InvalidOperationException(rule.ToStringAndClear());
    }
}
