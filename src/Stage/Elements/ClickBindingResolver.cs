/*
 * Resolves a click binding step by step: target node, behaviour, method, then argument. The first
 * step that fails ends the search and returns the ClickBinding field at fault with a message.
 * Button resolves its bindings when it is created and keeps the delegates, so a click repeats
 * neither the search nor the conversion.
 */
using System.Globalization;
using System.Reflection;

namespace Stage;

/// <summary>Turns an authored click binding into a delegate bound to the target behaviour, or says what is wrong with it.</summary>
public static class ClickBindingResolver
{
    /// <summary>
    /// Either Action is set and the other two are null, or Action is null and both others are set;
    /// callers test Action.
    /// </summary>
    public readonly record struct Result(Action? Action, string? Field, string? Problem);

    public static Result Resolve(ClickBinding binding)
    {
        if (binding.Target == null)
            return Fail(nameof(ClickBinding.Target), "no target node");
        var behaviour = FindBehaviour(binding.Target, binding.Behaviour);
        if (behaviour == null)
            return Fail(nameof(ClickBinding.Behaviour), $"node {binding.Target.Path} has no behaviour {binding.Behaviour}");
        var methods = behaviour.GetType()
            .GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name == binding.Method && m.ReturnType == typeof(void) && m.GetParameters().Length <= 1)
            .ToList();
        // An overload whose parameter count fits the argument wins: with Open() and Open(int), "3"
        // picks Open(int) and null picks Open(). Otherwise the first match is taken, and a
        // parameterless one drops the argument.
        var method = methods.FirstOrDefault(m => m.GetParameters().Length == (binding.Argument == null ? 0 : 1))
            ?? methods.FirstOrDefault();
        if (method == null)
            return Fail(nameof(ClickBinding.Method), $"{behaviour.GetType().Name} has no public method {binding.Method} with at most one parameter");
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
            return new Result(method.CreateDelegate<Action>(behaviour), null, null);
        return BindWithArgument(behaviour, method, parameters[0].ParameterType, binding.Argument);
    }

    static Result BindWithArgument(Behaviour behaviour, MethodInfo method, Type type, string? text)
    {
        if (!TryConvert(text ?? "", type, out var argument))
            return Fail(nameof(ClickBinding.Argument), $"\"{text}\" is not a {type.Name} for {method.Name}");
        // Converted once and captured, so each click passes the same value.
        object?[] arguments = [argument];
        // A handler's own exception reaches the caller as it is, as a delegate call would pass it on.
        return new Result(() => method.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, arguments, null), null, null);
    }

    static bool TryConvert(string text, Type type, out object? value)
    {
        value = null;
        var invariant = CultureInfo.InvariantCulture;
        // Parsing ignores the machine's culture, so "1.5" reads alike everywhere. Enums take one
        // defined name, case-sensitive, not a number. Other parameter types leave value null and
        // fail.
        if (type == typeof(string))
            value = text;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, invariant, out var i))
            value = i;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, invariant, out var f))
            value = f;
        else if (type == typeof(bool) && bool.TryParse(text, out var b))
            value = b;
        else if (type.IsEnum && Enum.IsDefined(type, text))
            value = Enum.Parse(type, text);
        return value != null;
    }

    /// <summary>
    /// The first behaviour in node order wins; a base class's name does not match.
    /// </summary>
    static Behaviour? FindBehaviour(Node node, string typeName)
    {
        foreach (var behaviour in node.Behaviours)
        {
            var type = behaviour.GetType();
            if (type.Name == typeName || type.FullName == typeName)
                return behaviour;
        }
        return null;
    }

    static Result Fail(string field, string problem) => new(null, field, problem);
}
