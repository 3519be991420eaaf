namespace Korvath;

/// <summary>Swapping, shuffling and comparing lists.</summary>
public static class ListExt
{
    public static void Swap<T>(this IList<T> list, int indexA, int indexB) =>
        (list[indexA], list[indexB]) = (list[indexB], list[indexA]);

    /// <summary>Fisher–Yates, with a fresh generator.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = MathExtensions.GetRandom();
        for (var n = list.Count; n > 1; n--)
            list.Swap(random.Next(n), n - 1);
    }

    /// <summary>Same count and equal elements in the same places.</summary>
    public static bool IsEqual<T>(this IReadOnlyList<T> list1, IReadOnlyList<T> list2)
    {
        if (list1.Count != list2.Count)
            return false;
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < list1.Count; i++)
        {
            if (!comparer.Equals(list1[i], list2[i]))
                return false;
        }
        return true;
    }

    /// <summary>Whether every element of <paramref name="list2"/> is in <paramref name="list1"/>, and, when asked, both have the same count.</summary>
    public static bool IsContain<T>(this IReadOnlyList<T> list1, IReadOnlyList<T> list2, bool shouldSameSize)
    {
        if (shouldSameSize && list1.Count != list2.Count)
            return false;
        for (var i = 0; i < list2.Count; i++)
        {
            if (!list1.Contains(list2[i]))
                return false;
        }
        return true;
    }

    /// <summary>The first element that is not none, or none.</summary>
    public static T? GetNullable<T>(this IReadOnlyList<T?> list) where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] != null)
                return list[i];
        }
        return null;
    }
}
