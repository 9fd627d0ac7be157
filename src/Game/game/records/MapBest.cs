/// <summary>One map's records: how often it was driven, its best score, longest distance and fastest win (null: never won).</summary>
public readonly record struct MapBest(int Map, int Runs, int BestScore, float LongestDistance, float? FastestWin);
