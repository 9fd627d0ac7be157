/// <summary>What a run plot spans: 0 to <see cref="Distance"/> metres across, 0 to <see cref="Speed"/> km/h up, with the grid steps of each.</summary>
public readonly record struct PlotRange(float Distance, float Speed, float DistanceStep, float SpeedStep);
