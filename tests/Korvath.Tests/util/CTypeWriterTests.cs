/*
 * Feeds queued texts through a typewriter and checks the running text after each call. Write takes
 * a time step, hands out the text typed so far and returns false when nothing is left to type.
 * Queued texts are appended to one another until Clear drops both the queue and the running text.
 */
using Korvath.Generic;

namespace Korvath.Tests.Util;

public sealed class CTypeWriterTests
{
    [Fact]
    public void Texts_are_typed_one_character_per_run_out_onto_one_running_text()
    {
        var writer = new CTypeWriter(0.1f);
        writer.AddText("ab");
        writer.AddText("cd");
        var shown = new List<string>();

        while (writer.Write(0.06f, out var text))
            shown.Add(text);

        Assert.Equal("", shown[0]);
        Assert.Equal("abcd", shown[^1]);
        // Two steps of 0.06 fill one interval of 0.1, and a text needs one extra call before its
        // first character. So "a" appears on call 3, "b" on 5, "c" on 8 and "d" on 10.
        Assert.Equal(["", "", "a", "a", "ab", "ab", "ab", "abc", "abc", "abcd"], shown);
        Assert.False(writer.IsTyping);
    }

    [Fact]
    public void Typing_queued_texts_allocates_nothing()
    {
        var writer = new CTypeWriter(0.1f);
        writer.AddText("milk");
        writer.AddText(" and eggs");
        // Both texts are queued before this reading, so the count covers the typing only.
        var before = GC.GetAllocatedBytesForCurrentThread();

        while (writer.Write(0.2f, out _))
        {
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_text_queued_after_clearing_starts_a_new_running_text()
    {
        var writer = new CTypeWriter(0.1f);
        writer.AddText("ab");
        writer.Clear();
        writer.AddText("cd");
        var last = "";

        while (writer.Write(0.2f, out var text))
            last = text;

        // Without the reset by Clear the result would carry the first text along.
        Assert.Equal("cd", last);
    }

    [Fact]
    public void Clear_drops_everything_and_an_idle_writer_gives_an_empty_text()
    {
        var writer = new CTypeWriter(0.1f);
        writer.AddText("hello");
        writer.Write(0.2f, out _);
        Assert.True(writer.IsTyping);

        writer.Clear();

        // Even a step long enough for several characters types nothing once the queue is empty.
        Assert.False(writer.Write(1, out var text));
        Assert.Equal("", text);
    }
}
