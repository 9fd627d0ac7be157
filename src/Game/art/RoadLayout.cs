/// <summary>Dimensions of the endless road, shared by its art and by everything driving on it. Metres.</summary>
public static class RoadLayout
{
    /// <summary>Length of one road segment along z; markings and scenery repeat within it.</summary>
    public const float SegmentLength = 50f;

    /// <summary>Segments in the ring that is recycled ahead of the player.</summary>
    public const int SegmentCount = 8;

    public const float LaneWidth = 3.5f;

    /// <summary>World x of lanes One, Two, Three and Foure, left to right.</summary>
    public static readonly float[] LaneX = [-1.5f * LaneWidth, -0.5f * LaneWidth, 0.5f * LaneWidth, 1.5f * LaneWidth];

    /// <summary>Half the width of the asphalt, shoulders included.</summary>
    public const float RoadHalfWidth = 7.6f;

    /// <summary>Inner face of the barriers on either side.</summary>
    public const float BarrierX = 8.1f;
}
