namespace Laneweave.Platform;

/// <summary>Marks a component field that copies made from a template do not take over (runtime state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute
{
}
