/*
 * Checks CRegistry, an ordered collection of parts that can be searched by type and can run a step
 * over its parts. The collection tests use object registries; the run tests build string
 * registries with the Registry helper, where the texts "broken" and "content" make RecordStep
 * throw. Parts that get through land in m_ran and failures in m_log, so the run tests compare both
 * to see what ran and what was reported.
 */
using Korvath.Core;
using Stage;

namespace Korvath.Tests.Core;

public sealed class CRegistryTests
{
    readonly Log m_log = new();
    readonly List<string> m_ran = [];

    /// <summary>
    /// Capturing has to begin before a test acts, since the assertions read m_log.Captured. xunit
    /// builds a new instance for each test, so nothing carries over.
    /// </summary>
    public CRegistryTests() => m_log.StartCapture();

    [Fact]
    public void Parts_keep_the_order_they_were_added_in_and_a_refused_duplicate_changes_nothing()
    {
        var single = new CRegistry<object>();
        var many = new CRegistry<object>(allowDuplicate: true);
        var thing = new object();

        Assert.True(single.Add(thing));
        Assert.False(single.Add(thing));
        Assert.True(single.Add("second"));
        many.Add(thing);
        many.Add(thing);

        Assert.Equal([thing, "second"], single.Parts);
        Assert.Equal(2, many.Count);
        // The same object is listed twice and one Remove takes out one entry, so the count goes
        // from 2 to 1.
        Assert.True(many.Remove(thing));
        Assert.Same(thing, Assert.Single(many.Parts));
    }

    [Fact]
    public void The_first_part_of_a_type_is_the_earliest_added_and_a_type_none_has_finds_none()
    {
        var registry = new CRegistry<object>(allowDuplicate: true);
        foreach (var part in new object[] { 1, "b", 2, "a", "b" })
            registry.Add(part);

        Assert.Equal("b", registry.First<string>());
        // A part matches by what it can be assigned to: a boxed int is an IComparable<int> and a
        // string is not, so 1 is found before 2.
        Assert.Equal(1, registry.First<IComparable<int>>());
        Assert.Null(registry.First<Uri>());
        // "b" was added twice, yet All is expected to give it once, at its first place.
        Assert.Equal(["b", "a"], registry.All<string>());
    }

    [Fact]
    public void A_part_that_throws_is_logged_with_the_step_and_the_parts_after_it_still_run()
    {
        var registry = Registry("first", "broken", "last");

        var allRan = registry.Run(new RecordStep(m_ran), m_log);

        Assert.False(allRan);
        Assert.Equal(["first", "last"], m_ran);
        var line = Assert.Single(m_log.Captured);
        Assert.Equal(LogLevel.Error, line.Level);
        // The message joins the describe text of the part, the Name of the step and the
        // exception's own text.
        Assert.StartsWith("part broken failed in Record: System.InvalidOperationException: broken refuses", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_step_given_as_a_call_is_guarded_the_same_way()
    {
        var registry = Registry("first", "broken", "last");

        Assert.False(registry.Run("Call", p => new RecordStep(m_ran).Run(p), m_log));
        // RunOn reaches just the one part, so "last" enters m_ran a second time and the log still
        // holds one line.
        Assert.True(registry.RunOn("last", "Call", p => new RecordStep(m_ran).Run(p), m_log));

        Assert.Equal(["first", "last", "last"], m_ran);
        Assert.StartsWith("part broken failed in Call: ", Assert.Single(m_log.Captured).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Bad_content_is_no_failure_of_one_part_and_stops_the_run()
    {
        var registry = Registry("first", "content", "last");

        // ContentException is let through instead of being logged, so "last" is not reached.
        Assert.Throws<ContentException>(() => registry.Run(new RecordStep(m_ran), m_log));

        Assert.Equal(["first"], m_ran);
        Assert.Empty(m_log.Captured);
    }

    [Fact]
    public void Every_part_running_through_answers_true_and_logs_nothing()
    {
        Assert.True(Registry("first", "last").Run(new RecordStep(m_ran), m_log));

        Assert.Equal(["first", "last"], m_ran);
        Assert.Empty(m_log.Captured);
    }

    static CRegistry<string> Registry(params string[] parts)
    {
        var registry = new CRegistry<string>(describe: static p => $"part {p}");
        foreach (var part in parts)
            registry.Add(part);
        return registry;
    }

    readonly struct RecordStep(List<string> ran) : IRegistryStep<string>
    {
        public string Name => "Record";

        public void Run(string part)
        {
            if (part == "broken")
                throw new InvalidOperationException("broken refuses");
            if (part == "content")
                throw new ContentException("scenes/Menu.json", "/Engine", "m_parts", "bad");
            ran.Add(part);
        }
    }
}
