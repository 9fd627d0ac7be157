/// <summary>How a traffic car moves: keeps its lane, or changes lane from time to time.</summary>
public enum AIType
{
    Vertical = 0,
    Chanage = 1,
}
