/*
 * Checks that the copying constructor of ImageData takes position, size and rotation from the
 * given record but not its sprite name.
 */
using System.Numerics;

namespace Korvath.Tests.Util;

public sealed class ImageDataTests
{
    [Fact]
    public void A_record_can_take_another_sprite_at_the_same_placement()
    {
        var original = new ImageData("apple", new Vector2(1, 2), new Vector2(3, 4), 45);

        var copy = new ImageData("pear", original);

        Assert.Equal(("pear", new Vector2(1, 2), new Vector2(3, 4), 45f), (copy.m_spriteName, copy.m_pos, copy.m_size, copy.m_rotation));
    }
}
