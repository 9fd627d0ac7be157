namespace Laneweave.Platform.Physics;

/// <summary>A shape that takes part in contacts; solid, or a trigger that only reports overlaps.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;
}
