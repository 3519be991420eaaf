/*
 * Checks that Verify throws InvalidOperationException with the interpolated message when a rule is
 * broken, and that a rule that holds allocates nothing for its message.
 */
namespace Stage.Tests.Core;

public sealed class VerifyTests
{
    [Fact]
    public void A_broken_rule_throws_its_message()
    {
        var count = 3;

        var error = Assert.Throws<InvalidOperationException>(() => Verify.That(count > 5, $"needs more than 5, not {count}"));

        Assert.Equal("needs more than 5, not 3", error.Message);
        Assert.Equal("none here", Assert.Throws<InvalidOperationException>(() => Verify.NotNull<string>(null, $"none {"here"}")).Message);
    }

    [Fact]
    public void A_kept_rule_builds_no_message()
    {
        var node = new Node("N");
        // Runs the call once before the first reading, so first-call allocations of Verify.That
        // fall outside the measured span.
        Verify.That(true, $"{node.Path}");
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 100; i++)
        {
            Verify.That(i >= 0, $"index {i} of {node.Path} must not be negative");
            Verify.NotNull(node, $"node {i} is missing");
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
