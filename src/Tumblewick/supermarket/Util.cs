using System.Globalization;
using System.Numerics;
using System.Text;
using Korvath;

namespace Tumblewick.Supermarket;

/// <summary>The money format, and the scatter that spreads groceries in a cart.</summary>
public static class Util
{
    /// <summary>
    /// A digit string of cents as money in <paramref name="max"/> digits: extra digits are dropped, missing ones
    /// become leading zeros, a point goes before the last two digits from width 3 on, and "$" in front.
    /// </summary>
    public static string GetDisplayTotal(string total, int max)
    {
        total ??= "";
        var s = new StringBuilder(max + 2);
        for (var index = 0; index < max; index++)
        {
            if (index < total.Length)
                s.Append(total[index]);
            else
                s.Insert(0, '0');
        }
        if (max > 2)
            s.Insert(max - 2, '.');
        s.Insert(0, '$');
        return s.ToString();
    }

    /// <summary>
    /// An amount of cents as every display of the store shows it: all its digits, and never fewer than three, so
    /// 59 shows $0.59 and 1000 shows $10.00.
    /// </summary>
    public static string GetDisplayPrice(int cents)
    {
        var digits = Math.Max(cents, 0).ToString(CultureInfo.InvariantCulture);
        return GetDisplayTotal(digits, Math.Max(digits.Length, 3));
    }

    /// <summary>A point uniformly inside the unit circle, stretched to a flat oval: (area.x · x, area.y · y / 5).</summary>
    public static Vector2 GetRandomPos(Vector2 area)
    {
        var random = MathExtensions.GetRandom();
        Vector2 point;
        do
            point = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
        while (point.LengthSquared() > 1);
        return new Vector2(area.X * point.X, area.Y * point.Y / 5);
    }
}
