namespace Extensions;

/// <summary>Uniform and weighted random picks from collections.</summary>
public static class EnumerableExtensions
{
    public static T Random<T>(this IEnumerable<T> sequence)
    {
        var items = sequence as IReadOnlyList<T> ?? [.. sequence];
        return items.ElementAt(App.Random.Next(items.Count));
    }

    /// <summary>Ties go to the earlier element; if rounding leaves the target out of reach, the last one wins.</summary>
    public static T RandomElementByWeight<T>(this IEnumerable<T> sequence, Func<T, float> weightSelector)
    {
        var items = sequence as IReadOnlyList<T> ?? [.. sequence];
        var target = items.Sum(weightSelector) * (float)App.Random.NextDouble();
        var sum = 0f;
        foreach (var item in items)
        {
            sum += weightSelector(item);
            if (sum >= target)
                return item;
        }
        return items.Last();
    }

    /// <summary>A shuffled copy; the array itself is left as it is.</summary>
    public static T[] Shuffled<T>(this T[] array)
    {
        T[] copy = [.. array];
        App.Random.Shuffle(copy);
        return copy;
    }
}
