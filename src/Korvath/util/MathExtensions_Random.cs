namespace Korvath;

public static partial class MathExtensions
{
    /// <summary>A new generator seeded from a fresh unique identifier, so two calls in the same instant still differ.</summary>
    public static Random GetRandom() => new(Guid.NewGuid().GetHashCode());

    /// <summary><paramref name="count"/> random integers in [min, max), repeats allowed.</summary>
    public static List<int> GetRandomValue(int min, int max, int count)
    {
        var random = GetRandom();
        var values = new List<int>(Math.Max(count, 0));
        for (var i = 0; i < count; i++)
            values.Add(random.Next(min, max));
        return values;
    }

    /// <summary>
    /// Distinct random integers in [min, max), none of them in <paramref name="exception"/>. The count is clamped
    /// to [0, max] and then to the number of values that are allowed at all, so the draw always finishes.
    /// </summary>
    public static HashSet<int> GetUniqueRandomValue(int min, int max, int count, IReadOnlyCollection<int>? exception = null)
    {
        var target = (int)Math.Min(Math.Clamp(count, 0, Math.Max(max, 0)), AllowedCount(min, max, exception));
        var set = new HashSet<int>();
        var random = GetRandom();
        while (set.Count < target)
        {
            var value = random.Next(min, max);
            if (exception == null || !exception.Contains(value))
                set.Add(value);
        }
        return set;
    }

    /// <summary>The values of <see cref="GetUniqueRandomValue"/> in an array of <paramref name="count"/> slots (none when negative); slots past the drawn values stay 0.</summary>
    public static int[] GetUniqueRandomValueArr(int min, int max, int count, IReadOnlyCollection<int>? exception = null)
    {
        var values = new int[Math.Max(count, 0)];
        var i = 0;
        foreach (var value in GetUniqueRandomValue(min, max, count, exception))
            values[i++] = value;
        return values;
    }

    /// <summary>How many distinct values of [min, max) are not exceptions.</summary>
    static long AllowedCount(int min, int max, IReadOnlyCollection<int>? exception)
    {
        if (max <= min)
            return 0;
        var count = (long)max - min;
        if (exception == null)
            return count;
        foreach (var value in exception.Distinct())
        {
            if (value >= min && value < max)
                count--;
        }
        return count;
    }
}
