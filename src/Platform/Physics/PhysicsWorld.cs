namespace Laneweave.Platform.Physics;

/// <summary>The colliders and bodies of one world, stepped at the fixed rate.</summary>
public sealed class PhysicsWorld
{
    internal void Step(float dt)
    {
        _ = dt;
    }

    internal void Clear()
    {
    }
}
