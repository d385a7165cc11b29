namespace StyleDuel.Engine;

/// <summary>A stable in-place sort for the engine's short lists, which are usually in order already.</summary>
internal static class InsertionSort
{
    /// <summary>Sorts by an integer key; items with equal keys keep their order.</summary>
    public static void ByKey<T>(List<T> list, Func<T, int> key)
    {
        for (int i = 1; i < list.Count; i++)
        {
            T item = list[i];
            int itemKey = key(item);
            int j = i - 1;
            while (j >= 0 && key(list[j]) > itemKey)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
