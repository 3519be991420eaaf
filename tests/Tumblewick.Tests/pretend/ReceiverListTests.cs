/*
 * Guards the rule that a component must list the event patterns it keeps, so that ReceiverList.Of
 * can tell which events concern it. Reflection finds the concrete component types in the framework
 * and game assemblies, and each becomes a test case. One test fills a bare instance with new
 * patterns through Fill and looks for them in the list; the other compares the classes that
 * declare the reacting and the listing method. A new component type is covered without any change
 * here.
 */
using System.Collections;
using System.Reflection;
using Korvath.Pretend;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Pretend;

/// <summary>Every component type of the framework and the game, filled with a pattern in each place it keeps one.</summary>
public sealed class ReceiverListTests
{
    /// <summary>
    /// DeclaredOnly fits the walk in Fill, which visits base classes one by one: reflection does
    /// not return a base class's private fields when asked on a derived type.
    /// </summary>
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Assembly[] s_assemblies = [typeof(PtdComponentActive).Assembly, typeof(TSMGroceryClean).Assembly];

    /// <summary>
    /// Names are passed instead of types, so each case shows which component it checks; the tests
    /// look the type up again.
    /// </summary>
    public static TheoryData<string> ComponentTypes => new(s_assemblies.SelectMany(a => a.GetTypes())
        .Where(t => t.IsSubclassOf(typeof(PtdComponentActive)) && !t.IsAbstract)
        .Select(t => t.FullName!));

    [Theory]
    [MemberData(nameof(ComponentTypes))]
    public void Every_component_type_lists_every_pattern_it_keeps(string typeName)
    {
        // GetType gives null in the assembly that lacks the name, and Single fails if both or
        // neither have it.
        var type = s_assemblies.Select(a => a.GetType(typeName)).Single(t => t != null)!;
        var component = (PtdComponentActive)Activator.CreateInstance(type, nonPublic: true)!;
        var kept = new List<BaseReceiverEv>();
        Fill(component, kept, nested: false);

        var listed = ReceiverList.Of(component);

        Assert.False(listed.HearsEverything, $"{type.Name} hears every event");
        // The check runs one way: a kept pattern must be listed, but further listed ones are
        // allowed. A type that keeps none passes.
        Assert.All(kept, pattern => Assert.Contains(pattern, listed.Receivers));
    }

    [Theory]
    [MemberData(nameof(ComponentTypes))]
    public void Every_component_type_lists_its_patterns_where_it_reacts_to_events_or_below(string typeName)
    {
        var type = s_assemblies.Select(a => a.GetType(typeName)).Single(t => t != null)!;

        // DeclaringType names the most derived class that overrides the method. If A reacts and
        // its subclass B lists, the test passes; if B reacts anew while only A lists, it fails,
        // because patterns B handles could go unlisted.
        var reacts = type.GetMethod(nameof(PtdComponentActive.OnReceiveEvent))!.DeclaringType!;
        var lists = type.GetMethod("ListReceivers", BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType!;

        Assert.True(reacts.IsAssignableFrom(lists), $"{type.Name} reacts to events in {reacts.Name} but lists its patterns in {lists.Name}");
    }

    /// <summary>Puts a new pattern in every field that keeps one, alone or in an array or list, and one level into the records that keep them.</summary>
    static void Fill(object target, List<BaseReceiverEv> kept, bool nested)
    {
        for (var type = target.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Fields))
            {
                var element = ElementOf(field.FieldType);
                // Read-only fields are skipped, and so are types that neither are patterns nor, at
                // the top level, declare a field keeping one. With nested set the second way in is
                // closed, which ends the recursion after one level.
                if (field.IsInitOnly || element == null || !(Keeps(element) || (!nested && element.GetFields(Fields).Any(f => ElementOf(f.FieldType) is { } e && Keeps(e)))))
                    continue;
                // The new item replaces whatever the field held, so only patterns made here are
                // expected in the list.
                var item = Activator.CreateInstance(element, nonPublic: true)!;
                if (item is BaseReceiverEv pattern)
                    kept.Add(pattern);
                else
                    Fill(item, kept, nested: true);
                field.SetValue(target, Holding(field.FieldType, element, item));
            }
        }
    }

    static bool Keeps(Type type) => typeof(BaseReceiverEv).IsAssignableFrom(type);

    /// <summary>The type of what a field of <paramref name="type"/> keeps, for a record class alone or in an array or list; none for anything else.</summary>
    static Type? ElementOf(Type type)
    {
        // Only List<> is unwrapped; another generic type stands for itself and is then turned down
        // by the checks below.
        var element = type.IsArray ? type.GetElementType()!
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : type;
        // Components and nodes are references to other objects, not records owned by the field, so
        // they are left out. The public parameterless constructor is required because Fill has to
        // create the item.
        var record = element.IsClass && !element.IsAbstract && element != typeof(string) && !typeof(Behaviour).IsAssignableFrom(element)
            && !typeof(Node).IsAssignableFrom(element) && s_assemblies.Contains(element.Assembly) && element.GetConstructor(Type.EmptyTypes) != null;
        return record ? element : null;
    }

    static object Holding(Type fieldType, Type element, object item)
    {
        if (fieldType.IsArray)
        {
            var array = Array.CreateInstance(element, 1);
            array.SetValue(item, 0);
            return array;
        }
        if (fieldType == element)
            return item;
        // ElementOf lets through only the bare type, arrays and List<>, so what remains here is a
        // list, and IList allows adding without knowing its element type.
        var list = (IList)Activator.CreateInstance(fieldType)!;
        list.Add(item);
        return list;
    }
}
