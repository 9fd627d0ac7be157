namespace Laneweave.Platform.Physics;

internal static class ListUtil
{
    /// <summary>Removes by identity: engine objects compare equal to each other once destroyed.</summary>
    public static void RemoveByReference<T>(List<T> list, T item)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }
}
